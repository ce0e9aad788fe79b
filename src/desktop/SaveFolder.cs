namespace Mirudeone.Desktop;

/// <summary>What stops the game before play when its save is not its own to write: each said in Japanese and English.</summary>
internal static class SaveFolder
{
    public static FolderLock Hold(string folder)
    {
        try
        {
            return FolderLock.Take(folder);
        }
        catch (FolderInUseException)
        {
            throw new CannotStartException(
                "ミルデオーネは、もう起動しています。\n同じセーブデータで二つ同時には遊べません。\n先に起動したほうをお使いください。",
                $"Mirudeone is already running on this save:\n{folder}\nTwo copies cannot share one save; please use the one that is open.");
        }
    }

    /// <summary>Starts the world, unless its saved preferences are there but cannot be read, which it would then write over.</summary>
    public static World Start(Func<World> start)
    {
        try
        {
            return start();
        }
        catch (UnreadablePreferencesException unreadable)
        {
            var reason = unreadable.InnerException is UnauthorizedAccessException ? "読み取りが許可されていません" : "ディスクから読み取れません";
            throw new CannotStartException(
                $"セーブデータを読み込めません（{reason}）。\n{unreadable.FilePath}\nセーブデータを上書きしないよう、起動せずに終了します。",
                $"Cannot read the save: {unreadable.InnerException?.Message}\nThe game does not start, so that it cannot write over it.");
        }
    }
}
