/*
 * Turns the text of attributes into words, numbers, points, boxes, ids and matrices. A missing
 * attribute gives null, zero or an empty array, depending on the method, while one that is present
 * but malformed throws. The numeric readers share Numbers, which parses independently of the
 * machine's culture and can insist on a count. ToFile combines the transforms from an element up
 * to the root, with Transform building the matrix of each step.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Mirudeone.Engine;

/// <summary>Reads SVG attributes. A value that makes no sense throws a <see cref="FormatException"/>.</summary>
internal static class SvgAttributes
{
    private static readonly char[] Separators = [' ', ',', '\n', '\r', '\t'];

    public static string? Get(this XElement element, string name) => element.Attribute(name)?.Value;

    public static bool Has(this XElement element, string name) => element.Attribute(name) is not null;

    /// <summary>
    /// The nearest element that has the attribute wins; null if none has it up to the root.
    /// </summary>
    public static string? Inherited(this XElement element, string name) => element.Get(name) ?? element.Parent?.Inherited(name);

    public static string[] Words(this XElement element, string name) =>
        element.Get(name)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// Zero only when the attribute is missing. An empty one throws, since it holds no number.
    /// </summary>
    public static float Number(this XElement element, string name) => element.Get(name) is { } text ? Numbers(text, 1)[0] : 0;

    public static Vector2? Point(this XElement element, string name) =>
        element.Get(name) is { } text ? new Vector2(Numbers(text, 2)) : null;

    public static Box? Box(this XElement element, string name) =>
        element.Get(name) is { } text && Numbers(text, 4) is var n ? new Box(n[0], n[1], n[2], n[3]) : null;

    /// <summary>
    /// Commas and white space separate alike, and runs of them count once: "1, 2 3" gives three
    /// numbers. A null count accepts any length, even none.
    /// </summary>
    public static float[] Numbers(string text, int? count = null)
    {
        var parts = text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        var numbers = Array.ConvertAll(parts, part => float.Parse(part, CultureInfo.InvariantCulture));
        return count is null || numbers.Length == count ? numbers : throw new FormatException($"\"{text}\" should be {count} numbers.");
    }

    /// <summary>False for definitions, which are seen only where something refers to them.</summary>
    public static bool IsDrawn(XElement element) => element.Name.LocalName is not
        ("defs" or "linearGradient" or "radialGradient" or "pattern" or "clipPath" or "mask"
        or "filter" or "symbol" or "marker" or "title" or "desc");

    /// <summary>
    /// Matched by local name, so "xlink:href" works as well as "href".
    /// </summary>
    public static string? Href(this XElement element) =>
        element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value.TrimStart('#');

    /// <summary>The ids that the element's own attributes refer to.</summary>
    public static IEnumerable<string> References(XElement element)
    {
        for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
        {
            if (attribute.Name.LocalName == "href") yield return attribute.Value.TrimStart('#');
            else if (attribute.Value.Contains("url(#", StringComparison.Ordinal))
            {
                // Splitting "url(#a) url(#b)" leaves an empty start, which is skipped, then "a) "
                // and "b)", each cut at its bracket.
                foreach (var rest in attribute.Value.Split("url(#").Skip(1)) yield return rest.Split(')')[0];
            }
        }
    }

    /// <summary>From the coordinates of the element's content to the file's.</summary>
    public static Matrix3x2 ToFile(this XElement element)
    {
        // The x and y of a "use" act closest to its content, so the product starts with them.
        var matrix = element.Name.LocalName == "use"
            ? Matrix3x2.CreateTranslation(element.Number("x"), element.Number("y"))
            : Matrix3x2.Identity;
        // Vectors are multiplied from the left here, so the innermost step must come first: the
        // element before its ancestors, and within an attribute the last step before the first.
        // For "translate(10 0) scale(2)", x = 1 is scaled to 2 and then moved to 12.
        foreach (var step in element.AncestorsAndSelf().SelectMany(each => Enumerable.Reverse((each.Get("transform") ?? "").Split(')'))))
        {
            // The piece after the last bracket has no "(" and is passed over. Trimming removes
            // commas between steps.
            if (step.Split('(') is [var kind, var arguments]) matrix *= Transform(kind.Trim(Separators), Numbers(arguments));
        }
        return matrix;
    }

    /// <summary>
    /// The number of arguments chooses the form: one scale factor serves both axes, a lone
    /// translate leaves y at 0, and three numbers for rotate give an angle and a centre. Other
    /// combinations throw.
    /// </summary>
    private static Matrix3x2 Transform(string kind, float[] numbers) => (kind, numbers) switch
    {
        ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
        ("scale", [var factor]) => Matrix3x2.CreateScale(factor),
        ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
        ("rotate", [var degrees]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)),
        ("rotate", [var degrees, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new(x, y)),
        ("skewX", [var degrees]) => Matrix3x2.CreateSkew(float.DegreesToRadians(degrees), 0),
        ("skewY", [var degrees]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(degrees)),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new(a, b, c, d, e, f),
        _ => throw new FormatException($"\"{kind}({string.Join(' ', numbers)})\" is no transform."),
    };
}
