using System.Collections.Concurrent;

namespace Mirudeone.Desktop;

/// <summary>Reads scenes and puts their pictures together off the main thread, before anyone asks to see them.</summary>
internal sealed class ReadAhead
{
    private static readonly string[] UpToTitle = ["title", "boot", "gameenv", "ads"];
    private static readonly string[] Interface = ["ui", "gamefront", "commonitems", "select"];

    private readonly BlockingCollection<string> scenes = [.. Interface];
    private readonly SceneLibrary library;

    /// <summary>These come back again and again, so the library must not let go of them.</summary>
    private readonly ConcurrentDictionary<string, SceneSource> kept = [];

    public ReadAhead(SceneLibrary library)
    {
        this.library = library;
        new Thread(Work) { IsBackground = true, Name = nameof(ReadAhead) }.Start();
    }

    /// <summary>Until then, drawing anything would only wait for the drawing libraries to load.</summary>
    public bool IsTitleReady { get; private set; }

    public void Prepare(string scene) => scenes.Add(scene);

    private void Work()
    {
        // The player waits for these, so they get every core. The rest must not get in the game's way.
        Parallel.ForEach(UpToTitle, name => Parallel.ForEach(PicturesOf(name), picture => picture.Prepare()));
        IsTitleReady = true;
        foreach (var name in scenes.GetConsumingEnumerable())
        {
            // A stage comes when the last one has just been closed: let go of that one's pictures before recording these.
            if (!IsKept(name)) Heaps.Sweep();
            foreach (var picture in PicturesOf(name))
            {
                picture.Prepare();
                Heaps.CollectNowAndThen();
            }
            if (!IsKept(name)) Heaps.Sweep();
        }
    }

    private static bool IsKept(string name) => UpToTitle.Contains(name) || Interface.Contains(name);

    private IEnumerable<Picture> PicturesOf(string name)
    {
        if (library.Read(name) is not { } scene) return [];
        if (IsKept(name)) kept[name] = scene;
        return scene.AllPictures;
    }
}
