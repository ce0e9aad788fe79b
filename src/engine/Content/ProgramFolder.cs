namespace Mirudeone.Engine;

/// <summary>Where the program's own files lie.</summary>
public static class ProgramFolder
{
    /// <summary>Beside the program or, in a macOS app bundle, whose program lies in Contents/MacOS, in Contents/Resources.</summary>
    public static string Resources => field ??= ResourcesOf(AppContext.BaseDirectory);

    /// <param name="program">The folder that holds the program.</param>
    public static string ResourcesOf(string program)
    {
        var bundled = Path.GetFullPath(Path.Combine(program, "..", "Resources"));
        return Path.GetFileName(Path.TrimEndingDirectorySeparator(program)) == "MacOS" && Directory.Exists(bundled) ? bundled : program;
    }
}
