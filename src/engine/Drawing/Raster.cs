using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>A picture as pixels, cropped to what it draws; none where it draws nothing.</summary>
internal sealed record Raster(SKImage? Pixels, int Left, int Top)
{
    private const int BandHeight = 64;

    private static int drawing;

    public long Bytes { get; } = Pixels is null ? 0 : 4L * Pixels.Width * Pixels.Height;

    /// <summary>Draws it in bands, on every core.</summary>
    public static Raster Of(Picture picture, float scale)
    {
        Interlocked.Increment(ref drawing);
        try
        {
            return Rasterise(picture, scale);
        }
        finally
        {
            // Skia keeps the tiles of patterns, up to 32 MB, but a picture is drawn once and then kept as pixels.
            if (Interlocked.Decrement(ref drawing) == 0) SKGraphics.PurgeResourceCache();
        }
    }

    private static Raster Rasterise(Picture picture, float scale)
    {
        var recording = picture.Recording;
        var area = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(recording.CullRect), outwards: true);
        if (area.Width <= 0 || area.Height <= 0) return new(null, 0, 0);

        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var (pixels, info) = (bitmap.GetPixels(), bitmap.Info);

        // Skia makes a pattern's tile on first use. A thin strip goes first, lest every band make its own.
        Draw(SKRectI.Create(area.Width / 2, 0, 1, area.Height));
        Parallel.For(0, (area.Height + BandHeight - 1) / BandHeight, band =>
            Draw(new(0, band * BandHeight, area.Width, Math.Min((band + 1) * BandHeight, area.Height))));
        bitmap.SetImmutable();
        return new(SKImage.FromBitmap(bitmap), area.Left, area.Top);

        void Draw(SKRectI part)
        {
            var corner = pixels + part.Top * info.RowBytes + part.Left * info.BytesPerPixel;
            using var surface = SKSurface.Create(info.WithSize(part.Size), corner, info.RowBytes);
            surface.Canvas.Clear();
            surface.Canvas.Translate(-area.Left - part.Left, -area.Top - part.Top);
            surface.Canvas.Scale(scale);
            recording.Playback(surface.Canvas);
        }
    }
}
