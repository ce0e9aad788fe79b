namespace Mirudeone.Engine;

/// <summary>How an object starts out.</summary>
public enum LoadState
{
    On,

    /// <summary>Not shown, but tappable as soon as it is.</summary>
    Hidden,

    /// <summary>Neither shown nor tappable.</summary>
    Off,
}

/// <summary>What a file says of one object. It never changes once read, so any number of runs can share it.</summary>
public sealed record Blueprint
{
    public string Name { get; init; } = "";

    /// <summary>The file that it comes from, from the content folder.</summary>
    public string File { get; init; } = "";

    /// <summary>Whether it is a whole file, as a view is.</summary>
    public bool IsFile { get; init; }
    public LoadState State { get; init; }

    internal IReadOnlyDictionary<string, string> Settings { get; init; } =
        System.Collections.ObjectModel.ReadOnlyDictionary<string, string>.Empty;
    internal string[] Scripts { get; init; } = [];
    internal Vector2 Anchor { get; init; }
    internal Vector2 Position { get; init; }
    internal Vector2? Size { get; init; }
    internal Box? Clip { get; init; }
    internal int? Order { get; init; }
    internal (string Name, bool WhileShown)? Follows { get; init; }
    internal Picture? Picture { get; init; }
    internal Box? ImagePlace { get; init; }
    internal (TextStyle Style, string Value)? Text { get; init; }
    internal Vector2[]? TapOutline { get; init; }
    internal IReadOnlyList<Blueprint> Children { get; init; } = [];

    internal IEnumerable<Blueprint> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);
}
