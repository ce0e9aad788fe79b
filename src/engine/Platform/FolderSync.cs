using System.Runtime.InteropServices;

namespace Mirudeone.Engine;

/// <summary>Makes a folder's entries durable, so that a file renamed into it is still there after a power cut.</summary>
internal static partial class FolderSync
{
    /// <summary>On Linux and macOS; Windows has no such call for a folder, and a system that refuses it is left alone.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var handle = open(folder, 0);
        if (handle < 0) return;
        fsync(handle);
        close(handle);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int handle);

    [LibraryImport("libc")]
    private static partial int close(int handle);
}
