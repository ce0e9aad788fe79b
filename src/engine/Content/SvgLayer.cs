/*
 * Draws chosen elements by writing them as a fresh SVG document and playing that on the canvas.
 * Document writes the elements inside their ancestors' groups, and WriteStart queues each id that
 * they refer to. The queue is then worked off into the definitions, which may queue more. Text,
 * queue and the set of known ids are state for one document, so Draw makes a new object each time.
 */
using System.Security;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Mirudeone.Engine;

/// <summary>Draws some elements of a file by writing a small SVG document of just them, their groups and their props.</summary>
internal sealed class SvgLayer(SvgFile file)
{
    private readonly StringBuilder text = new();
    /// <summary>
    /// Keeps ids after they leave the queue, so each is queued once and circular references come to
    /// an end.
    /// </summary>
    private readonly HashSet<string> referred = [];
    private readonly Queue<string> unwritten = [];

    public static void Draw(SvgFile file, IReadOnlyList<XElement> elements, SKCanvas canvas)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new GameTypefaces()];
        svg.FromSvg(new SvgLayer(file).Document(elements))?.Playback(canvas);
    }

    private string Document(IReadOnlyList<XElement> elements)
    {
        List<XElement> open = [];
        foreach (var element in elements)
        {
            var groups = element.Ancestors().Reverse().ToList();
            // Groups shared with the previous element stay open. From svg, a, b to svg, a, c two
            // are shared, so one is closed and c is opened.
            var shared = groups.Zip(open).TakeWhile(pair => pair.First == pair.Second).Count();
            CloseGroups(open.Count - shared);
            // Ancestors, even the root, are written as plain groups so that their transforms and
            // styles still apply.
            foreach (var group in groups.Skip(shared)) WriteStart("g", group);
            open = groups;
            Write(element);
        }
        CloseGroups(open.Count);

        // Set aside so the same buffer can take the definitions, which are known only now but
        // stand before the body.
        var body = text.ToString();
        text.Clear();
        while (unwritten.TryDequeue(out var id))
        {
            // An id that nothing defines is left out, and the rest is still drawn.
            if (file.Resolve(id) is not { } definition) continue;

            // The library draws nothing for a <use> that refers straight to another.
            Write(definition.Name.LocalName == "use" ? new XElement("g", new XElement(definition)) : definition, id);
        }

        var (width, height) = (file.Size.X, file.Size.Y);
        // Invariant, so that a width of 12.5 never gets a decimal comma.
        return FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" font-family="game">
            <defs>{text}</defs>{body}</svg>
            """);
    }

    private void CloseGroups(int count) => text.Insert(text.Length, "</g>", count);

    private void Write(XElement element, string? id = null)
    {
        WriteStart(element.Name.LocalName, element, id);
        var holdsWords = element.Name.LocalName is "text" or "tspan" or "textPath";
        foreach (var node in element.Nodes())
        {
            // Text outside the text elements, such as indentation, is dropped.
            if (node is XElement child) Write(child);
            else if (node is XText words && holdsWords) text.Append(SecurityElement.Escape(words.Value));
        }
        text.Append($"</{element.Name.LocalName}>");
    }

    private void WriteStart(string tag, XElement element, string? id = null)
    {
        // Only definitions get an id. An element's own is left out below, so one written in both
        // body and definitions does not repeat it.
        text.Append(id is null ? $"<{tag}" : $"<{tag} id=\"{SecurityElement.Escape(id)}\"");
        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name.LocalName;
            var isOurs = name == "id" || name.StartsWith("data-", StringComparison.Ordinal);
            // The new outer element sets size and namespace, so the root's own must not reappear
            // on its group.
            var isTheFiles = attribute.IsNamespaceDeclaration || (element == file.Root && name is "viewBox" or "width" or "height");
            if (!isOurs && !isTheFiles) text.Append($" {name}=\"{SecurityElement.Escape(attribute.Value)}\"");
        }
        text.Append('>');

        // Add returns false for an id already seen, which filters it out. Groups pass through here
        // too, so their gradients and clips are found.
        foreach (var reference in SvgAttributes.References(element).Where(referred.Add)) unwritten.Enqueue(reference);
    }

    private sealed class GameTypefaces : ITypefaceProvider
    {
        /// <summary>
        /// The family asked for is ignored; only the weight chooses the font.
        /// </summary>
        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            Fonts.Get(isBold: weight >= SKFontStyleWeight.SemiBold);
    }
}
