using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>A picture as pixels, cropped to what it draws; none where it draws nothing.</summary>
internal sealed record Raster(SKImage? Pixels, int Left, int Top)
{
    public long Bytes => Pixels is null ? 0 : 4L * Pixels.Width * Pixels.Height;

    public long LastUse { get; set; }
}

/// <summary>Keeps the pictures shown lately as pixels, within a budget.</summary>
internal sealed class RasterCache(long budgetInBytes) : IDisposable
{
    private const int BandHeight = 64;

    private readonly Dictionary<(Picture Picture, float Scale), Raster> rasters = [];
    private long screens;

    public Raster Get(Picture picture, float scale) => rasters[(picture, scale)];

    /// <summary>Makes sure of all that one screen needs, on every core, and drops the oldest of the rest.</summary>
    public void Provide(IReadOnlyList<(Picture Picture, float Scale)> needed)
    {
        var missing = needed.Where(key => !rasters.ContainsKey(key)).Distinct().ToArray();
        var made = new Raster[missing.Length];
        Parallel.For(0, missing.Length, i => made[i] = Rasterise(missing[i].Picture.Recording, missing[i].Scale));
        foreach (var (key, raster) in missing.Zip(made))
        {
            rasters[key] = raster;
            if (key.Picture.Failure is { } failure) Log.Error(failure);
        }

        screens++;
        foreach (var key in needed) rasters[key].LastUse = screens;
        if (missing.Length > 0) Trim();
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values) raster.Pixels?.Dispose();
        rasters.Clear();
    }

    private void Trim()
    {
        var excess = rasters.Values.Sum(raster => raster.Bytes) - budgetInBytes;
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUse).ToArray())
        {
            if (excess <= 0 || raster.LastUse == screens) return;
            excess -= raster.Bytes;
            raster.Pixels?.Dispose();
            rasters.Remove(key);
        }
    }

    private static Raster Rasterise(SKPicture recording, float scale)
    {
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
