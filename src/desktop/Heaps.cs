using System.Runtime.InteropServices;

namespace Mirudeone.Desktop;

/// <summary>Gives freed memory back to the system. Left to itself, glibc keeps it, in one heap for each thread that ever drew.</summary>
internal static unsafe class Heaps
{
    private const int TrimThreshold = -1, MapThreshold = -3, MostHeaps = -8;
    private const int LargeBlock = 256 << 10;
    private const long GarbageBetweenCollections = 32 << 20;

    /// <summary>Drawing frees much of what it takes, but glibc gives back by itself only what lies at the top of a heap.</summary>
    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(1);

    private static long madeAtCollection;

    public static void KeepLean()
    {
        var setOption = (delegate* unmanaged<int, int, int>)FromGlibc("mallopt");
        if (setOption is null) return;
        setOption(MapThreshold, LargeBlock);
        setOption(TrimThreshold, LargeBlock);
        setOption(MostHeaps, 2);
        new Thread(TrimNowAndThen) { IsBackground = true, Name = nameof(TrimNowAndThen) }.Start();
    }

    /// <summary>After a stage has been read. Playing makes too little garbage to set off a full collection.</summary>
    public static void Sweep()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        GC.WaitForPendingFinalizers();
        madeAtCollection = GC.GetTotalAllocatedBytes();
        Trim();
    }

    /// <summary>
    /// For one thread that makes garbage in bulk, as reading a stage's pictures does: some 400 MB for stage 0. What a young
    /// collection finds half read lives on to wait for a full one, which the collector puts off while so much dies young,
    /// and the heap would pile up by tens of megabytes, more or less from one time to the next. This one runs in the
    /// background and stops the game only for moments.
    /// </summary>
    public static void CollectNowAndThen()
    {
        var made = GC.GetTotalAllocatedBytes();
        if (made - madeAtCollection < GarbageBetweenCollections) return;
        madeAtCollection = made;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>
    /// After music has been made, whose samples lie outside the managed heap and are freed as they are done with: a
    /// collection would stop every thread, the one that feeds the sound device too, for next to nothing.
    /// </summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged<nuint, int>)FromGlibc("malloc_trim");
        if (trim is not null) trim(0);
    }

    private static void TrimNowAndThen()
    {
        while (true)
        {
            Thread.Sleep(TrimInterval);
            Trim();
        }
    }

    private static void* FromGlibc(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, function, out var address)
            ? (void*)address
            : null;
}
