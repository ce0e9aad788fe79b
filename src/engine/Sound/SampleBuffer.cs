using System.Runtime.InteropServices;

namespace Mirudeone.Engine;

/// <summary>
/// Samples outside the managed heap. A piece of music takes tens of megabytes while it is made and as long as it plays: kept
/// here, they are freed the moment that they are disposed, not at some full collection after.
/// </summary>
public sealed unsafe class SampleBuffer<T> : IDisposable where T : unmanaged
{
    private T* start;

    /// <summary>All zero.</summary>
    public SampleBuffer(int length)
    {
        Length = length;
        start = (T*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(T));
    }

    ~SampleBuffer() => Free();

    public int Length { get; }

    public Span<T> Span => start is not null ? new(start, Length) : throw new ObjectDisposedException(nameof(SampleBuffer<T>));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
