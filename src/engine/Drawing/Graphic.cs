using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>A component that is seen or tapped.</summary>
public abstract class Graphic : Component
{
    /// <summary>A graphic that is switched off is neither drawn nor tapped.</summary>
    public bool Enabled { get; set => Change(ref field, value); } = true;

    public bool TakesTaps { get; set; } = true;

    /// <summary>Multiplies all that it draws.</summary>
    public Tint Color { get; set => Change(ref field, value); } = Tint.White;

    /// <summary>Draws it in design units from its object's origin.</summary>
    internal virtual void Draw(SKCanvas canvas, RasterCache rasters) { }
}

/// <summary>Each part from 0 to 1.</summary>
public readonly record struct Tint(float R, float G, float B, float A)
{
    public static Tint White => new(1, 1, 1, 1);

    internal SKColor Times(SKColor color) =>
        new((byte)(color.Red * R), (byte)(color.Green * G), (byte)(color.Blue * B), (byte)(color.Alpha * Math.Clamp(A, 0, 1)));
}
