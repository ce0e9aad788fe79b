/*
 * Stores a corner and a size and derives the edges from them, with y growing downwards, so moving
 * or intersecting yields a new box.
 */
namespace Mirudeone.Engine;

/// <summary>A rectangle in design units, from its top left corner.</summary>
public readonly record struct Box(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Corner => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => Corner + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public Vector2[] Outline => [Corner, new(Right, Y), new(Right, Bottom), new(X, Bottom)];

    /// <summary>
    /// Throws on an empty collection, as Aggregate has no seed; a single point gives an empty box.
    /// </summary>
    public static Box Around(IReadOnlyCollection<Vector2> points)
    {
        Vector2 min = points.Aggregate(Vector2.Min), max = points.Aggregate(Vector2.Max);
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The right and bottom edges lie outside, so adjoining boxes never share a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public Box MovedBy(Vector2 offset) => this with { X = X + offset.X, Y = Y + offset.Y };

    /// <summary>
    /// Boxes apart give a negative size, which IsEmpty catches: X 0 to 10 with 15 to 20 gives width
    /// -5.
    /// </summary>
    public Box Intersect(Box other)
    {
        float left = Math.Max(X, other.X), top = Math.Max(Y, other.Y);
        return new(left, top, Math.Min(Right, other.Right) - left, Math.Min(Bottom, other.Bottom) - top);
    }
}
