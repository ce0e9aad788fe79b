/*
 * Replaces each child element that carries "data-repeat" by a run of filled-in copies, changing
 * the tree in place. Expand walks the tree and hands a template to CopiesOf, which parses its
 * lists, clones it once per value, fills in the placeholders and sets visibility and position.
 * CopiesOf then calls Expand on each copy, so a nested template is read with the outer values
 * already in it. A malformed list ends the whole expansion with a FormatException.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Mirudeone.Engine;

/// <summary>Writes out the elements that carry "data-repeat".</summary>
internal static class Repeats
{
    private static readonly string[] OnlyOnTemplate = ["id", "data-repeat", "data-step", "data-columns", "data-shown"];

    /// <summary>
    /// Looks only below the element given: a "data-repeat" on that element itself is not expanded.
    /// </summary>
    public static void Expand(XElement parent)
    {
        for (var node = parent.FirstNode; node is not null;)
        {
            // Fetched first, because ReplaceWith detaches the node and its NextNode would then be
            // null.
            var next = node.NextNode;
            if (node is XElement element)
            {
                if (element.Has("data-repeat")) element.ReplaceWith(CopiesOf(element));
                else Expand(element);
            }
            node = next;
        }
    }

    private static object CopiesOf(XElement template)
    {
        // Several lists advance together: "d=1..3 n=a,b,c" makes three copies, not nine.
        var lists = template.Words("data-repeat").Select(ParseList).ToArray();
        if (lists.Length == 0 || lists.Any(list => list.Values.Length != lists[0].Values.Length))
        {
            throw new FormatException($"The lists of \"{template.Get("data-repeat")}\" should be equally long.");
        }

        var copies = lists[0].Values.Select((value, index) =>
        {
            var copy = new XElement(template);
            // Only the copy's outermost element loses these, so templates inside it keep their
            // own.
            copy.Attributes().Where(attribute => OnlyOnTemplate.Contains(attribute.Name.LocalName)).Remove();
            foreach (var (placeholder, values) in lists) Substitute(copy, placeholder, values[index]);
            if (template.Get("data-shown") is { } shown)
            {
                // The name as written, with its placeholder, is what the copies have in common.
                copy.SetAttributeValue("data-ring", template.Get("data-name"));
                // Compared as text with the first list's value, so "1" does not show the copy for
                // "01".
                if (shown != value) copy.SetAttributeValue("data-state", "hidden");
            }
            // Read from the template, as the copy has lost both attributes. With three columns,
            // index 5 is column 2, row 1, so a step of "10 20" moves it by (20, 20).
            if (template.Point("data-step") is { } step) Move(copy, step * Steps(index, (int)template.Number("data-columns")));
            Expand(copy);
            return copy;
        }).ToArray();

        // The id of a repeated prop stands for all its copies together.
        return template.Attribute("id") is { } id ? new XElement(template.Name.Namespace + "g", id, copies) : copies;
    }

    private static (string Placeholder, string[] Values) ParseList(string text)
    {
        if (text.Split('=') is not [var name, var values]) throw new FormatException($"\"{text}\" should look like d=1..4 or d=a,b,c.");
        // Ranges and single values mix: "1..3,7" gives 1, 2, 3, 7.
        var all = values.Split(',').SelectMany(value => value.Split("..") is [var first, var last] ? Range(first, last) : [value]);
        return ($"{{{name}}}", [.. all]);
    }

    private static IEnumerable<string> Range(string firstText, string lastText)
    {
        int first = int.Parse(firstText, CultureInfo.InvariantCulture), last = int.Parse(lastText, CultureInfo.InvariantCulture);
        // A leading zero sets the width: "01..12" counts 01, 02 and so on, while a lone "0" pads
        // nothing.
        var format = firstText is ['0', _, ..] ? $"D{firstText.Length}" : "D";
        // Counts down as well: "3..1" gives 3, 2, 1. Equal ends have sign 0 and give one value.
        return Enumerable.Range(0, Math.Abs(last - first) + 1)
            .Select(i => (first + i * Math.Sign(last - first)).ToString(format, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Without columns the index counts on both axes, so the step alone sets the direction of the
    /// row.
    /// </summary>
    private static Vector2 Steps(int index, int columns) => columns > 0 ? new(index % columns, index / columns) : new(index);

    /// <summary>
    /// The shift stands before the element's own transform, so that transform neither turns nor
    /// scales it.
    /// </summary>
    private static void Move(XElement element, Vector2 by) =>
        element.SetAttributeValue("transform", FormattableString.Invariant($"translate({by.X} {by.Y}) {element.Get("transform")}").Trim());

    private static void Substitute(XElement copy, string placeholder, string value)
    {
        foreach (var attribute in copy.DescendantsAndSelf().Attributes()) attribute.Value = attribute.Value.Replace(placeholder, value);
        foreach (var text in copy.DescendantNodes().OfType<XText>()) text.Value = text.Value.Replace(placeholder, value);
    }
}
