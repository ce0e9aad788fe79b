using System.Diagnostics;
using com.korumbe.adv;
using Mirudeone.Game;
using SDL;
using static SDL.SDL3;

namespace Mirudeone.Desktop;

/// <summary>The game in a window: sleeps until an event or the next frame, and draws only what has changed.</summary>
internal sealed class DesktopGame(World world, GameWindow window, ReadAhead readAhead, TitleStill? still)
{
    /// <summary>Game time stands still for whatever a stall lasts beyond this, so that no sequence skips its frames.</summary>
    private const double LongestFrame = 0.25;

    /// <summary>A new scene's scripts start in one frame and set it up in the next. Those follow at once, and are not shown.</summary>
    private const int FramesToSetUp = 2;

    /// <summary>Seconds for which the window must keep its size before the pictures are drawn anew for it.</summary>
    private const double ResizeRest = 0.15;

    private readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>Taps on the still, which the world gets once it has taken over: the player saw them land on its title.</summary>
    private readonly List<Vector2> tapsOnStill = [];
    private TitleStill? still = still;
    private double lastFrame;
    private double? resizedAt;
    private long readyInFrame = 1;
    private long? drawnRevision;
    private bool isMinimised, isOver;

    private double SecondsToNextFrame => lastFrame + 1.0 / world.FrameRate - clock.Elapsed.TotalSeconds;

    public static void Run(string? dataFolder, string? serverAddress, bool debug)
    {
        Heaps.KeepLean();

        // A wrong option is told before any window opens. The window comes next, with the title's still in it, and the
        // rest follows: fonts, pictures and HTTP are each slow the first time, so they warm up side by side.
        var outside = serverAddress is null ? null : OutsideServer(serverAddress);
        // A second copy on the same save is told so before its window opens, and leaves the folder as it found it.
        var data = dataFolder ?? SDL_GetPrefPath("", "mirudeone") ?? ".";
        using var folderLock = SaveFolder.Hold(data);
        var hasFont = Task.Run(() => Fonts.AreInstalled);
        using var window = new GameWindow(Constans.アプリ名);
        var still = TitleStill.Open(window);
        var library = new SceneLibrary(ContentFolder.Root);
        var readAhead = new ReadAhead(library);
        using var server = outside ?? ServerChoice.BuiltIn();
        using var web = new HttpWebClient();
        if (serverAddress is null) _ = web.Get(server.Root);
        if (!hasFont.Result) throw StartFailure.NoFont();
        var random = new Random();
        using var speaker = Speaker.Open(Path.Combine(library.Root, "sounds"), random);
        var platform = new Platform
        {
            DataFolder = data,
            FolderLock = folderLock,
            Log = (level, message) => (level >= LogLevel.Error ? Console.Error : debug ? Console.Out : null)?.WriteLine(message),
            Web = web,
            OpenUrl = OpenUrl,
            Sound = speaker?.Mixer,
            Random = random,
            Display = window.Display,
        };
        new DesktopGame(SaveFolder.Start(() => Launcher.Start(platform, library, server, debug)), window, readAhead, still).Loop(speaker);
    }

    private static ServerChoice OutsideServer(string address)
    {
        try
        {
            return ServerChoice.FromOption(address);
        }
        catch (ArgumentException wrong)
        {
            throw StartFailure.BadOption(wrong.Message);
        }
    }

    private static void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url)) Log.Error($"Cannot open {url}: {SDL_GetError()}");
    }

    private unsafe void Loop(Speaker? speaker)
    {
        world.Scenes.SceneLoaded += OnSceneLoaded;
        if (still is null) window.Present(DisplayList.Of([]), stretch: false);
        while (!isOver)
        {
            SDL_Event next;
            var timeout = isMinimised ? -1 : (int)Math.Ceiling(Math.Max(0, SecondsToNextFrame) * 1000);
            for (bool any = SDL_WaitEventTimeout(&next, timeout); any; any = SDL_PollEvent(&next)) Handle(next);

            speaker?.IsPaused = isMinimised;
            if (isMinimised) continue;
            if (SecondsToNextFrame <= 0) AdvanceFrame();
            while (world.Frame < readyInFrame) AdvanceFrame();
            if (still is not null && !HandOver()) still.Show();
            else if (readAhead.IsTitleReady) Draw();
        }
        still?.Dispose();
    }

    /// <summary>How much the title's cover still hides of it; none while the game is not yet on its title.</summary>
    private float? TitleCover => world.Scenes.Active?.Name == "title" ? SceneObject.Find(TitleScreen.Cover)?.アルファ ?? 0 : null;

    /// <summary>
    /// Lets the still go once the title is ready and its cover has lifted as far. The title's fade began later than the
    /// still's, so the game runs ahead by the difference, at most a second, in frames of its usual length. Then it gets the
    /// taps made on the still, which on a slow start may have faded in fully long before the title was ready.
    /// </summary>
    private bool HandOver()
    {
        if (!readAhead.IsTitleReady) return false;
        var cover = still!.Cover;
        for (var frame = 0; frame < world.FrameRate && TitleCover > cover; frame++) world.Advance(1.0 / world.FrameRate);
        // Should the title not come, whatever the game shows instead is shown in the end.
        if (TitleCover > cover || (TitleCover is null && !still.IsOverdue)) return false;

        still.Dispose();
        still = null;
        foreach (var point in tapsOnStill) world.Tap(point);
        tapsOnStill.Clear();
        return true;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene == world.Scenes.Active) window.ForgetPictures();
        readAhead.Prepare(scene.Name);
        readyInFrame = world.Frame + FramesToSetUp;
    }

    private void Draw()
    {
        if (clock.Elapsed.TotalSeconds > resizedAt + ResizeRest) (resizedAt, drawnRevision) = (null, null);
        if (drawnRevision == world.Revision) return;
        drawnRevision = world.Revision;
        window.Present(DisplayList.Of(world.Scenes.Roots), stretch: resizedAt is not null);
    }

    private void AdvanceFrame()
    {
        var now = clock.Elapsed.TotalSeconds;
        world.Advance(Math.Min(now - lastFrame, LongestFrame));
        lastFrame = now;
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                isOver = true;
                break;
            // SDL reports a finger as the left button too, so this is the one place where taps come in.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (window.ToScreen(e.button.x, e.button.y) is not { } point) break;
                if (still is null) world.Tap(point);
                else tapsOnStill.Add(point);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                (resizedAt, drawnRevision) = (clock.Elapsed.TotalSeconds, null);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                drawnRevision = null;
                break;
        }
    }

    private void SetMinimised(bool minimised)
    {
        if (isMinimised == minimised) return;
        isMinimised = minimised;
        drawnRevision = null;
        world.SetBackground(minimised);
    }
}
