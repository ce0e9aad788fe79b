using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>Shows a picture.</summary>
public sealed class Image : Graphic
{
    public Picture? Sprite { get; set => Change(ref field, value); }

    /// <summary>The picture is scaled to this rectangle's width; without one it lies as it was drawn.</summary>
    public Box? Place { get; set => Change(ref field, value); }

    internal float SpriteScale => Place is { } place && Sprite is not null ? place.Width / Sprite.Size.X : 1;

    internal override void Draw(SKCanvas canvas, RasterCache rasters)
    {
        if (Sprite is null) return;

        var matrix = canvas.TotalMatrix;
        var upright = matrix is { SkewX: 0, ScaleX: > 0 };
        var scale = upright ? matrix.ScaleX : float.Hypot(matrix.ScaleX, matrix.SkewY);
        if (rasters.Get(Sprite, scale * SpriteScale) is not { Pixels: { } pixels } raster) return;

        // The raster already has the screen's scale, so it is copied pixel for pixel.
        var corner = matrix.MapPoint(Place?.X ?? 0, Place?.Y ?? 0);
        using var paint = new SKPaint { Color = Color.Times(SKColors.White) };
        using var filter = Color with { A = 1 } == Tint.White
            ? null
            : SKColorFilter.CreateBlendMode(paint.Color.WithAlpha(255), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        if (!upright)
        {
            canvas.Translate(Place?.X ?? 0, Place?.Y ?? 0);
            canvas.Scale(1 / scale);
            canvas.DrawImage(pixels, raster.Left, raster.Top, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }
        canvas.ResetMatrix();
        canvas.DrawImage(pixels, MathF.Round(corner.X) + raster.Left, MathF.Round(corner.Y) + raster.Top, SKSamplingOptions.Default, paint);
    }
}
