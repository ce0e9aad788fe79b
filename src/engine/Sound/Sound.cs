namespace Mirudeone.Engine;

/// <summary>
/// A score as synthesised: left then right samples, from -1 to 1 as shorts. Music is its loop, whose first stretch carries
/// what rings on from the loop's end, followed by that stretch as the very first pass plays it, with nothing ringing yet.
/// </summary>
public sealed class Sound(SampleBuffer<short> samples, int? loopLength) : IDisposable
{
    /// <summary>Samples after which music starts again; null for an effect.</summary>
    public int? LoopLength => loopLength;

    /// <summary>All samples: for music, the loop and then the opening.</summary>
    public ReadOnlySpan<short> Samples => samples.Span;

    /// <summary>The loop.</summary>
    public ReadOnlySpan<short> Loop => samples.Span[..(loopLength ?? samples.Length)];

    /// <summary>What is heard from the start, as far as the opening goes and the loop after; an effect whole.</summary>
    public float[] FirstPass()
    {
        var all = samples.Span;
        var loop = loopLength ?? all.Length;
        var first = new float[loop];
        for (var i = 0; i < loop; i++) first[i] = At(all, loop, i, isFirstPass: true);
        return first;
    }

    public void Dispose() => samples.Dispose();

    /// <summary>The sample at that place of the loop, on the first pass or any after.</summary>
    internal static float At(ReadOnlySpan<short> all, int loop, int position, bool isFirstPass) =>
        (isFirstPass && loop + position < all.Length ? all[loop + position] : all[position]) * (1f / short.MaxValue);
}
