namespace Mirudeone.Engine;

/// <summary>Where the program's own files lie.</summary>
public static class ProgramFolder
{
    /// <summary>Beside the program or, in a macOS app bundle, whose program lies in Contents/MacOS, in Contents/Resources.</summary>
    public static string Resources => field ??= Locate();

    private static string Locate()
    {
        var program = AppContext.BaseDirectory;
        var bundled = Path.GetFullPath(Path.Combine(program, "..", "Resources"));
        return Path.GetFileName(Path.TrimEndingDirectorySeparator(program)) == "MacOS" && Directory.Exists(bundled) ? bundled : program;
    }
}
