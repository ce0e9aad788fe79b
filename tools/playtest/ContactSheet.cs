/*
 * Draws views of the game into pictures and lays these out in labelled grids, saved as PNG. Add
 * and AddHiddenPictures fill a list of cells in order; Save cuts that list into pages and leaves
 * the cells in place, so it can be called again. The cells and the renderer belong to the sheet
 * until Dispose, so save before that. Switch, SavePng and SaveBmp are static and touch none of
 * this state.
 */
using SkiaSharp;

namespace Mirudeone.Playtest;

/// <summary>Views side by side, each with a label.</summary>
public sealed class ContactSheet(float scale, bool outlineHotSpots = false) : IDisposable
{
    private const int Gap = 6, LabelHeight = 24;

    private readonly Renderer renderer = new();
    private readonly List<(string Label, SKImage Picture)> cells = [];

    /// <summary>Shows or hides an object as a script would, leaving hidden what is inside it and starts out so.</summary>
    public static void Switch(Node node, bool shown)
    {
        foreach (var graphic in node.Components.OfType<Graphic>()) graphic.Enabled = shown;
        // A child that starts out off stays hidden with all below it, even where its own children
        // start out on. The node passed in is shown whatever its own state.
        foreach (var child in node.Children) Switch(child, shown && child.Blueprint.State == LoadState.On);
    }

    public static void SavePng(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Uncompressed, from the top row down, as a window can show it without a picture library.</summary>
    public static void SaveBmp(SKImage image, string path)
    {
        // A file header of 14 bytes and an info header of 40 come first, so the pixels start at
        // byte 54.
        const int HeaderSize = 14 + 40, PixelsPerMetre = 2835;
        // Four bytes a pixel make each row a multiple of four, as the format demands, so no
        // padding is needed.
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        if (!image.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0)) throw new InvalidOperationException($"Cannot read {path}");
        var pixels = bitmap.GetPixelSpan();

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new BinaryWriter(File.Create(path));
        // As bytes, since a string would be written with its length in front.
        file.Write("BM"u8);
        file.Write(HeaderSize + pixels.Length);
        file.Write(0);
        file.Write(HeaderSize);
        file.Write(40);
        file.Write(info.Width);
        // A negative height says that the top row comes first; a positive one would turn the
        // picture upside down.
        file.Write(-info.Height);
        file.Write((short)1);
        file.Write((short)32);
        file.Write(0);
        file.Write(pixels.Length);
        file.Write(PixelsPerMetre);
        file.Write(PixelsPerMetre);
        file.Write(0L);
        file.Write(pixels);
    }

    /// <summary>Adds the view as it is now.</summary>
    public void Add(Node view, string label)
    {
        var list = DisplayList.Alone(view);
        var picture = renderer.Snapshot(list, scale);
        cells.Add((label, outlineHotSpots ? WithOutlines(picture, view) : picture));
    }

    /// <summary>Adds the view once for each hidden picture in it, alone or over those before. Leaves the view as it was.</summary>
    public void AddHiddenPictures(Node view, bool pileUp)
    {
        var before = view.GetAll<Graphic>().Select(graphic => (graphic, graphic.Enabled)).ToList();
        // Listed before any switching, which would change what counts as hidden. A tap area alone
        // does not count, being no picture.
        var hidden = view.SelfAndDescendants()
            .Where(node => node.Blueprint.State != LoadState.On)
            .Where(node => node.GetAll<Graphic>().Exists(graphic => graphic is not TapArea && !graphic.Enabled))
            .ToArray();
        foreach (var node in hidden)
        {
            // Of a dial's faces, only one shows at a time.
            foreach (var face in node.Parent?.Children.Where(other => IsSameDial(other, node)) ?? []) Switch(face, false);
            Switch(node, true);
            Add(view, "+ " + node.Name);
            if (!pileUp) Restore();
        }
        // A pile is not undone on the way, so it has to be here.
        Restore();

        void Restore() => before.ForEach(each => each.graphic.Enabled = each.Enabled);
    }

    /// <summary>Saves one sheet, or several numbered ones where the rows do not suffice. Returns their paths.</summary>
    public IReadOnlyList<string> Save(string path, int columns, int rows)
    {
        var pages = cells.Chunk(columns * rows).ToArray();
        // Two pages of "a.png" become "a-01.png" and "a-02.png"; a single page keeps the path, and
        // no cells give no files.
        var paths = pages.Select((_, i) => pages.Length == 1 ? path : Path.ChangeExtension(path, null) + $"-{i + 1:00}.png").ToArray();
        Parallel.For(0, pages.Length, i => SavePage(pages[i], Math.Min(columns, pages[i].Length), paths[i]));
        return paths;
    }

    public void Dispose()
    {
        cells.ForEach(cell => cell.Picture.Dispose());
        renderer.Dispose();
    }

    /// <summary>
    /// Nodes without the setting belong to no dial, rather than all to the same one.
    /// </summary>
    private static bool IsSameDial(Node one, Node other) =>
        one.Setting("ring") is { } ring && ring == other.Setting("ring");

    private static void SavePage((string Label, SKImage Picture)[] page, int columns, string path)
    {
        var width = page.Max(cell => cell.Picture.Width) + Gap;
        var height = page.Max(cell => cell.Picture.Height) + LabelHeight + Gap;
        // Rows are rounded up: 9 cells in 4 columns take (9 + 3) / 4 = 3.
        using var surface = SKSurface.Create(new SKImageInfo(width * columns, height * ((page.Length + columns - 1) / columns)));
        using var font = new SKFont(Fonts.Get(isBold: false), 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x30, 0x30, 0x30));
        foreach (var (i, (label, picture)) in page.Index())
        {
            int x = i % columns * width, y = i / columns * height;
            surface.Canvas.DrawText(label, x + 2, y + LabelHeight - 6, SKTextAlign.Left, font, ink);
            surface.Canvas.DrawImage(picture, x, y + LabelHeight, SKSamplingOptions.Default);
        }
        using var sheet = surface.Snapshot();
        SavePng(sheet, path);
    }

    private SKImage WithOutlines(SKImage picture, Node view)
    {
        // Takes over the plain picture and disposes of it, as only the outlined one goes into the
        // cells.
        using var plain = picture;
        using var surface = SKSurface.Create(plain.Info);
        using var font = new SKFont(Fonts.Get(isBold: true), 12 / scale);
        var canvas = surface.Canvas;
        canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default);
        // Only after the picture, which is in scaled pixels already, while outlines are in the
        // view's own units. The font of 12 / scale thus comes out at 12 pixels.
        canvas.Scale(scale);
        foreach (var area in view.GetAll<TapArea>().Where(area => area.Node != view))
        {
            using var ink = new SKPaint { Color = area.Enabled ? SKColors.Lime : SKColors.Magenta, IsAntialias = true, StrokeWidth = 2 };
            SKPoint[] corners = [.. area.Outline.Select(point => new SKPoint(point.X, point.Y))];
            // This mode does not close the shape, hence the first corner again at the end.
            canvas.DrawPoints(SKPointMode.Polygon, [.. corners, corners[0]], ink);
            // Names of disabled areas go one line lower, to stay legible beside that of an enabled
            // area in the same place.
            var baseline = area.Bounds.Y + font.Size * (area.Enabled ? 1 : 2);
            canvas.DrawText(area.Node.Name, area.Bounds.X + 3, baseline, SKTextAlign.Left, font, ink);
        }
        return surface.Snapshot();
    }
}
