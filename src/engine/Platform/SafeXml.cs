/*
 * Parse loads through Reader, so both share its settings, and a text with a DTD ends in an
 * XmlException.
 */
using System.Xml;

namespace Mirudeone.Engine;

/// <summary>Reads XML without DTDs or outside entities.</summary>
public static class SafeXml
{
    /// <summary>
    /// Closing the reader also closes the text passed in.
    /// </summary>
    public static XmlReader Reader(TextReader text) =>
        XmlReader.Create(text, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, CloseInput = true });

    public static XmlDocument Parse(string text)
    {
        var document = new XmlDocument { XmlResolver = null };
        using var reader = Reader(new StringReader(text));
        document.Load(reader);
        return document;
    }
}
