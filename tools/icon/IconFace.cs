using SkiaSharp;

namespace Mirudeone.Icon;

/// <summary>The icon's picture: Mio running towards the lit keyhole, cut square out of the title and rounded at the corners.</summary>
internal sealed class IconFace : IDisposable
{
    /// <summary>The square of the 640 × 1136 title that the icon shows.</summary>
    private static readonly SKRect Cut = SKRect.Create(50, 290, 500, 500);

    /// <summary>The corners' radius, as a share of the side.</summary>
    private const float Rounding = 0.18f;

    private readonly SKImage still;

    private IconFace(SKImage still) => this.still = still;

    public static IconFace FromStill(string file)
    {
        using var bitmap = SKBitmap.Decode(file) ?? throw new InvalidDataException($"{file} is not a picture.");
        // The still may be drawn at another size than the screen's; the cut keeps to the screen's proportions.
        return new(SKImage.FromBitmap(bitmap));
    }

    /// <summary>The face at that side in pixels, unpremultiplied, as the icon formats keep their pixels.</summary>
    public SKBitmap Draw(int side)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var corners = new SKRoundRect(SKRect.Create(side, side), side * Rounding);
        canvas.ClipRoundRect(corners, antialias: true);
        var scale = still.Width / 640f;
        var source = new SKRect(Cut.Left * scale, Cut.Top * scale, Cut.Right * scale, Cut.Bottom * scale);
        canvas.DrawImage(still, source, SKRect.Create(side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return bitmap;
    }

    public byte[] Png(int side)
    {
        using var bitmap = Draw(side);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => still.Dispose();
}
