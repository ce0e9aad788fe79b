namespace Mirudeone.Tests;

/// <summary>A world without the game, for trying scripts and files by themselves. An error left in its log fails the test.</summary>
public sealed class EmptyWorld : IDisposable
{
    private static readonly SceneLibrary GameLibrary = new(ContentFolder.Root, keepAll: true);

    private readonly TempFolder folder = new();

    public EmptyWorld(int width = 640, int height = 1136) => World = Create(GameLibrary, ScriptCatalog.None, new(width, height, 1));

    /// <summary>With a content folder of those files, each given by what lies inside its root. The scene "a" is loaded.</summary>
    public EmptyWorld(params (string Path, string Body)[] files)
    {
        foreach (var (path, body) in files)
        {
            var file = Path.Combine(folder.Path, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 640 1136" data-props="props">{body}</svg>""");
        }
        World = Create(new SceneLibrary(folder.Path), Game.Launcher.Scripts, new(640, 1136, 1));
        World.Scenes.Load("a");
        Frames(1);
    }

    public World World { get; }

    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public T Add<T>(string name = "") where T : Component, new() => World.Scenes.CreateNode(name).Add<T>();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Advance(1 / 24.0);
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 24));

    /// <summary>The name of the object that a tap there lands on, or "".</summary>
    public string Hit(float x, float y) => DisplayList.Of(World.Scenes.Roots).HitTest(new(x, y))?.Node.Name ?? "";

    /// <summary>The colour drawn there, as in "#ff0000".</summary>
    public string Pixel(int x, int y, float scale = 1)
    {
        using var renderer = new Renderer();
        using var screen = renderer.Snapshot(DisplayList.Of(World.Scenes.Roots), scale);
        using var pixels = screen.PeekPixels();
        return $"#{(uint)pixels.GetPixelColor(x, y) & 0xffffff:x6}";
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public string TakeErrors()
    {
        var errors = string.Join('\n', Errors);
        Errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        World.Dispose();
        folder.Dispose();
        Assert.Empty(Errors);
    }

    private World Create(SceneLibrary library, ScriptCatalog scripts, Display display) => new(
        new Platform
        {
            DataFolder = folder.Path,
            Log = (level, line) => (level >= LogLevel.Error ? Errors : Lines).Add(line),
            Web = null!,
            OpenUrl = url => Errors.Add($"Opened {url}"),
            Display = display,
        },
        library,
        scripts);
}
