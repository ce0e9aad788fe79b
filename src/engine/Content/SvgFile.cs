/*
 * Keeps one parsed file together with its ids and the props shared by its scene. Ids are looked up
 * in the file first and then among the props. PictureOf defers drawing to SvgLayer, while
 * UnpackLiveProps rewrites the tree, putting a copy of the prop in place of each "use" that needs
 * objects of its own. The props dictionary belongs to the reader and may be filled after this
 * object is made.
 */
using System.Xml.Linq;

namespace Mirudeone.Engine;

/// <summary>One SVG file, with its repeats written out.</summary>
internal sealed class SvgFile
{
    /// <summary>
    /// Ends the unpacking of a prop that contains itself.
    /// </summary>
    private const int DeepestProp = 16;

    private readonly IReadOnlyDictionary<string, XElement> props;

    public SvgFile(string path, string name, XElement root, IReadOnlyDictionary<string, XElement> props)
    {
        (Path, Name, Root, this.props) = (path, name, root, props);
        // A file without a viewBox is taken to be as large as the screen.
        Size = root.Box("viewBox")?.Size ?? World.Screen.Size;
        foreach (var element in root.Descendants())
        {
            // The first element in document order keeps an id that occurs twice.
            if (element.Get("id") is { } id) OwnIds.TryAdd(id, element);
        }
    }

    public string Path { get; }

    /// <summary>The path from the content folder.</summary>
    public string Name { get; }
    public string Stem => System.IO.Path.GetFileNameWithoutExtension(Path);
    public XElement Root { get; }
    public Vector2 Size { get; }
    public Dictionary<string, XElement> OwnIds { get; } = [];

    public XElement? Resolve(string id) => OwnIds.GetValueOrDefault(id) ?? props.GetValueOrDefault(id);

    public XElement? PropOf(XElement element) => element.Name.LocalName == "use" && element.Href() is { } id ? Resolve(id) : null;

    /// <summary>Those elements alone, each as it looks in its place in the file.</summary>
    public Picture PictureOf(IReadOnlyList<XElement> elements) => new(Name, Size, canvas => SvgLayer.Draw(this, elements, canvas));

    /// <summary>Writes out the props that hold text boxes or followers, since each placing needs objects of its own.</summary>
    public void UnpackLiveProps()
    {
        Dictionary<XElement, bool> known = [];
        Unpack(Root, 0);

        void Unpack(XElement parent, int depth)
        {
            foreach (var element in parent.Elements().Where(SvgAttributes.IsDrawn).ToArray())
            {
                // Depth counts unpacked props only, not ordinary groups.
                var unpacks = depth < DeepestProp && PropOf(element) is { } prop && IsLive(prop);
                if (unpacks) TurnIntoGroup(element, PropOf(element)!);
                // Runs after the replacement, so live props inside the new copy are unpacked too.
                Unpack(element, unpacks ? depth + 1 : depth);
            }
        }

        bool IsLive(XElement prop)
        {
            // Entered as false before the search, so a prop that refers back to itself gets an
            // answer instead of endless recursion.
            if (!known.TryAdd(prop, false)) return known[prop];
            return known[prop] = prop.DescendantsAndSelf()
                .Any(part => part.Has("data-follows") || part.Has("data-box") || (PropOf(part) is { } inner && IsLive(inner)));
        }
    }

    private static void TurnIntoGroup(XElement use, XElement prop)
    {
        // Goes last, since x and y apply inside the element's own transform: "scale(2)" with x="5"
        // becomes "scale(2) translate(5 0)".
        use.SetAttributeValue("transform", $"{use.Get("transform")} translate({use.Get("x") ?? "0"} {use.Get("y") ?? "0"})".Trim());
        // The tap setting of the placing wins over the prop's.
        use.SetAttributeValue("data-tap", use.Get("data-tap") ?? prop.Get("data-tap"));
        use.Attributes().Where(attribute => attribute.Name.LocalName is "x" or "y" or "href").Remove();
        // Renamed in place, so its position and its entry in OwnIds stay valid.
        use.Name = use.Name.Namespace + "g";
        use.Add(new XElement(prop));
    }
}
