namespace Mirudeone.Engine;

/// <summary>A graphic where it lies on the screen.</summary>
public readonly record struct Placed(Graphic Graphic, Vector2 Origin, Box Clip)
{
    /// <summary>The rotations of its object and of those above it, applied on the screen.</summary>
    public Matrix3x2 Turn { get; init; } = Matrix3x2.Identity;

    /// <summary>A point of the screen, measured from the graphic's origin along its own axes.</summary>
    public Vector2 ToLocal(Vector2 point) => (Matrix3x2.Invert(Turn, out var back) ? Vector2.Transform(point, back) : point) - Origin;
}

/// <summary>The graphics that are on screen, from the bottom up. Drawing and tapping both read it, so they cannot disagree.</summary>
public sealed class DisplayList
{
    private readonly List<Placed> items = [];

    private DisplayList(Box area) => Area = area;

    public IReadOnlyList<Placed> Items => items;

    public Box Area { get; }

    internal IEnumerable<Image> Images => items.Select(item => item.Graphic).OfType<Image>();

    public static DisplayList Of(IEnumerable<Node> roots)
    {
        var list = new DisplayList(World.Screen);
        foreach (var root in roots.OrderBy(root => root.Get<Canvas>()?.Order ?? 0))
        {
            var screenCorner = root.Get<Canvas>()?.Camera?.ScreenToWorld(Vector2.Zero) ?? Vector2.Zero;
            list.Add(root, root.Rect.Offset - screenCorner, World.Screen, Matrix3x2.Identity);
        }
        return list;
    }

    /// <summary>One object by itself, wherever it stands.</summary>
    public static DisplayList Alone(Node node)
    {
        var list = new DisplayList(new Box(0, 0, node.Rect.Size.X, node.Rect.Size.Y));
        list.Add(node, Vector2.Zero, list.Area, Matrix3x2.Identity);
        return list;
    }

    public TapArea? HitTest(Vector2 point)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var (graphic, _, clip) = items[i];
            if (graphic is TapArea { TakesTaps: true } area && clip.Contains(point) && area.Contains(items[i].ToLocal(point))) return area;
        }
        return null;
    }

    /// <summary>From the top view down: the views that its hot-spots open, then its own pictures, the hidden ones too.</summary>
    internal IEnumerable<Image> LikelyNext() => Enumerable.Reverse(items)
        .Where(item => item.Graphic is TapArea { TakesTaps: true })
        .Select(item => item.Graphic.Node)
        .SelectMany(node => node.Get<Button>()?.Opens is { } view ? Alone(view).Images : node.Blueprint.IsFile ? node.GetAll<Image>() : []);

    private void Add(Node node, Vector2 origin, Box clip, Matrix3x2 turn)
    {
        if (node.Blueprint.Clip is { } own) clip = clip.Intersect(own.MovedBy(origin));
        if (!node.IsActive || clip.IsEmpty) return;
        if (node.Leader is { } leader && IsShown(leader) != node.Blueprint.Follows!.Value.WhileShown) return;
        if (node.Rect.Rotation != 0) turn = Matrix3x2.CreateRotation(float.DegreesToRadians(node.Rect.Rotation), origin) * turn;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic) items.Add(new(graphic, origin, clip) { Turn = turn });
        }
        for (var i = 0; i < node.Children.Count; i++) Add(node.Children[i], origin + node.Children[i].Rect.Offset, clip, turn);
    }

    private static bool IsShown(Node node) => node.Get<Graphic>()?.Enabled ?? node.Children.Any(IsShown);
}
