using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>A picture as pixels, cropped to what it draws; none where it draws nothing.</summary>
internal sealed record Raster(SKImage? Pixels, int Left, int Top)
{
    private const int BandHeight = 64;

    public long Bytes { get; } = Pixels is null ? 0 : 4L * Pixels.Width * Pixels.Height;

    /// <summary>Draws it in bands, on every core.</summary>
    public static Raster Of(Picture picture, float scale)
    {
        var recording = picture.Recording;
        var area = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(recording.CullRect), outwards: true);
        if (area.Width <= 0 || area.Height <= 0) return new(null, 0, 0);

        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var pixels = bitmap.GetPixels();
        Parallel.For(0, (area.Height + BandHeight - 1) / BandHeight, band =>
        {
            var top = band * BandHeight;
            var info = bitmap.Info.WithSize(area.Width, Math.Min(BandHeight, area.Height - top));
            using var surface = SKSurface.Create(info, pixels + top * bitmap.RowBytes, bitmap.RowBytes);
            surface.Canvas.Clear();
            surface.Canvas.Translate(-area.Left, -area.Top - top);
            surface.Canvas.Scale(scale);
            recording.Playback(surface.Canvas);
        });
        bitmap.SetImmutable();
        return new(SKImage.FromBitmap(bitmap), area.Left, area.Top);
    }
}
