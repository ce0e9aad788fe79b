/*
 * Reads the waku elements of an XML document into slots, with their asp entries and param pairs,
 * and indexes them by name. Document order is kept and matters: draws walk the entries in turn,
 * and the first one feeds the video fallback. All reading happens in the constructor, so a bad
 * value leaves no half-filled object.
 */
using System.Globalization;
using System.Xml;

namespace com.korumbe.ad;

/// <summary>The ad slots of a configuration document.</summary>
public sealed class AdWakuVars
{
    /// <exception cref="FormatException">A slot's name is repeated, or a margin or rate is no whole number.</exception>
    public AdWakuVars(XmlDocument document)
    {
        foreach (var slot in document.GetElementsByTagName("waku").Cast<XmlElement>().Select(ReadSlot))
        {
            if (!枠リスト.TryAdd(slot.枠名, slot)) throw new FormatException($"The ad slot \"{slot.枠名}\" is given twice.");
        }
    }

    public OrderedDictionary<string, 枠情報> 枠リスト { get; } = [];

    public override string ToString() => string.Concat(枠リスト.Values);

    /// <summary>
    /// A missing attribute reads as "", so an absent margin becomes 0.
    /// </summary>
    private static 枠情報 ReadSlot(XmlElement waku) => new(
        waku.GetAttribute("name"),
        waku.GetAttribute("anchor"),
        waku.GetAttribute("margin") == "" ? 0 : Integer(waku, "margin"),
        waku.GetAttribute("type"),
        Below(waku, "asp", ReadEntry));

    /// <summary>
    /// The rate is required, but the sum is not checked: rates of 60 and 30 leave the numbers 90 to
    /// 99 without a network.
    /// </summary>
    private static 広告ASP ReadEntry(XmlElement asp) => new(
        Integer(asp, "rate"),
        asp.GetAttribute("name"),
        Below(asp, "param", param => new 広告ASPパラメータ(param.GetAttribute("name"), param.GetAttribute("value"))));

    /// <summary>
    /// Finds descendants at any depth, not just direct children; no match gives an empty array.
    /// </summary>
    private static T[] Below<T>(XmlElement parent, string name, Func<XmlElement, T> read) =>
        [.. parent.GetElementsByTagName(name).Cast<XmlElement>().Select(read)];

    /// <summary>
    /// Accepts a sign and surrounding spaces; "1.5", "" and values beyond the int range throw.
    /// </summary>
    private static int Integer(XmlElement element, string attribute) =>
        int.TryParse(element.GetAttribute(attribute), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The {attribute} of {element.Name} \"{element.GetAttribute("name")}\" is no whole number.");
}
