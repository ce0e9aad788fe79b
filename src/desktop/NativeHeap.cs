using System.Runtime.InteropServices;

namespace Mirudeone.Desktop;

internal static unsafe class NativeHeap
{
    /// <summary>Left to itself, glibc keeps the pixels that were freed, in one heap for each thread that ever drew.</summary>
    public static void ReturnLargeBlocks()
    {
        const int mapThreshold = -3, largeBlock = 128 << 10;
        if (NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(mapThreshold, largeBlock);
        }
    }
}
