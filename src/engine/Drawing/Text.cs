/*
 * Lays out a string and draws it line by line, with an optional outline. Layout tries sizes from
 * the style's largest downwards, wrapping with LineBreaker at each, and keeps the result until the
 * value or style changes. Draw takes its lines and size from there and measures with the same kind
 * of font, so the two agree.
 */
using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>Words in a box: wrapped, and shrunk until they fit.</summary>
public sealed class Text : Graphic
{
    private const float LineHeight = 1.45f, SmallestSize = 8;

    private (string Value, TextStyle Style, TextLayout Layout)? laidOut;

    public string Value { get; set => Change(ref field, value); } = "";

    public TextStyle Style { get; set => Change(ref field, value); } = new();

    /// <summary>The lines and the size at which they fit.</summary>
    public TextLayout Layout
    {
        get
        {
            // TextStyle is a record and compares by value, so setting an equal style causes no new
            // layout.
            if (laidOut is not { } last || last.Value != Value || last.Style != Style) laidOut = (Value, Style, Fit());
            return laidOut.Value.Layout;
        }
    }

    internal override void Draw(SKCanvas canvas, RasterCache rasters)
    {
        var (lines, size) = Layout;
        var (box, matrix) = (Style.Box, Style.Transform);
        using var font = CreateFont(size);
        using var fill = new SKPaint { IsAntialias = true, Color = Color.Times(Style.Fill) };
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Color = Color.Times(Style.Outline),
            IsStroke = true,
            StrokeWidth = Style.OutlineWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // SKMatrix takes its values row by row with the shift last in each row, while Matrix3x2
        // holds the shift in M31 and M32, hence the crossed order.
        canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        // Japanese letters fill a square that reaches 0.88 of the size above the baseline, whatever the font says of itself.
        var baseline = box.Y + (box.Height - HeightOf(lines.Count, size)) * Style.Alignment.Y + size * 0.88f;
        foreach (var line in lines)
        {
            var x = box.X + (box.Width - font.MeasureText(line)) * Style.Alignment.X;
            // Drawn first, so that an opaque fill covers the inner half of the stroke.
            if (Style.OutlineWidth > 0) canvas.DrawText(line, x, baseline, SKTextAlign.Left, font, outline);
            canvas.DrawText(line, x, baseline, SKTextAlign.Left, font, fill);
            baseline += size * LineHeight;
        }
    }

    /// <summary>
    /// The last line adds no spacing below it: three lines at size 20 take 20 × 3.9 = 78.
    /// </summary>
    private static float HeightOf(int lines, float size) => size * (1 + (lines - 1) * LineHeight);

    private TextLayout Fit()
    {
        for (var size = Style.Size; ; size--)
        {
            using var font = CreateFont(size);
            var lines = LineBreaker.Wrap(Value, Style.Box.Width, line => font.MeasureText(line));
            // At the smallest size the lines are accepted even if they overflow the box. Steps are
            // whole units, so a start of 28.5 can end at 7.5.
            if (HeightOf(lines.Count, size) <= Style.Box.Height || size <= SmallestSize) return new(lines, size);
        }
    }

    private SKFont CreateFont(float size) =>
        new(Fonts.Get(Style.Bold), size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
}

public sealed record TextLayout(IReadOnlyList<string> Lines, float Size);
