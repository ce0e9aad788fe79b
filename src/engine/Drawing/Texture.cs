using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>An opaque picture made of pixels. It scales bilinearly and is clamped at its edges.</summary>
public sealed class Texture(int width, int height) : IDisposable
{
    private readonly SKBitmap pixels = Blank(width, height);

    public string Name { get; set; } = "";

    public int Width => pixels.Width;

    public int Height => pixels.Height;

    /// <summary>What the screen shows now, scaled to that size.</summary>
    public static Texture OfScreen(int width, int height)
    {
        var world = World.Current;
        using var renderer = new Renderer();
        using var screen = renderer.Snapshot(DisplayList.Of(world.Scenes.Roots), world.Platform.Display.Width / World.Screen.Width);
        var texture = new Texture(width, height);
        texture.Fill(screen);
        return texture;
    }

    /// <summary>Fills it with an image file's picture; false, and no change, if the bytes are none.</summary>
    public bool Load(byte[] file)
    {
        using var image = file.Length > 0 ? SKImage.FromEncodedData(file) : null;
        if (image is not null) Fill(image);
        return image is not null;
    }

    public byte[] ToPng()
    {
        using var data = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => pixels.Dispose();

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, isOpaque: true);
        bitmap.Erase(SKColors.Black);
        return bitmap;
    }

    private void Fill(SKImage image)
    {
        using var canvas = new SKCanvas(pixels);
        canvas.DrawImage(image, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
