using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>The system's Japanese typeface.</summary>
public static class Fonts
{
    public const string MissingMessage = "No font with Japanese letters was found. Install one (on Debian and Ubuntu: fonts-mplus).";

    private static readonly Lazy<SKTypeface?> regular = new(() => Match(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface?> bold = new(() => Match(SKFontStyle.Bold));

    public static bool AreInstalled => regular.Value is not null;

    public static SKTypeface Get(bool isBold) => (isBold ? bold : regular).Value ?? throw new InvalidOperationException(MissingMessage);

    private static SKTypeface? Match(SKFontStyle style)
    {
        const string preferred = "M PLUS 1";
        var fonts = SKFontManager.Default;
        return fonts.MatchFamily(preferred, style) is { } found && found.FamilyName.StartsWith(preferred, StringComparison.Ordinal)
            ? found
            : fonts.MatchCharacter(null, style, ["ja"], 'あ');
    }
}
