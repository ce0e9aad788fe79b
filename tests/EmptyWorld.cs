/*
 * Runs a World with no scripts in a temporary folder, where time moves only when a test calls
 * Frames or Seconds; log lines are collected, and Dispose fails the test if there are errors.
 */
namespace Mirudeone.Tests;

/// <summary>A world without scenes on a manual clock, for trying scripts by themselves. An error left in its log fails the test.</summary>
public sealed class EmptyWorld : IDisposable
{
    private static readonly SceneLibrary Library = new(ContentFolder.Root, keepAll: true);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public EmptyWorld(int width = 640, int height = 1136) => World = new World(
        new Platform
        {
            DataFolder = folder.FullName,
            Log = (level, line) => (level == LogLevel.Error ? Errors : Lines).Add(line),
            Web = null!,
            OpenUrl = url => Errors.Add($"Opened {url}"),
            Display = new(width, height, 1),
        },
        Library,
        ScriptCatalog.None);

    public World World { get; }

    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public T Add<T>(string name = "") where T : Component, new() => World.Scenes.CreateNode(name).Add<T>();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Advance(1 / 24.0);
    }

    /// <summary>
    /// Rounds to whole frames of 1/24 second: 4.9 gives 118 and 0.1 gives 2, together exactly 5
    /// seconds.
    /// </summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 24));

    public void Dispose()
    {
        // Deleted before the assertion, so a failing test leaves no folder behind.
        folder.Delete(recursive: true);
        Assert.Empty(Errors);
    }
}
