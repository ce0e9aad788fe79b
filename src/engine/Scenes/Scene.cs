/*
 * Keeps a scene's top nodes, in a list that Node edits as it moves or is destroyed.
 */
namespace Mirudeone.Engine;

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(string name, SceneSource? source)
    {
        Name = name;
        Source = source;
    }

    /// <summary>Without any folders before it.</summary>
    public string Name { get; }

    /// <summary>
    /// Walks the live lists lazily, so copy it before changing the tree.
    /// </summary>
    public IEnumerable<Node> Nodes => Roots.SelectMany(root => root.SelfAndDescendants());

    internal SceneSource? Source { get; }

    internal List<Node> Roots { get; } = [];
}
