/*
 * Checks that Fonts.FromFolder picks a face by weight from a folder of font files, and answers
 * null where the folder is missing or holds no font. The first test copies its fonts from the
 * system's M PLUS folder, so it fails on a machine without them.
 */
using SkiaSharp;

namespace Mirudeone.Tests;

public sealed class FontTests
{
    private const string SystemFonts = "/usr/share/fonts/opentype/mplus";

    [Fact]
    public void The_games_own_folder_gives_each_weight_its_own_face_and_ignores_the_licence_beside_them()
    {
        using var folder = new TempFolder();
        foreach (var file in new[] { "Mplus1-Bold.otf", "Mplus1-Regular.otf" })
        {
            File.Copy(Path.Combine(SystemFonts, file), Path.Combine(folder.Path, file));
        }
        File.WriteAllText(Path.Combine(folder.Path, "LICENSE"), "SIL Open Font License");

        foreach (var (style, weight) in new[] { (SKFontStyle.Normal, 400), (SKFontStyle.Bold, 700) })
        {
            // A missing face turns the pair into (null, null), so it fails the comparison below
            // and not with a null reference.
            using var face = Fonts.FromFolder(folder.Path, style);
            Assert.Equal(("M PLUS 1", weight), (face?.FamilyName, face?.FontWeight));
        }
    }

    [Fact]
    public void A_folder_that_lost_its_font_gives_no_face_so_that_the_system_is_asked()
    {
        using var folder = new TempFolder();
        Assert.Null(Fonts.FromFolder(Path.Combine(folder.Path, "none"), SKFontStyle.Normal));
        File.WriteAllText(Path.Combine(folder.Path, "LICENSE"), "SIL Open Font License");
        Assert.Null(Fonts.FromFolder(folder.Path, SKFontStyle.Normal));
    }
}
