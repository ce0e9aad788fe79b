using System.Xml;
using System.Xml.Linq;

namespace Mirudeone.Server;

/// <summary>The server's documents as plain XML, read anew for each request so that an edit shows at once.</summary>
internal sealed class Documents(string folder)
{
    public string Configuration() => Load(Path.Combine(folder, "config.xml")).ToString(SaveOptions.DisableFormatting);

    /// <summary>The hints of every stage, joined into one document.</summary>
    public string Hints()
    {
        var hints = new DirectoryInfo(Path.Combine(folder, "hints"));
        var files = hints.Exists ? hints.GetFiles("*.xml").Select(file => file.FullName) : [];
        return new XElement("hints", files.Order(StringComparer.Ordinal).SelectMany(file => Load(file).Elements()))
            .ToString(SaveOptions.DisableFormatting);
    }

    private static XElement Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = XmlReader.Create(file, new XmlReaderSettings { IgnoreComments = true, IgnoreWhitespace = true });
            return XElement.Load(reader);
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: {error.Message}", error);
        }
    }
}
