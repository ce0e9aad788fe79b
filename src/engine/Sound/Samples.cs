namespace Mirudeone.Engine;

internal static class Samples
{
    /// <summary>Scales the samples so that the loudest is as high as <paramref name="level"/>.</summary>
    public static void Normalise(Span<float> samples, double level)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));

        var scale = peak > 0 ? (float)(level / peak) : 0;
        foreach (ref var sample in samples) sample *= scale;
    }
}
