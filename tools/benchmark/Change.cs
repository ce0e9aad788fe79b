namespace Mirudeone.Benchmark;

/// <summary>Tells a picture from the one before it, by an even sample of the pixels in which they differ.</summary>
internal sealed class Change
{
    private const int MostSamples = 500;

    /// <summary>The rings of the latest taps may cover the rest. The game shows only whole pictures, so this share proves one.</summary>
    private const double Enough = 0.7;

    private readonly (int Pixel, uint Colour)[] samples;

    public Change(uint[] before, uint[] after)
    {
        List<int> differing = [];
        for (var pixel = 0; pixel < after.Length; pixel++)
        {
            if (before[pixel] != after[pixel]) differing.Add(pixel);
        }
        var count = Math.Min(differing.Count, MostSamples);
        var chosen = Enumerable.Range(0, count).Select(i => differing[i * differing.Count / count]);
        samples = [.. chosen.Select(pixel => (pixel, after[pixel]))];
    }

    public bool IsNone => samples.Length == 0;

    public bool IsOn(Screen screen) => samples.Count(sample => screen[sample.Pixel] == sample.Colour) >= samples.Length * Enough;
}
