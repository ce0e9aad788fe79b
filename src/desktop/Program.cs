using System.CommandLine;
using Mirudeone.Desktop;

// As a player starts it, with no arguments, the window need not wait for the parser.
if (args.Length == 0) return Start(dataFolder: null, serverAddress: null, debug: false);

Option<string> data = new("--data") { Description = "The folder of preferences.json. Default: the user's data folder.", HelpName = "DIR" };
Option<string> server = new("--server")
{
    Description = "The root of an outside server, whose key and vector are in MIRUDEONE_KEY and MIRUDEONE_IV. Default: the built-in one.",
    HelpName = "URL",
};
Option<bool> debug = new("--debug") { Description = "Print the debug log and show the debug button." };

var command = new RootCommand("ミルデオーネ, an escape game.") { data, server, debug };
command.SetAction(line => Start(line.GetValue(data), line.GetValue(server), line.GetValue(debug)));

var parsed = command.Parse(args);
if (parsed.Errors.Count == 0) return parsed.Invoke();
StartFailure.Tell(StartFailure.BadOption($"{parsed.Errors[0].Message} See --help."));
return 2;

static int Start(string? dataFolder, string? serverAddress, bool debug)
{
    try
    {
        DesktopGame.Run(dataFolder, serverAddress, debug);
        return 0;
    }
    catch (CannotStartException failure)
    {
        StartFailure.Tell(failure);
        return 1;
    }
}
