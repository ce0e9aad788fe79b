namespace Mirudeone.Engine;

/// <summary>The loaded scenes. A change takes effect when the tap or the frame that asked for it is over.</summary>
public sealed class SceneStack
{
    private readonly List<Scene> loaded = [];
    private readonly Queue<Action> pending = [];
    private readonly NodeBuilder builder;

    internal SceneStack(World world, SceneLibrary library, ScriptCatalog scripts)
    {
        Library = library;
        builder = new NodeBuilder(world, scripts);
    }

    /// <summary>Raised after a scene has been loaded.</summary>
    public event Action<Scene>? SceneLoaded;

    public SceneLibrary Library { get; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene that the others were loaded on top of.</summary>
    public Scene? Active => loaded.FirstOrDefault();

    /// <summary>The top objects of all scenes, in the order of loading.</summary>
    public IEnumerable<Node> Roots => loaded.Prepend(Lasting).SelectMany(scene => scene.Roots);

    internal Scene Lasting { get; } = new("", null);

    internal bool HasPendingChanges => pending.Count > 0;

    /// <summary>Replaces all loaded scenes.</summary>
    public void Load(string name) => pending.Enqueue(() => Open(name, alone: true));

    public void LoadOnTop(string name) => pending.Enqueue(() => Open(name, alone: false));

    public void Unload(string name) => pending.Enqueue(() =>
    {
        if (loaded.FindLast(scene => scene.Name == SceneLibrary.ShortName(name)) is { } scene) Close(scene);
        else Log.Error($"The scene \"{name}\" is not loaded.");
    });

    /// <summary>A new, empty object in the active scene.</summary>
    public Node CreateNode(string name) => Instantiate(new Blueprint { Name = name });

    /// <summary>A new object as its file describes it, under that parent or else at the top of the active scene.</summary>
    public Node Instantiate(Blueprint blueprint, Node? parent = null) =>
        builder.Build(blueprint, parent?.Scene ?? Active ?? Lasting, parent);

    /// <summary>The picture that a loaded scene offers under that path; none, with an error, if there is no such.</summary>
    public Picture? FindPicture(string path)
    {
        var picture = loaded.Select(scene => scene.Source!.Pictures.GetValueOrDefault(path)).FirstOrDefault(found => found is not null);
        if (picture is null) Log.Error($"No loaded scene has the picture \"{path}\".");
        return picture;
    }

    public void ApplyPendingChanges()
    {
        while (pending.TryDequeue(out var change)) World.Guard(change);
    }

    private void Open(string name, bool alone)
    {
        if (Library.Read(name) is not { } source)
        {
            Log.Error($"There is no scene \"{name}\".");
            return;
        }
        if (alone) loaded.ToList().ForEach(Close);

        var clashes = loaded.SelectMany(other => source.NamesSharedWith(other.Source!));
        foreach (var mistake in source.Mistakes.Concat(clashes)) Log.Error(mistake);
        var scene = new Scene(SceneLibrary.ShortName(name), source);
        loaded.Add(scene);
        builder.Build(source.Root, scene, null);
        SceneLoaded?.Invoke(scene);
    }

    private void Close(Scene scene)
    {
        loaded.Remove(scene);
        foreach (var root in scene.Roots.ToArray()) root.Destroy();
    }
}
