using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>Draws display lists: the same pixels with and without a window.</summary>
public sealed class Renderer(long cacheBytes = 64 << 20) : IDisposable
{
    private static readonly SKColor Backdrop = new(0x10, 0x13, 0x22);

    private readonly RasterCache rasters = new(cacheBytes);

    /// <summary>Fills the canvas from its top left corner, at that many pixels to a design unit.</summary>
    public void Draw(DisplayList list, SKCanvas canvas, float scale)
    {
        rasters.Provide([.. list.Items.Select(item => item.Graphic).OfType<Image>()
            .Where(image => image.Sprite is not null)
            .Select(image => (image.Sprite!, scale * image.SpriteScale))]);

        canvas.Clear(Backdrop);
        foreach (var item in list.Items)
        {
            var (graphic, origin, clip) = item;
            if (graphic is TapArea) continue;
            canvas.Save();
            canvas.Scale(scale);
            canvas.ClipRect(SKRect.Create(clip.X, clip.Y, clip.Width, clip.Height));
            if (item.Turn is { IsIdentity: false } turn) canvas.Concat(new SKMatrix(turn.M11, turn.M21, turn.M31, turn.M12, turn.M22, turn.M32, 0, 0, 1));
            canvas.Translate(origin.X, origin.Y);
            graphic.Draw(canvas, rasters);
            canvas.Restore();
        }
    }

    public SKImage Snapshot(DisplayList list, float scale = 1)
    {
        var size = Vector2.Round(list.Area.Size * scale);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        Draw(list, surface.Canvas, scale);
        return surface.Snapshot();
    }

    public void Dispose() => rasters.Dispose();
}
