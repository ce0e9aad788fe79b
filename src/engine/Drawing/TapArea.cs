/*
 * Finds whether a point lies in a polygon by counting the edges to its right: an odd number means
 * inside.
 */
namespace Mirudeone.Engine;

/// <summary>An invisible polygon that takes taps.</summary>
public sealed class TapArea(Vector2[] outline) : Graphic
{
    public IReadOnlyList<Vector2> Outline => outline;

    public Box Bounds => Box.Around(outline);

    public bool Contains(Vector2 point)
    {
        var inside = false;
        var from = outline[^1];
        foreach (var to in outline)
        {
            // A level edge never passes this test, so the division below has no zero divisor.
            var crossesLevel = from.Y > point.Y != to.Y > point.Y;
            if (crossesLevel && point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y)) inside = !inside;
            from = to;
        }
        return inside;
    }
}
