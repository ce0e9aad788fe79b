using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>Draws display lists: the same pixels with and without a window.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>The bytes of pixels kept at design size. A larger screen gets more, up to <see cref="LargestCache"/>.</summary>
    private const long UsualCache = 48 << 20, LargestCache = 4 * UsualCache;

    /// <summary>What shows where nothing is drawn. The title's cover has this colour too, so the game starts in it.</summary>
    public static readonly SKColor Backdrop = new(0x10, 0x13, 0x22);

    private readonly RasterCache rasters = new();

    /// <summary>Fills the canvas from its top left corner, at that many pixels to a design unit.</summary>
    public void Draw(DisplayList list, SKCanvas canvas, float scale)
    {
        rasters.BudgetInBytes = Math.Min((long)(UsualCache * scale * scale), LargestCache);
        rasters.Provide(PicturesOf(list.Images, scale));

        canvas.Clear(Backdrop);
        foreach (var item in list.Items)
        {
            var (graphic, origin, clip) = item;
            if (graphic is TapArea) continue;
            canvas.Save();
            canvas.Scale(scale);
            canvas.ClipRect(SKRect.Create(clip.X, clip.Y, clip.Width, clip.Height));
            if (item.Turn is { IsIdentity: false } turn)
            {
                canvas.Concat(new SKMatrix(turn.M11, turn.M21, turn.M31, turn.M12, turn.M22, turn.M32, 0, 0, 1));
            }
            canvas.Translate(origin.X, origin.Y);
            graphic.Draw(canvas, rasters);
            canvas.Restore();
        }
    }

    /// <summary>After drawing that list: prepares in the background what a tap or a moment's time may add to it.</summary>
    public void LookAhead(DisplayList list, float scale) => rasters.Guess(PicturesOf(list.LikelyNext(), scale));

    public SKImage Snapshot(DisplayList list, float scale = 1)
    {
        var size = Vector2.Round(list.Area.Size * scale);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        Draw(list, surface.Canvas, scale);
        return surface.Snapshot();
    }

    /// <summary>Frees all pixels kept so far.</summary>
    public void Forget() => rasters.Clear();

    public void Dispose() => Forget();

    private static IEnumerable<(Picture, float)> PicturesOf(IEnumerable<Image> images, float scale) =>
        images.Where(image => image.Sprite is not null).Select(image => (image.Sprite!, scale * image.SpriteScale));
}
