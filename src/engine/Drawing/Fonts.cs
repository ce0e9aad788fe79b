using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>The game's Japanese typeface: its own, which the published game carries, or else the system's.</summary>
public static class Fonts
{
    public const string MissingMessage = "No font with Japanese letters was found. Install one (on Debian and Ubuntu: fonts-mplus).";

    /// <summary>Beside the program, where tools/publish copies the font and its licence.</summary>
    public const string FolderName = "fonts";

    private const string Family = "M PLUS 1";

    private static readonly Lazy<SKTypeface?> regular = new(() => Match(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface?> bold = new(() => Match(SKFontStyle.Bold));

    public static bool AreInstalled => regular.Value is not null;

    public static SKTypeface Get(bool isBold) => (isBold ? bold : regular).Value ?? throw new InvalidOperationException(MissingMessage);

    private static SKTypeface? Match(SKFontStyle style) =>
        FromFolder(Path.Combine(ProgramFolder.Resources, FolderName), style) ?? SystemFace(style);

    /// <summary>The face in that folder nearest in weight; none if the folder has none with Japanese letters.</summary>
    public static SKTypeface? FromFolder(string folder, SKFontStyle style)
    {
        if (!Directory.Exists(folder)) return null;
        var faces = Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal)
            .Select(file => SKTypeface.FromFile(file)).OfType<SKTypeface>().ToList();
        var nearest = faces.Where(HasJapanese).MinBy(face => Math.Abs(face.FontWeight - style.Weight));
        foreach (var face in faces.Where(face => face != nearest)) face.Dispose();
        return nearest;
    }

    private static SKTypeface? SystemFace(SKFontStyle style)
    {
        var fonts = SKFontManager.Default;
        return fonts.MatchFamily(Family, style) is { } found && found.FamilyName.StartsWith(Family, StringComparison.Ordinal)
            ? found
            : fonts.MatchCharacter(null, style, ["ja"], 'あ');
    }

    private static bool HasJapanese(SKTypeface face)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs("あア漢");
    }
}
