using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>A drawing that scales to any size. It is put together on first use, on whichever thread gets there first.</summary>
public sealed class Picture
{
    private readonly Lazy<SKPicture> recording;

    /// <summary>Until it is told to look, Skia uses none of the processor's newer vector instructions.</summary>
    static Picture() => SKGraphics.Init();

    /// <param name="name">For error messages.</param>
    /// <param name="size">In design units; nothing is drawn outside it.</param>
    /// <param name="draw">Called once, on any thread.</param>
    public Picture(string name, Vector2 size, Action<SKCanvas> draw)
    {
        Name = name;
        Size = size;
        recording = new(() => Record(draw));
    }

    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>Why it could not be put together, once that has been tried. It then shows nothing.</summary>
    public string? Failure { get; private set; }

    internal SKPicture Recording => recording.Value;

    /// <summary>Puts it together now, so that its first showing need not.</summary>
    public void Prepare() => _ = Recording;

    private SKPicture Record(Action<SKCanvas> draw)
    {
        // Recording into a spatial index also shrinks the bounds to what was really drawn.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y), useRTree: true);
        try
        {
            draw(canvas);
        }
        catch (Exception failure)
        {
            Failure = $"{Name}: {failure.Message}";
        }
        return recorder.EndRecording();
    }
}
