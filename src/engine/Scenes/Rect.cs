namespace Mirudeone.Engine;

/// <summary>Where an object stands in its parent. All that it draws is measured from its origin.</summary>
public sealed class Rect : Component
{
    /// <summary>The point that <see cref="Position"/> is measured from, as a share of the parent's size from its top left.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); }

    /// <summary>The anchored position: x runs right and y up.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    /// <summary>Degrees clockwise round its origin. It turns what is drawn and tapped; rectangles and clips stay upright.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>None for an object that stretches over its parent.</summary>
    public Vector2? OwnSize { get; set => Change(ref field, value); }

    public Vector2 Size => OwnSize ?? ParentSize;

    /// <summary>The rectangle on the screen.</summary>
    public Box OnScreen => new Box(0, 0, Size.X, Size.Y).MovedBy(Origin);

    internal Vector2 Offset => new Vector2(Position.X, -Position.Y) + (Anchor == Vector2.Zero ? Vector2.Zero : Anchor * ParentSize);

    private Vector2 Origin => Offset + (Node.Parent?.Rect.Origin ?? Vector2.Zero);

    private Vector2 ParentSize => Node.Parent?.Rect.Size ?? World.Screen.Size;
}
