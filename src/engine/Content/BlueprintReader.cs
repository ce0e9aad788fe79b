using System.Xml.Linq;
using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>Cuts a file into objects, and the stretches of plain drawing between them into pictures.</summary>
internal sealed class BlueprintReader(SvgReader reader, SvgFile file)
{
    private static readonly string[] ObjectMarks = ["data-name", "data-part", "data-follows", "data-box", "data-files", "data-script"];

    public Blueprint ReadScene() => Read(file.Root) with { Size = file.Size };

    private static bool IsObject(XElement element) => element.HasAttributes && Array.Exists(ObjectMarks, element.Has);

    private static bool IsHotSpot(XElement element) =>
        element.Has("data-name") && element.Name.LocalName is "rect" or "circle" or "ellipse" or "polygon"
        && element.Get("fill") == "none" && !element.Has("stroke");

    private Blueprint Read(XElement element)
    {
        try
        {
            var blueprint = WithMarks(new Blueprint { File = file.Name }, element);
            if (IsHotSpot(element)) return blueprint with { TapOutline = InFile(OutlineOf(element), element) };
            if (element.Has("data-box")) return blueprint with { Text = (StyleOf(element), WordsOf(element)) };
            if (element.Name.LocalName is not ("g" or "svg")) return blueprint with { Picture = file.PictureOf([element]) };

            // The drawing that a group begins with is the object's own picture.
            var children = ReadChildren(element, out var ownPicture);
            return blueprint with { Picture = ownPicture, Children = children };
        }
        catch (FormatException failure)
        {
            reader.Report(file, $"in \"{element.Get("data-name") ?? element.Name.LocalName}\": {failure.Message}");
            return new Blueprint { File = file.Name };
        }
    }

    private List<Blueprint> ReadChildren(XElement group, out Picture? ownPicture)
    {
        List<Blueprint> children = [];
        List<XElement> stretch = [];
        Picture? first = null;
        Walk(group);
        EndStretch();
        ownPicture = first;
        return children;

        void Walk(XElement parent)
        {
            foreach (var element in parent.Elements().Where(SvgAttributes.IsDrawn))
            {
                if (IsObject(element))
                {
                    EndStretch();
                    children.AddRange(element.Get("data-files") is { } folder ? ReadFiles(element, folder) : [Read(element)]);
                }
                else if (element.Descendants().Any(IsObject)) Walk(element);
                else
                {
                    if (element.Has("data-state")) reader.Report(file, $"a <{element.Name.LocalName}> has a state but no name.");
                    stretch.Add(element);
                }
            }
        }

        void EndStretch()
        {
            if (stretch.Count == 0) return;
            var picture = file.PictureOf(stretch);
            stretch = [];
            if (children.Count == 0 && first is null) first = picture;
            else children.Add(new Blueprint { File = file.Name, Picture = picture });
        }
    }

    private IEnumerable<Blueprint> ReadFiles(XElement slot, string folder) => reader.OpenFolder(file, folder).Select(part =>
    {
        var content = new BlueprintReader(reader, part).Read(part.Root);
        return WithMarks(content, slot) with
        {
            Name = content.Name == "" ? part.Stem : content.Name,
            IsFile = true,
            Size = part.Size,
            Clip = new Box(0, 0, part.Size.X, part.Size.Y),
        };
    });

    /// <summary>Adds what the element's "data-" attributes say.</summary>
    private Blueprint WithMarks(Blueprint blueprint, XElement element)
    {
        var tap = element.Box("data-tap") ?? file.PropOf(element)?.Box("data-tap");
        var marks = element.Attributes().Where(attribute => attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal));
        return blueprint with
        {
            Name = element.Get("data-name") ?? element.Get("data-part") ?? blueprint.Name,
            Settings = blueprint.Settings
                .Concat(marks.Select(mark => KeyValuePair.Create(mark.Name.LocalName["data-".Length..], mark.Value)))
                .DistinctBy(setting => setting.Key).ToDictionary(),
            Scripts = [.. element.Words("data-script"), .. blueprint.Scripts],
            State = element.Get("data-state") switch
            {
                null => blueprint.State,
                "on" => LoadState.On,
                "hidden" => LoadState.Hidden,
                "off" => LoadState.Off,
                var other => throw new FormatException($"\"{other}\" is no state; there are on, hidden and off."),
            },
            Anchor = element.Point("data-anchor") ?? blueprint.Anchor,
            Position = element.Point("data-position") ?? blueprint.Position,
            Size = element.Point("data-size"),
            Clip = element.Box("data-clip"),
            Order = element.Has("data-order") ? (int)element.Number("data-order") : null,
            Follows = element.Get("data-follows") is { } leader ? (leader.TrimStart('!'), !leader.StartsWith('!')) : blueprint.Follows,
            ImagePlace = element.Box("data-image") is { } place ? Box.Around(InFile(place.Outline, element)) : null,
            TapOutline = tap is { } area ? InFile(area.Outline, element) : blueprint.TapOutline,
        };
    }

    private static Vector2[] InFile(IEnumerable<Vector2> points, XElement element)
    {
        var matrix = element.ToFile();
        return [.. points.Select(point => Vector2.Transform(point, matrix))];
    }

    private static IEnumerable<Vector2> OutlineOf(XElement shape)
    {
        if (shape.Name.LocalName == "rect")
        {
            return new Box(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height")).Outline;
        }
        if (shape.Name.LocalName == "polygon")
        {
            var numbers = SvgAttributes.Numbers(shape.Get("points") ?? "");
            if (numbers.Length < 6 || numbers.Length % 2 != 0) throw new FormatException("A polygon needs three points or more.");
            return numbers.Chunk(2).Select(pair => new Vector2(pair));
        }

        const int corners = 24;
        var centre = new Vector2(shape.Number("cx"), shape.Number("cy"));
        var radii = shape.Has("r") ? new Vector2(shape.Number("r")) : new(shape.Number("rx"), shape.Number("ry"));
        return Enumerable.Range(0, corners)
            .Select(i => centre + radii * new Vector2(float.CosPi(2f * i / corners), float.SinPi(2f * i / corners)));
    }

    private static string WordsOf(XElement text) =>
        string.Join('\n', text.Value.Trim().Split('\n').Select(line => line.Trim(' ', '\t', '\r')));

    private static TextStyle StyleOf(XElement text)
    {
        var size = text.Point("data-box")!.Value;
        var hasOutline = text.Get("stroke") is not (null or "none");
        return new TextStyle
        {
            Box = new(text.Number("x"), text.Number("y"), size.X, size.Y),
            Transform = text.ToFile(),
            Size = SvgAttributes.Numbers(text.Inherited("font-size") ?? "28", 1)[0],
            Bold = text.Inherited("font-weight") is "bold" or "600" or "700" or "800" or "900",
            Fill = ColorOf(text.Inherited("fill") ?? "#000"),
            Outline = hasOutline ? ColorOf(text.Get("stroke")!) : SKColors.Transparent,
            OutlineWidth = hasOutline ? text.Number("stroke-width") : 0,
            Alignment = new(
                text.Inherited("text-anchor") switch { "middle" => 0.5f, "end" => 1, _ => 0 },
                text.Get("data-align") == "middle" ? 0.5f : 0),
        };
    }

    private static SKColor ColorOf(string text) => SKColor.TryParse(text, out var color)
        ? color
        : throw new FormatException($"A text box takes a colour like #f3ecd8, not \"{text}\".");
}
