namespace Mirudeone.Engine;

/// <summary>Where the pictures, scores and documents lie.</summary>
public static class ContentFolder
{
    /// <summary>The "content" folder beside the program or, in a working copy, the nearest one above it.</summary>
    public static string Root => field ??= Locate();

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(ProgramFolder.Resources); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content)) return content;
        }
        throw new CannotStartException(
            "ゲームのフォルダーが欠けています（content がありません）。ゲームを入れ直してください。",
            $"The game's folder is incomplete: there is no \"content\" folder in {ProgramFolder.Resources}. Install the game again.");
    }
}
