using System.Text.Json.Nodes;
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class WindowTests
{
    [LinuxFact]
    public void Quick_clicks_in_the_real_window_all_count_and_none_twice()
    {
        using var data = new TempFolder();
        using var screen = new Command("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24"]);
        var display = ":" + screen.ReadLine();
        // A window manager holds each press back and hands it on later, which is where a click can come twice.
        using var manager = new Command("openbox", ["--startup", "echo ready"], display);
        manager.ReadLine();
        using var game = Game(["--data", data.Path], display);
        var window = X("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}");
        var size = X("getwindowgeometry", window).Split(' ')[^1].Split('x').Select(float.Parse).ToArray();
        Assert.InRange(size[1], 600, 768);
        Assert.Equal(640f / 1136, size[0] / size[1], tolerance: 0.002f);

        // In the stage, "つづきから" lies over an empty item cell, so it may be clicked until the title has answered.
        Until("ステージ", () => Click(320, 948, times: 1));
        // On a busy machine, one of four presses that followed the last of those at once was now and then lost before it
        // reached the game, and only under a window manager. The game is not what would be tried then.
        Thread.Sleep(1000);
        Click(320, 300, times: 4);
        Thread.Sleep(1000);
        Assert.False(IsSaved("オープニング終了"), "Four clicks turned five pages.");
        Click(320, 300, times: 1);
        Until("オープニング終了", () => { });

        void Click(float x, float y, int times) =>
            X("mousemove", "--window", window, $"{(int)(x * size[0] / 640)}", $"{(int)(y * size[1] / 1136)}",
                "click", "--repeat", $"{times}", "--delay", "1", "1");

        void Until(string key, Action meanwhile) => Assert.True(SpinWait.SpinUntil(() =>
        {
            meanwhile();
            Thread.Sleep(100);
            return IsSaved(key);
        }, TimeSpan.FromMinutes(1)), $"\"{key}\" was never saved.");

        bool IsSaved(string key)
        {
            var file = Path.Combine(data.Path, Preferences.FileName);
            return File.Exists(file) && (string?)JsonNode.Parse(File.ReadAllText(file))!["korumbedata_0"] is { } record
                && SavedRecord.Read(record).ContainsKey(key);
        }

        string X(params string[] arguments)
        {
            using var xdotool = new Command("xdotool", arguments, display);
            return xdotool.Finish().Output;
        }
    }

    [LinuxFact]
    public void What_keeps_the_game_from_starting_is_said_in_one_line()
    {
        (string, string)[] cases =
            [("", "no display"), ("--wrong", "--wrong"), ("--server nowhere", "nowhere"), ("--server http://example.com", "MIRUDEONE_KEY")];
        foreach (var (arguments, reason) in cases)
        {
            using var game = Game(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), display: null);
            var (exitCode, _, errors) = game.Finish();
            Assert.NotEqual(0, exitCode);
            Assert.Contains(reason, Assert.Single(errors.Split('\n')));
        }
    }

    private static Command Game(string[] arguments, string? display) => Command.Built("Mirudeone.Desktop", "mirudeone", arguments, display);

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb, xdotool and Openbox.";
    }
}
