/*
 * Reads a scene into a tree of blueprints, a set of pictures by path and a list of mistakes. Read
 * opens the main file, loads the props, links the files and has BlueprintReader build the tree;
 * the constructor then indexes the names and checks the followers. Mistakes found on the way
 * gather in one bag that the constructor copies. If the main file cannot be opened, the result is
 * an empty scene that still carries its mistakes.
 */
using System.Collections.Concurrent;

namespace Mirudeone.Engine;

/// <summary>A scene as read from its files.</summary>
public sealed class SceneSource
{
    private readonly Dictionary<string, Blueprint> named = [];
    private readonly List<string> mistakes;

    private SceneSource(Blueprint root, Dictionary<string, Picture> pictures, IEnumerable<string> mistakesInFiles)
    {
        Root = root;
        Pictures = pictures;
        // Sorted, since files are opened in parallel and the bag keeps no dependable order.
        mistakes = [.. mistakesInFiles.Distinct().Order(StringComparer.Ordinal)];

        var all = root.SelfAndDescendants().ToArray();
        // Blueprints with a "part" setting stay out of the index, so they neither clash by name
        // nor count as something to follow.
        foreach (var blueprint in all.Where(blueprint => blueprint.Name != "" && !blueprint.Settings.ContainsKey("part")))
        {
            // The first in tree order keeps the name.
            if (!named.TryAdd(blueprint.Name, blueprint)) mistakes.Add(UsedTwice(blueprint, named[blueprint.Name]));
        }
        // A second pass, because a leader may come later in the tree than its follower.
        foreach (var blueprint in all)
        {
            if (blueprint.Follows is not var (name, _) || named.ContainsKey(name)) continue;
            mistakes.Add($"{blueprint.File}: there is no \"{name}\" to follow.");
        }
    }

    public Blueprint Root { get; }

    /// <summary>What is wrong in its files, each with the file's name. The rest of the scene still loads.</summary>
    public IReadOnlyList<string> Mistakes => mistakes;

    /// <summary>Every picture in it, those that code asks for by path included.</summary>
    public IEnumerable<Picture> AllPictures =>
        Root.SelfAndDescendants().Select(blueprint => blueprint.Picture).OfType<Picture>().Concat(Pictures.Values);

    internal IReadOnlyDictionary<string, Picture> Pictures { get; }

    /// <summary>Reads a scene file, or any other picture with the props of those folders.</summary>
    public static SceneSource Read(string contentRoot, string path, IEnumerable<string>? propFolders = null)
    {
        // Concurrent, because the reader reports from several threads at once.
        ConcurrentBag<string> mistakes = [];
        var reader = new SvgReader(contentRoot, mistakes.Add);
        if (reader.Open(path) is not { } file) return new(new Blueprint(), [], mistakes);

        // Must come before any linking, which looks ids up among the props.
        reader.LoadProps(propFolders ?? file.Root.Words("data-props"));
        // With the prefix "cards", pictures/a.svg is kept as "cards/a". Without the attribute the
        // folder is not read.
        var pictures = file.Root.Get("data-pictures") is { } prefix
            ? reader.OpenFolder(file, "pictures")
                .ToDictionary(picture => $"{prefix}/{picture.Stem}", picture => picture.PictureOf([.. picture.Root.Elements()]))
            : [];
        return new(new BlueprintReader(reader, reader.Link(file)).ReadScene(), pictures, mistakes);
    }

    internal IEnumerable<string> NamesSharedWith(SceneSource other) =>
        named.Values.Where(blueprint => other.named.ContainsKey(blueprint.Name))
            .Select(blueprint => UsedTwice(blueprint, other.named[blueprint.Name]));

    private static string UsedTwice(Blueprint second, Blueprint first) =>
        $"{second.File}: the name \"{second.Name}\" is already used in {first.File}.";
}
