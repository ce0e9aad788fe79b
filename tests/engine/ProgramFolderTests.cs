/*
 * Checks how ProgramFolder.ResourcesOf turns the program's folder into the folder of its data
 * files, using a temporary tree with a bundle and two ordinary folders.
 */
namespace Mirudeone.Tests;

public sealed class ProgramFolderTests
{
    [Fact]
    public void A_macOS_bundle_keeps_the_games_files_in_Resources_and_any_other_folder_beside_the_program()
    {
        using var root = new TempFolder();
        var bundle = Path.Combine(root.Path, "Mirudeone.app", "Contents");
        var resources = Directory.CreateDirectory(Path.Combine(bundle, "Resources")).FullName;
        var plain = Directory.CreateDirectory(Path.Combine(root.Path, "win-x64")).FullName;
        // The name MacOS is not enough: without Contents above it, the folder is returned
        // unchanged. Inside the bundle, a closing separator makes no difference to the answer.
        var unbundled = Directory.CreateDirectory(Path.Combine(root.Path, "MacOS")).FullName;

        (string Program, string Resources)[] cases =
        [
            (Path.Combine(bundle, "MacOS") + Path.DirectorySeparatorChar, resources),
            (Path.Combine(bundle, "MacOS"), resources),
            (plain + Path.DirectorySeparatorChar, plain + Path.DirectorySeparatorChar),
            (unbundled, unbundled),
        ];
        foreach (var (program, expected) in cases) Assert.Equal(expected, ProgramFolder.ResourcesOf(program));
    }
}
