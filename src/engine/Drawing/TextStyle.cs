using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>How a <see cref="Text"/> is set.</summary>
public sealed record TextStyle
{
    public Box Box { get; init; } = World.Screen;
    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;

    /// <summary>The largest size; the text shrinks from there until it fits its box.</summary>
    public float Size { get; init; } = 28;
    public bool Bold { get; init; }
    public SKColor Fill { get; init; } = SKColors.Black;
    public SKColor Outline { get; init; } = SKColors.Transparent;
    public float OutlineWidth { get; init; }

    /// <summary>Where the lines sit in the box's spare room: 0 is left or top, 0.5 the middle, 1 right or bottom.</summary>
    public Vector2 Alignment { get; init; }
}
