/*
 * Reads the command line and runs the chosen trial on a screen of its own. Each command's action
 * goes through OnScreen, whose result becomes the exit code of the process.
 */
using System.CommandLine;
using Mirudeone.Benchmark;

Option<int?> stage = new("--stage") { Description = "Play this stage's walkthrough instead of the whole game.", HelpName = "N" };
// Has no effect together with a stage, whose walkthrough is played once.
Option<int> passes = new("--passes") { Description = "How often to play the whole game.", DefaultValueFactory = _ => 2 };
Option<int> times = new("--times") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
Option<int> entries = new("--entries") { Description = "How many stages to enter.", DefaultValueFactory = _ => 20 };
Option<int?> cores = new("--cores") { Description = "Run the game on so many cores only.", HelpName = "N" };

Command check = new("check", "Only start the game, and fail unless it shows the title and enters a stage.");
Command start = new("start", "Measure the start, and the cost of sitting in a room.");
Command play = new("play", "Measure taps, stage entries and memory. It plays in real time.") { stage, passes };
Command kill = new("kill", "Kill the game while it saves, and fail if a save is lost or unreadable.") { times };
Command sound = new("sound", "Record the sound while entering stages, time each stage's music, and fail if the sound has a hole.") { entries, cores };
RootCommand root = new("Tries the published game in a real window. Without a command: start, then play.") { check, start, play, kill, sound };

check.SetAction(_ => OnScreen(StartBenchmark.Check));
start.SetAction(_ => OnScreen(StartBenchmark.Run));
play.SetAction(line => OnScreen(screen => PlayBenchmark.Run(screen, line.GetValue(stage), line.GetValue(passes))));
kill.SetAction(line => OnScreen(screen => KillTrial.Run(screen, line.GetValue(times))));
sound.SetAction(line => OnScreen(screen => SoundTrial.Run(screen, line.GetValue(entries), line.GetValue(cores))));
// Both trials share one screen, and a failure in the first skips the second. The options belong to
// the play command, so the number of passes is set here.
root.SetAction(_ => OnScreen(screen =>
{
    StartBenchmark.Run(screen);
    PlayBenchmark.Run(screen, stage: null, passes: 2);
}));
return root.Parse(args).Invoke();

// Gives 0 if the trial returns and 1 if it throws a PlayException, whose message goes to the error
// stream; other exceptions are not caught here. The screen is made inside the try, so such a
// failure while making it is reported too, and it is disposed before the message is printed.
static int OnScreen(Action<Screen> trial)
{
    try
    {
        using var screen = new Screen();
        trial(screen);
        return 0;
    }
    catch (PlayException failure)
    {
        Console.Error.WriteLine($"error: {failure.Message}");
        return 1;
    }
}
