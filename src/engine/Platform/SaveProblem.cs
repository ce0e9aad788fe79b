namespace Mirudeone.Engine;

/// <summary>Why a file could not be written, in the few kinds that a player can do something about.</summary>
public enum SaveProblem { DiskFull, NotAllowed, NoFolder, Other }

internal static class SaveProblems
{
    /// <summary>Error numbers, as .NET hands them on: those of Linux and macOS as they are, those of Windows in the low word.</summary>
    private const int FileInTheWay = 17, NoSpace = 28, ReadOnlyFileSystem = 30, WindowsWriteProtect = 0x13, WindowsDiskFull = 0x70, WindowsHandleDiskFull = 0x27;

    public static SaveProblem Of(Exception failure) => failure switch
    {
        UnauthorizedAccessException => SaveProblem.NotAllowed,
        DirectoryNotFoundException => SaveProblem.NoFolder,
        _ => (failure.HResult & 0xffff) switch
        {
            NoSpace or WindowsDiskFull or WindowsHandleDiskFull => SaveProblem.DiskFull,
            ReadOnlyFileSystem or WindowsWriteProtect => SaveProblem.NotAllowed,
            // A file stands where the folder should be.
            FileInTheWay => SaveProblem.NoFolder,
            _ => SaveProblem.Other,
        },
    };
}
