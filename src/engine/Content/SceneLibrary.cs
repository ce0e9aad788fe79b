namespace Mirudeone.Engine;

/// <summary>Finds scenes and texts in a content folder. A scene is a folder of its name that holds a "scene.svg".</summary>
public sealed class SceneLibrary
{
    private const string SceneFile = "scene.svg";

    private readonly Dictionary<string, string> folders;
    private readonly Dictionary<string, WeakReference<SceneSource>> read = [];
    private readonly List<SceneSource>? kept;

    /// <param name="root">The content folder.</param>
    /// <param name="keepAll">Holds on to every scene read, for a host that loads the same ones again and again.</param>
    public SceneLibrary(string root, bool keepAll = false)
    {
        Root = root;
        kept = keepAll ? [] : null;
        folders = Directory.EnumerateFiles(root, SceneFile, new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 2 })
            .Select(file => Path.GetDirectoryName(file)!)
            .ToDictionary(folder => Path.GetFileName(folder));
        Names = [.. folders.Keys.Order(StringComparer.Ordinal)];
    }

    public string Root { get; }

    /// <summary>All scenes. A scene's index is its place in this list.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>A scene may be asked for by a path, of which only the last part counts.</summary>
    public static string ShortName(string name) => name[(name.LastIndexOf('/') + 1)..];

    /// <summary>The text of the XML resource at that path, which is given without its ending.</summary>
    public string ReadText(string path) => File.ReadAllText(Path.Combine(Root, path + ".xml"));

    /// <summary>None if there is no such scene. Safe on any thread, so that a scene can be read ahead.</summary>
    public SceneSource? Read(string name)
    {
        if (!folders.TryGetValue(ShortName(name), out var folder)) return null;

        // Each scene has its folder's name for a lock, so that different ones are read side by side.
        lock (folder)
        {
            lock (read)
            {
                if (read.TryGetValue(folder, out var earlier) && earlier.TryGetTarget(out var known)) return known;
            }
            var source = SceneSource.Read(Root, Path.Combine(folder, SceneFile));
            lock (read)
            {
                read[folder] = new(source);
                kept?.Add(source);
            }
            return source;
        }
    }
}
