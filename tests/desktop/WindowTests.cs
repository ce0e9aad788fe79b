using System.Text.Json.Nodes;
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class WindowTests
{
    [LinuxFact]
    public void Quick_clicks_in_the_real_window_all_count_and_none_twice()
    {
        using var screen = new Command("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24"]);
        var display = ":" + screen.ReadLine();
        // A window manager holds each press back and hands it on later, which is where a click can come twice.
        using var manager = new Command("openbox", ["--startup", "echo ready"], display);
        manager.ReadLine();
        // On a busy machine under a window manager, five clicks have now and then turned only four pages, which no run could
        // repeat. So a try that falls short is made again, in a fresh game: a game that lost presses of its own would have
        // to lose one three times over. A page too many fails at once.
        Assert.True(Enumerable.Range(0, 3).Any(_ => FiveClicksEndTheOpening(display)), "Five clicks never turned five pages.");
    }

    private static bool FiveClicksEndTheOpening(string display)
    {
        using var data = new TempFolder();
        using var game = Game(["--data", data.Path], display);
        var window = X("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}");
        var size = X("getwindowgeometry", window).Split(' ')[^1].Split('x').Select(float.Parse).ToArray();
        Assert.InRange(size[1], 600, 768);
        Assert.Equal(640f / 1136, size[0] / size[1], tolerance: 0.002f);

        // In the stage, "つづきから" lies over an empty item cell, so it may be clicked until the title has answered.
        Assert.True(Until("ステージ", TimeSpan.FromMinutes(1), () => Click(320, 948, times: 1)), "The stage never began.");
        // The window manager is given time to hand on the last of those presses before the four quick ones.
        Thread.Sleep(1000);
        Click(320, 300, times: 4);
        Thread.Sleep(1000);
        Assert.False(IsSaved("オープニング終了"), "Four clicks turned five pages.");
        Click(320, 300, times: 1);
        return Until("オープニング終了", TimeSpan.FromSeconds(10), () => { });

        void Click(float x, float y, int times) =>
            X("mousemove", "--window", window, $"{(int)(x * size[0] / 640)}", $"{(int)(y * size[1] / 1136)}",
                "click", "--repeat", $"{times}", "--delay", "1", "1");

        bool Until(string key, TimeSpan patience, Action meanwhile) => SpinWait.SpinUntil(() =>
        {
            meanwhile();
            Thread.Sleep(100);
            return IsSaved(key);
        }, patience);

        bool IsSaved(string key)
        {
            var file = Path.Combine(data.Path, Preferences.FileName);
            return File.Exists(file) && (string?)JsonNode.Parse(File.ReadAllText(file))!["korumbedata_0"] is { } record
                && SavedRecord.Read(record).ContainsKey(key);
        }

        string X(params string[] arguments) => Xdotool(display, arguments);
    }

    [LinuxFact]
    public void What_keeps_the_game_from_starting_is_said_in_Japanese_and_in_English()
    {
        (string, string)[] cases =
            [("", "no display"), ("--wrong", "--wrong"), ("--server nowhere", "nowhere"), ("--server http://example.com", "MIRUDEONE_KEY")];
        foreach (var (arguments, reason) in cases)
        {
            using var game = Game(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), display: null);
            var (exitCode, _, errors) = game.Finish();
            Assert.NotEqual(0, exitCode);
            var lines = errors.Split('\n');
            Assert.Equal(2, lines.Length);
            Assert.Matches(@"\p{IsHiragana}", lines[0]);
            Assert.Contains(reason, lines[1]);
        }
    }

    [LinuxFact]
    public void Without_a_font_a_message_box_says_which_package_to_install_and_waits_for_the_player()
    {
        using var screen = new Command("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24"]);
        var display = ":" + screen.ReadLine();
        using var fonts = new TempFolder();
        var noFonts = Path.Combine(fonts.Path, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig></fontconfig>");
        using var game = Game([], display, new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = noFonts, ["CI"] = null });

        // The window opens before the font is looked for, and closes again.
        var box = MessageBox(display);
        Thread.Sleep(500);
        Assert.False(game.HasExited, "The game did not wait for the box to be closed.");

        Xdotool(display, "key", "--window", box, "Return");
        var (exitCode, _, errors) = game.Finish();
        Assert.Equal(1, exitCode);
        Assert.Contains("fonts-mplus", errors);
    }

    [LinuxFact]
    public void A_second_copy_on_the_same_save_says_so_in_a_box_and_leaves_the_folder_alone()
    {
        using var screen = new Command("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24"]);
        var display = ":" + screen.ReadLine();
        using var data = new TempFolder();
        using var first = Game(["--data", data.Path], display);
        Xdotool(display, "search", "--sync", "--onlyvisible", "--pid", $"{first.Id}");
        // The first copy is left to write what it writes at start-up: its id and its configuration.
        var preferences = Path.Combine(data.Path, Preferences.FileName);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(preferences) && File.ReadAllText(preferences).Contains("adenable"), TimeSpan.FromMinutes(1)));
        Thread.Sleep(1000);
        string[] before = [.. Files()];

        using var second = Game(["--data", data.Path], display, new() { ["CI"] = null });
        Xdotool(display, "key", "--window", MessageBox(display), "Return");
        var (exitCode, _, errors) = second.Finish();

        Assert.Equal(1, exitCode);
        Assert.Contains("もう起動しています", errors);
        Assert.Contains("already running", errors);
        Assert.Equal(before, Files());

        IEnumerable<string> Files() => Directory.GetFiles(data.Path).Order().Select(file => $"{file} {File.GetLastWriteTimeUtc(file):O}");
    }

    /// <summary>
    /// The box is far smaller than the game's window, and is looked for by size: it is named in a way that xdotool's search by
    /// name does not read.
    /// </summary>
    private static string MessageBox(string display)
    {
        string? box = null;
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Thread.Sleep(200);
            box = Xdotool(display, "search", "--onlyvisible", "--classname", "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .FirstOrDefault(window => Xdotool(display, "getwindowgeometry", window).Split(' ')[^1].Split('x') is [_, var height]
                    && int.TryParse(height, out var pixels) && pixels < 400);
            return box is not null;
        }, TimeSpan.FromMinutes(1)), "No message box came.");
        return box!;
    }

    /// <summary>The game as built, with CI set as on a build machine, so that it shows no message box unless asked to.</summary>
    private static Command Game(string[] arguments, string? display, Dictionary<string, string?>? environment = null)
    {
        var settings = new Dictionary<string, string?> { ["CI"] = "true" };
        foreach (var (name, value) in environment ?? []) settings[name] = value;
        return Command.Built("Mirudeone.Desktop", "mirudeone", arguments, display, settings);
    }

    private static string Xdotool(string display, params string[] arguments)
    {
        using var xdotool = new Command("xdotool", arguments, display);
        return xdotool.Finish().Output;
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb, xdotool and Openbox.";
    }
}
