/*
 * Turns a blueprint tree into nodes in three passes. Assemble first places each node and attaches
 * its components, then leaders are linked by name, and only then are scripts created, so they meet
 * a complete tree. The list of built nodes, children before parents, links the passes and sets the
 * order of creation.
 */
namespace Mirudeone.Engine;

/// <summary>Makes live objects from blueprints.</summary>
internal sealed class NodeBuilder(World world, ScriptCatalog catalog)
{
    public Node Build(Blueprint blueprint, Scene scene, Node? parent)
    {
        List<Node> built = [];
        var root = Assemble(blueprint, scene, parent, LoadState.On, built);

        var named = built.ToLookup(node => node.Name);
        foreach (var node in built.Where(node => node.Blueprint.Follows is not null))
        {
            // An unknown name leaves no leader; among equal names the first built wins.
            node.Leader = named[node.Blueprint.Follows!.Value.Name].FirstOrDefault();
        }
        // Copied first, because a script may add components as it is created, and Node.Add already
        // creates those.
        foreach (var script in built.SelectMany(node => node.Components.OfType<Script>()).ToArray())
        {
            // An earlier script may have destroyed this one's object.
            if (script.IsAlive) world.Create(script);
        }
        return root;
    }

    private Node Assemble(Blueprint blueprint, Scene scene, Node? parent, LoadState inherited, List<Node> built)
    {
        var node = new Node(world, scene, blueprint);
        if (parent is null) node.MoveToTopOf(scene);
        else node.MoveUnder(parent);

        // The higher state wins and passes down, so a child cannot undo its parent's.
        var state = blueprint.State > inherited ? blueprint.State : inherited;
        foreach (var graphic in GraphicsOf(blueprint))
        {
            graphic.Enabled = state == LoadState.On;
            // A state other than On and Off leaves the graphic disabled but still taking taps.
            graphic.TakesTaps = state != LoadState.Off;
            node.Attach(graphic);
        }
        if (blueprint.Order is { } order) node.Attach(new Canvas { Order = order });
        foreach (var script in catalog.ScriptsFor(blueprint)) node.Attach(script);
        foreach (var child in blueprint.Children) Assemble(child, scene, node, state, built);

        built.Add(node);
        return node;
    }

    private static IEnumerable<Graphic> GraphicsOf(Blueprint blueprint)
    {
        if (blueprint.Picture is not null || blueprint.ImagePlace is not null)
        {
            yield return new Image { Sprite = blueprint.Picture, Place = blueprint.ImagePlace };
        }
        if (blueprint.Text is var (style, text)) yield return new Text { Style = style, Value = text };
        if (blueprint.TapOutline is { } outline) yield return new TapArea(outline);
    }
}
