using System.Collections.Concurrent;

namespace Mirudeone.Desktop;

/// <summary>Reads scenes and puts their pictures together off the main thread, before anyone asks to see them.</summary>
internal sealed class ReadAhead
{
    /// <summary>The scenes that come back again and again, in the order in which a player first meets them.</summary>
    private static readonly string[] Resident = ["boot", "gameenv", "ads", "title", "ui", "gamefront", "commonitems", "select"];

    private readonly BlockingCollection<string> scenes = [];
    private readonly List<SceneSource> resident = [];

    public ReadAhead(SceneLibrary library)
    {
        Array.ForEach(Resident, Prepare);
        new Thread(() => Work(library)) { IsBackground = true, Name = nameof(ReadAhead) }.Start();
    }

    public void Prepare(string scene) => scenes.Add(scene);

    private void Work(SceneLibrary library)
    {
        foreach (var name in scenes.GetConsumingEnumerable())
        {
            if (library.Read(name) is not { } scene) continue;
            if (Resident.Contains(name) && !resident.Contains(scene)) resident.Add(scene);
            foreach (var picture in scene.AllPictures) picture.Prepare();
        }
    }
}
