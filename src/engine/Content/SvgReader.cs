/*
 * Opens a scene's files, gathers the props from their folders and links files to them. Open parses
 * a file and writes out its repeats; LoadProps fills the shared dictionary; Link then checks
 * references and unpacks live props, so it needs the props loaded. Problems go to the report
 * callback, prefixed with the file's name, and the remaining files are still read.
 */
using System.Xml;
using System.Xml.Linq;

namespace Mirudeone.Engine;

/// <summary>Opens the files of one scene and ties them to its props.</summary>
internal sealed class SvgReader(string contentRoot, Action<string> report)
{
    /// <summary>
    /// Each file holds this same dictionary, so one opened before LoadProps still sees the props
    /// added later.
    /// </summary>
    private readonly Dictionary<string, XElement> props = [];

    public void Report(SvgFile file, string mistake) => report($"{file.Name}: {mistake}");

    /// <summary>
    /// Null after a report if the file cannot be read, is not well-formed or holds a malformed
    /// value.
    /// </summary>
    public SvgFile? Open(string path)
    {
        var name = Path.GetRelativePath(contentRoot, path).Replace('\\', '/');
        try
        {
            using var xml = SafeXml.Reader(File.OpenText(path));
            var root = XElement.Load(xml);
            // Comes before the SvgFile, whose constructor indexes the ids as they stand after
            // expansion.
            Repeats.Expand(root);
            return new SvgFile(path, name, root, props);
        }
        catch (Exception failure) when (failure is XmlException or FormatException or IOException)
        {
            report($"{name}: {failure.Message}");
            return null;
        }
    }

    /// <summary>The linked files of a folder beside that file, in the order of their names.</summary>
    public IEnumerable<SvgFile> OpenFolder(SvgFile beside, string folder) =>
        OpenAll(Path.Combine(Path.GetDirectoryName(beside.Path)!, folder)).Select(Link);

    /// <summary>Earlier folders win over later ones.</summary>
    public void LoadProps(IEnumerable<string> folders)
    {
        List<SvgFile> files = [];
        foreach (var folder in folders)
        {
            Dictionary<string, SvgFile> definedIn = [];
            foreach (var file in OpenAll(Path.Combine(contentRoot, folder)))
            {
                files.Add(file);
                foreach (var (id, element) in file.OwnIds)
                {
                    // A clash is reported only within one folder. Across folders it is a silent
                    // override, in which the earlier folder's element stays.
                    if (!definedIn.TryAdd(id, file)) Report(file, $"#{id} is already defined in {definedIn[id].Name}.");
                    props.TryAdd(id, element);
                }
                if (file.Root.Descendants().FirstOrDefault(element => element.Has("data-name")) is { } named)
                {
                    Report(file, $"a prop cannot hold the object \"{named.Get("data-name")}\".");
                }
            }
        }
        // Waits for all the folders, as a prop may refer to one in a later folder.
        files.ForEach(CheckReferences);
    }

    public SvgFile Link(SvgFile file)
    {
        // Checked before unpacking, or the references inside copied props would be reported again
        // under this file's name.
        CheckReferences(file);
        file.UnpackLiveProps();
        return file;
    }

    /// <summary>
    /// Open runs on several threads here, so the report callback must bear concurrent calls. The
    /// order of names is kept, failed files drop out, and ToArray finishes the reading before the
    /// caller changes the props. A missing folder gives no files.
    /// </summary>
    private IEnumerable<SvgFile> OpenAll(string folder) => Directory.Exists(folder)
        ? Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal)
            .AsParallel().AsOrdered().Select(Open).OfType<SvgFile>().ToArray()
        : [];

    private void CheckReferences(SvgFile file)
    {
        foreach (var id in file.Root.DescendantsAndSelf().SelectMany(SvgAttributes.References))
        {
            if (file.Resolve(id) is null) Report(file, $"there is no #{id}.");
        }
    }
}
