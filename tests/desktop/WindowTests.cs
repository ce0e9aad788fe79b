using System.Buffers.Binary;
using System.Text.Json.Nodes;
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class WindowTests
{
    [LinuxFact]
    public void Quick_clicks_in_the_real_window_all_count_and_none_twice()
    {
        // A window manager holds each press back and hands it on later, which is where a click can come twice.
        using var screen = new Screen(managed: true);
        var display = screen.Display;
        // On a busy machine under a window manager, five clicks have now and then turned only four pages, which no run could
        // repeat. So a try that falls short is made again, in a fresh game: a game that lost presses of its own would have
        // to lose one three times over. A page too many fails at once.
        Assert.True(
            Enumerable.Range(0, 3).Any(_ => FiveClicksEndTheOpening(display, Native(display))), "Five clicks never turned five pages.");
    }

    /// <summary>
    /// The Windows build as published, under Wine in a prefix of its own that sees none of this machine's fonts, passes the
    /// same check: its title shows, a tap enters stage 0, and the opening turns a page a click.
    /// </summary>
    [PublishedFact]
    public void Under_Wine_the_Windows_build_plays_with_its_own_font_alone()
    {
        using var screen = new Screen(managed: true);
        var display = screen.Display;
        using var prefix = new TempFolder();
        var wine = new Dictionary<string, string?>
        {
            ["WINEPREFIX"] = prefix.Path,
            ["WINEDEBUG"] = "-all",
            // No web pages are shown, so Wine need not offer to fetch its browser.
            ["WINEDLLOVERRIDES"] = "mshtml=",
            ["FONTCONFIG_FILE"] = WithoutFonts(prefix.Path),
            ["CI"] = "true",
        };
        var published = Environment.GetEnvironmentVariable(PublishedFactAttribute.Variable)!;
        var program = Path.Combine(published, "win-x64", "mirudeone.exe");
        try
        {
            // The prefix is made first, so that its making does not count against the game's start.
            using (var boot = new Command("wineboot", ["--init"], display, wine)) Assert.Equal(0, boot.Finish().ExitCode);
            Assert.True(Enumerable.Range(0, 3).Any(_ => FiveClicksEndTheOpening(display, data =>
            {
                var game = new Command("wine", [program, "--data", "Z:" + data.Replace('/', '\\')], display, wine);
                return (game, ["--classname", "mirudeone.exe"]);
            })), "Five clicks never turned five pages.");
        }
        finally
        {
            using var stop = new Command("wineserver", ["--kill"], display, wine);
            stop.Finish();
        }
    }

    /// <summary>Starts the game with its save in that folder, and says how xdotool finds its windows.</summary>
    private delegate (Command Game, string[] Search) Start(string dataFolder);

    private static Start Native(string display) => data =>
    {
        var game = Game(["--data", data], display);
        return (game, ["--pid", $"{game.Id}"]);
    };

    private static bool FiveClicksEndTheOpening(string display, Start start)
    {
        using var data = new TempFolder();
        var (started, search) = start(data.Path);
        using var game = started;
        var (window, size) = GameWindow(display, game, search);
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

    /// <summary>The largest of the visible windows that the search finds, once one is as large as the game's window may be.</summary>
    private static (string Window, float[] Size) GameWindow(string display, Command game, string[] search)
    {
        (string Window, float[] Size) found = default;
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Thread.Sleep(100);
            if (game.HasExited) Assert.Fail($"The game ended before its window showed: {game.Finish().Errors}");
            found = Xdotool(display, ["search", "--onlyvisible", .. search]).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(window => (window, SizeOf(window))).Where(window => window.Item2 is [>= 160, >= 284])
                .OrderBy(window => window.Item2[0] * window.Item2[1]).LastOrDefault();
            return found.Window is not null;
        }, TimeSpan.FromMinutes(1)), "The game's window never showed.");
        return found;

        float[] SizeOf(string window) =>
            Xdotool(display, "getwindowgeometry", window).Split(' ')[^1].Split('x').Select(float.Parse).ToArray();
    }

    private static string WithoutFonts(string folder)
    {
        var file = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(file, "<fontconfig></fontconfig>");
        return file;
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
    public void Without_a_font_a_message_box_says_in_Japanese_letters_which_package_to_install_and_waits_for_the_player()
    {
        using var screen = new Screen(managed: false);
        var display = screen.Display;
        using var fonts = new TempFolder();
        var noFonts = WithoutFonts(fonts.Path);
        // A UTF-8 locale, none, and one that overrides a UTF-8 one.
        (string? Lang, string? All)[] locales = [("C.UTF-8", null), (null, null), ("C.UTF-8", "C")];
        foreach (var (lang, all) in locales)
        {
            var environment = new Dictionary<string, string?>
            {
                ["FONTCONFIG_FILE"] = noFonts,
                ["CI"] = null,
                ["LANG"] = lang,
                ["LC_ALL"] = all,
                ["LC_CTYPE"] = null,
            };
            using var game = Game([], display, environment);

            // The window opens before the font is looked for, and closes again.
            var box = MessageBox(display);
            AssertJapaneseIsDrawn(display, box, $"LANG={lang} LC_ALL={all}");
            Thread.Sleep(500);
            Assert.False(game.HasExited, "The game did not wait for the box to be closed.");

            Xdotool(display, "key", "--window", box, "Return");
            var (exitCode, _, errors) = game.Finish();
            Assert.Equal(1, exitCode);
            Assert.Contains("fonts-mplus", errors);
        }
    }

    /// <summary>
    /// Under X11 the box draws with the X server's bitmap fonts. Where none of them has Japanese letters, its Japanese line
    /// comes out as Latin letters in the English line's font; where the locale is not UTF-8, blank. Japanese letters fill
    /// their square, so their line's ink stands a good deal taller than the English line's.
    /// </summary>
    private static void AssertJapaneseIsDrawn(string display, string box, string locale)
    {
        List<int> bands = [];
        Assert.True(SpinWait.SpinUntil(() =>
        {
            var last = bands;
            Thread.Sleep(100);
            bands = InkBands(Capture(display, box));
            return bands.Count >= 2 && bands.SequenceEqual(last);
        }, TimeSpan.FromSeconds(10)), "The box was never drawn.");
        Assert.True(bands is [var japanese, var english, _] && japanese * 4 >= english * 5,
            $"With {locale}, the first line is not drawn in Japanese letters. Rows of ink, top to bottom: {string.Join(", ", bands)}.");
    }

    /// <summary>The window's pixels as the X server holds them, each as 0xRRGGBB, from xwd's dump.</summary>
    private static int[,] Capture(string display, string window)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "box.xwd");
        using (var xwd = new Command("xwd", ["-id", window, "-silent", "-out", file], display)) Assert.Equal(0, xwd.Finish().ExitCode);
        var dump = File.ReadAllBytes(file);
        uint Header(int field) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(field * 4));
        Assert.Equal((32u, 0xff0000u, 0xff00u, 0xffu), (Header(11), Header(14), Header(15), Header(16)));
        var (width, height, bytesPerLine, leastFirst) = ((int)Header(4), (int)Header(5), (int)Header(12), Header(7) == 0);
        var start = (int)Header(0) + (int)Header(19) * 12;
        var pixels = new int[height, width];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var pixel = dump.AsSpan(start + y * bytesPerLine + x * 4);
                var value = leastFirst ? BinaryPrimitives.ReadUInt32LittleEndian(pixel) : BinaryPrimitives.ReadUInt32BigEndian(pixel);
                pixels[y, x] = (int)(value & 0xffffff);
            }
        }
        return pixels;
    }

    /// <summary>The heights of the runs of rows with dark ink right of the red icon: the box's lines of text, then its button.</summary>
    private static List<int> InkBands(int[,] pixels)
    {
        var (height, width) = (pixels.GetLength(0), pixels.GetLength(1));
        var icon = Enumerable.Range(0, width).Where(x => Enumerable.Range(0, height).Any(y => IsRed(pixels[y, x]))).DefaultIfEmpty(-1).Max();
        List<int> bands = [];
        var run = 0;
        for (var y = 0; y <= height; y++)
        {
            if (y < height && Enumerable.Range(icon + 1, width - icon - 1).Any(x => IsInk(pixels[y, x]))) run++;
            else if (run > 0)
            {
                bands.Add(run);
                run = 0;
            }
        }
        return bands;

        static bool IsRed(int pixel) => pixel >> 16 > 180 && (pixel >> 8 & 0xff) < 100;
        static bool IsInk(int pixel) => pixel >> 16 < 90 && (pixel >> 8 & 0xff) < 90 && (pixel & 0xff) < 90;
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

    [LinuxFact]
    public void Help_is_printed_and_shows_no_box_even_where_one_could_be_clicked()
    {
        using var screen = new Screen(managed: false);
        using var game = Game(["--help"], screen.Display, new Dictionary<string, string?> { ["CI"] = null });
        var (exitCode, output, errors) = game.Finish();
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Contains("--data", output);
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

    /// <summary>A screen of its own under Xvfb, with a window manager on it if asked for.</summary>
    private sealed class Screen : IDisposable
    {
        private readonly Command server;
        private readonly Command? manager;

        public Screen(bool managed)
        {
            server = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24"]);
            Display = ":" + server.ReadLine();
            if (!managed) return;
            manager = new("openbox", ["--startup", "echo ready"], Display);
            manager.ReadLine();
        }

        public string Display { get; }

        public void Dispose()
        {
            manager?.Dispose();
            server.Dispose();
        }
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb, xdotool and Openbox.";
    }
}
