namespace Mirudeone.Engine;

/// <summary>
/// Holds the data folder for one run, so that a second copy of the game cannot write over the first one's save. The system
/// lets go of it when the process ends in any way, a kill included.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "preferences.lock";

    private readonly FileStream? file;

    private FolderLock(FileStream? file) => this.file = file;

    /// <summary>Changes nothing in a folder that another copy holds.</summary>
    /// <exception cref="FolderInUseException">Another copy of the game holds it.</exception>
    public static FolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new(Open(path, FileAccess.ReadWrite));
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            throw new FolderInUseException(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written is safe from a second copy as it is; it is held if its lock file can be read.
            return new(TryOpenForReading(path));
        }
    }

    public void Dispose() => file?.Dispose();

    private static FileStream? TryOpenForReading(string path)
    {
        try
        {
            return Open(path, FileAccess.Read);
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            throw new FolderInUseException(Path.GetDirectoryName(path)!);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // On Linux and macOS, .NET takes an advisory lock of the whole file for a stream that shares nothing.
    private static FileStream Open(string path, FileAccess access) =>
        new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);

    /// <summary>Would block: 11 on Linux, 35 on macOS; a sharing or lock violation on Windows.</summary>
    private static bool IsHeldByAnother(IOException failure) =>
        failure.GetType() == typeof(IOException) && (failure.HResult & 0xffff) is 11 or 35 or 0x20 or 0x21;
}

/// <summary>Another copy of the game is running on that data folder.</summary>
public sealed class FolderInUseException(string folder) : IOException($"Another copy of the game is using the data folder {folder}.")
{
    public string Folder { get; } = folder;
}
