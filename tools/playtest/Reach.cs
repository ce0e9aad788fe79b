namespace Mirudeone.Playtest;

/// <summary>Finds where on the screen an object can be tapped.</summary>
public static class Reach
{
    /// <summary>A point at which a tap goes to that object: its middle if that is free, else any.</summary>
    public static Vector2? PointOf(Node node, DisplayList screen)
    {
        foreach (var (graphic, origin, clip) in screen.Items)
        {
            if (graphic is not TapArea { TakesTaps: true } area || Target(area) != node) continue;
            foreach (var point in PointsIn(area.Bounds.MovedBy(origin).Intersect(clip)))
            {
                if (screen.HitTest(point) == area) return point;
            }
        }
        return null;
    }

    /// <summary>The boxes on screen of that object's areas that take taps, clipped as they are drawn.</summary>
    public static IEnumerable<Box> AreasOf(Node node, DisplayList screen) => screen.Items
        .Where(item => item.Graphic is TapArea { TakesTaps: true } area && Target(area) == node)
        .Select(item => ((TapArea)item.Graphic).Bounds.MovedBy(item.Origin).Intersect(item.Clip))
        .Where(box => !box.IsEmpty);

    /// <summary>The objects that would answer a tap now.</summary>
    public static IEnumerable<Node> Tappable(DisplayList screen) => screen.Items
        .Select(item => item.Graphic).OfType<TapArea>().Select(Target).Distinct()
        .Where(node => node.Get<Button>() is { IsListening: true } && PointOf(node, screen) is not null);

    /// <summary>The object that a tap at that point goes to, if any.</summary>
    public static Node? TargetAt(Vector2 point, DisplayList screen) => screen.HitTest(point) is { } area ? Target(area) : null;

    private static Node Target(TapArea area) => area.Node.GetInParents<Button>()?.Node ?? area.Node;

    private static IEnumerable<Vector2> PointsIn(Box box)
    {
        const int across = 9;
        if (box.IsEmpty) yield break;
        yield return box.Centre;
        for (var i = 0; i < across * across; i++)
        {
            yield return box.Corner + box.Size * new Vector2(i % across + 0.5f, i / across + 0.5f) / across;
        }
    }
}
