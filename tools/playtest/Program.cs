/*
 * Runs the playtest command line: it reads commands line by line from a script or standard input
 * and plays them on one Player. The root action checks its options, opens the input, server, data
 * folder and player, and hands over to Play. Refuse reports a run that could not begin or go on,
 * with exit code 2. Otherwise the code is 0 if all went well and 1 if a command failed, the game
 * threw or a save failed. The "preview" and monkey commands have actions of their own.
 */
using System.CommandLine;
using System.Text;
using Mirudeone.Game;
using Mirudeone.Playtest;

Option<string> data = new("--data") { Description = "The folder of preferences.json. Default: a fresh temporary one.", HelpName = "DIR" };
Option<string> server = new("--server") { Description = "An outside server; see MIRUDEONE_KEY and MIRUDEONE_IV.", HelpName = "URL" };
Option<int?> stage = new("--stage") { Description = "Begin in this stage instead of on the title.", HelpName = "N" };
Argument<string?> script = new("script") { Description = "One command a line. Default: standard input.", Arity = ArgumentArity.ZeroOrOne };

var root = new RootCommand("Plays the game without a window. Commands: tap NAME, click X Y, item ID, wait SECONDS, settle, restart, "
    + "shot FILE.png (or .bmp), state, names, sheet DIR.") { data, server, stage, script, new Preview(), new MonkeyCommand() };
root.SetAction(line =>
{
    // A mistyped option can land in the script argument, so a leading '-' is refused here instead
    // of being opened as a file.
    if (line.GetValue(script) is ['-', ..] option) return Refuse($"There is no option '{option}'. See --help.");
    // Without --stage the value is null, which matches neither bound and passes.
    if (line.GetValue(stage) is < 0 or > Progress.LastStage) return Refuse($"--stage takes a number from 0 to {Progress.LastStage}.");
    if (!Fonts.AreInstalled) return Refuse(Fonts.MissingMessage);
    try
    {
        using var input = new StreamReader(line.GetValue(script) is { } file ? File.OpenRead(file) : Console.OpenStandardInput());
        using var choice = ServerChoice.FromOption(line.GetValue(server));
        // Made even when --data is given, and then left unused. Disposal runs in reverse order, so
        // the player is gone before its folder is deleted.
        using var temporary = new TempFolder();
        using var player = new Player(new(line.GetValue(data) ?? temporary.Path, line.GetValue(stage), choice));
        return Play(player, input) ? 0 : 1;
    }
    catch (Exception failure) when (failure is ArgumentException or IOException or UnauthorizedAccessException)
    {
        return Refuse(failure.Message);
    }
});

// Set before parsing, so that help and errors with Japanese names print properly too, and without
// a byte order mark at the start.
Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
var parsed = root.Parse(args);
return parsed.Errors.Count == 0 ? parsed.Invoke() : Refuse($"{parsed.Errors[0].Message} See --help.");

static int Refuse(string reason)
{
    Console.Error.WriteLine($"error: {reason}");
    return 2;
}

static bool Play(Player player, TextReader input)
{
    var commands = new Commands(player);
    // Counts the errors already printed. The recorder keeps its list across restarts, so the index
    // stays valid and no error is printed twice.
    var (allDone, errorsPrinted) = (true, 0);
    // Starting the player may already have logged errors, which are shown before the first
    // command's answer.
    PrintErrors();
    while (input.ReadLine() is { } line)
    {
        try
        {
            if (commands.Execute(line) is { } answer) Console.WriteLine(answer);
        }
        catch (Exception failure) when (failure is PlayException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            Console.WriteLine($"error: {failure.Message}");
            allDone = false;
        }
        PrintErrors();
    }
    if (player.SaveFailed) Console.Error.WriteLine("error: the game could not save");
    // Logged errors that were no exceptions are printed but do not change the result.
    return allDone && !player.Heard.Threw && !player.SaveFailed;

    void PrintErrors()
    {
        while (errorsPrinted < player.Heard.Errors.Count) Console.Error.WriteLine(player.Heard.Errors[errorsPrinted++]);
    }
}
