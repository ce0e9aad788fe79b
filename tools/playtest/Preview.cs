/*
 * Draws SVG files on contact sheets through a world that has no scripts, so that objects look as
 * their files describe them. Run expands the arguments, loads each file with Load, applies --hide
 * and --show, and only then draws and saves. Load prefers the object inside its own scene and
 * falls back to reading the file alone. The exit code is 1 if a file is missing or if anything was
 * logged or reported on the way, even though the sheets are still written.
 */
using System.CommandLine;

namespace Mirudeone.Playtest;

/// <summary>The "preview" command: draws picture files without running any script.</summary>
internal sealed class Preview : Command
{
    private readonly Argument<string> output = new("output") { Description = "The PNG file to write." };
    private readonly Argument<string[]> inputs =
        new("files") { Description = "SVG files, or folders of them.", Arity = ArgumentArity.OneOrMore };
    private readonly Option<string> show = new("--show") { Description = "Objects to show, with commas between them." };
    private readonly Option<string> hide = new("--hide") { Description = "Objects to hide, with commas between them." };
    private readonly Option<bool> frames = new("--frames") { Description = "Also each hidden picture, over those before it." };
    private readonly Option<bool> spots = new("--spots") { Description = "Outline the hot-spots: green if on, magenta if off." };
    private readonly Option<int> columns = new("--columns") { Description = "Pictures in a row.", DefaultValueFactory = _ => 3 };
    private readonly Option<float> scale = new("--scale") { Description = "Pixels to a design unit.", DefaultValueFactory = _ => 1 };

    public Preview() : base("preview", "Draws picture files on a contact sheet, without running the game.")
    {
        Arguments.Add(output);
        Arguments.Add(inputs);
        foreach (var option in (Option[])[show, hide, frames, spots, columns, scale]) Options.Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult line)
    {
        // Full paths are needed here, because FoldersAbove climbs by cutting the path text and
        // would stop early on a relative one.
        string[] files = [.. line.GetValue(inputs)!.SelectMany(Expand).Select(Path.GetFullPath)];
        // A folder without SVG files leaves the list empty, and All is true for an empty list,
        // hence the separate test of the length.
        if (files.Length == 0 || !files.All(File.Exists))
        {
            Console.Error.WriteLine($"error: no such file: {files.FirstOrDefault(file => !File.Exists(file))}");
            return 1;
        }

        var failed = false;
        using var web = new HttpWebClient();
        using var data = new TempFolder();
        // Whatever the world logs, at any level, is printed as an error and makes the exit code 1.
        var platform = new Platform { DataFolder = data.Path, Web = web, OpenUrl = _ => { }, Log = (_, message) => Fail(message) };
        // The nearest folder named "content" above the first file decides the library for all the
        // files. Failing that, it is "content" in the working directory, then the default root.
        var content = FoldersAbove(files[0]).FirstOrDefault(folder => Path.GetFileName(folder) == "content")
            ?? (Directory.Exists("content") ? Path.GetFullPath("content") : ContentFolder.Root);
        using var world = new World(platform, new SceneLibrary(content), ScriptCatalog.None);
        // ToArray loads every file now, before the switches below look objects up by name, so a
        // name may belong to any of them.
        var views = files.Select(file => Load(world, file)).ToArray();
        // Hiding comes first, so a name given to both options ends up shown.
        Switch(line.GetValue(hide), false);
        Switch(line.GetValue(show), true);

        using var sheet = new ContactSheet(line.GetValue(scale), line.GetValue(spots));
        foreach (var (file, view) in files.Zip(views))
        {
            sheet.Add(view, Path.GetFileNameWithoutExtension(file));
            if (line.GetValue(frames)) sheet.AddHiddenPictures(view, pileUp: true);
        }
        // Rows are two thirds of the columns, but at least 2: 3 columns give 2 rows, 6 give 4, and
        // 0 is raised to 1 column with 2 rows.
        var across = Math.Max(1, line.GetValue(columns));
        foreach (var path in sheet.Save(line.GetValue(output)!, across, Math.Max(2, across * 2 / 3))) Console.WriteLine(path);
        return failed ? 1 : 0;

        void Fail(string message)
        {
            Console.Error.WriteLine($"error: {message}");
            failed = true;
        }

        // An unknown name is reported and the remaining names are still switched.
        void Switch(string? names, bool shown)
        {
            foreach (var name in names?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [])
            {
                if (Node.Find(name) is { } node) ContactSheet.Switch(node, shown);
                else Fail($"there is no \"{name}\".");
            }
        }
    }

    /// <summary>The file's object in its scene, so that it can follow objects in other views; else the file by itself.</summary>
    private static Node Load(World world, string file)
    {
        var content = world.Scenes.Library.Root;
        // Forward slashes on every platform, for the comparison with Blueprint.File below.
        var name = Path.GetRelativePath(content, file).Replace('\\', '/');
        var scene = FoldersAbove(file).FirstOrDefault(folder => File.Exists(Path.Combine(folder, "scene.svg")));
        // Several files may lie in one scene, which is loaded only for the first of them.
        if (scene is not null && !world.Scenes.Loaded.Any(loaded => loaded.Name == Path.GetFileName(scene)))
        {
            world.Scenes.Load(Path.GetFileName(scene));
            world.Scenes.ApplyPendingChanges();
        }
        if (world.Scenes.Active?.Nodes.FirstOrDefault(node => node.Blueprint.File == name) is { } view) return view;

        // The "props" folders are listed from the nearest outwards, with the common one last.
        var propFolders = FoldersAbove(file).Select(folder => Path.Combine(folder, "props")).Where(Directory.Exists).Append("common/props");
        var source = SceneSource.Read(content, file, propFolders);
        foreach (var mistake in source.Mistakes) Log.Error(mistake);
        return world.Scenes.Instantiate(source.Root);
    }

    /// <summary>
    /// Takes only the files directly in a folder, in ordinal order so that the sheet is the same on
    /// each machine. Another path passes through unchecked, for Run to test.
    /// </summary>
    private static IEnumerable<string> Expand(string path) =>
        Directory.Exists(path) ? Directory.GetFiles(path, "*.svg").Order(StringComparer.Ordinal) : [path];

    /// <summary>
    /// Nearest first: "/a/b/c.svg" gives "/a/b", "/a" and "/". It ends where GetDirectoryName
    /// returns null, at the root.
    /// </summary>
    private static IEnumerable<string> FoldersAbove(string path) =>
        Path.GetDirectoryName(path) is { } parent ? FoldersAbove(parent).Prepend(parent) : [];
}
