using System.Runtime.InteropServices;

namespace Mirudeone.Desktop;

internal static unsafe class NativeHeap
{
    /// <summary>Left to itself, glibc keeps the pixels that were freed, in one heap for each thread that ever drew.</summary>
    public static void ReturnLargeBlocks()
    {
        const int trimThreshold = -1, mapThreshold = -3, largeBlock = 512 << 10;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var address)) return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(mapThreshold, largeBlock);
        setOption(trimThreshold, largeBlock);
    }
}
