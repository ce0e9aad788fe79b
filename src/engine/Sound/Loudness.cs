namespace Mirudeone.Engine;

/// <summary>
/// Loudness as the ear hears it, in LUFS: samples weighted by a high shelf and a low cut ("K"), their power summed over both
/// channels in blocks of 400 ms that overlap by three quarters, then averaged over the blocks that are not near silence.
/// </summary>
public static class Loudness
{
    public const double BlockSeconds = 0.4;

    /// <summary>Blocks quieter than this are silence.</summary>
    private const double AbsoluteGate = -70;

    /// <summary>Blocks this far under the loudness of the louder blocks are left out too.</summary>
    private const double RelativeGate = -10;

    /// <summary>The integrated loudness of interleaved stereo samples from -1 to 1. A sound shorter than a block is heard within one.</summary>
    public static double Integrated(ReadOnlySpan<float> samples)
    {
        var powers = BlockPowers(samples, BlockSeconds);
        var loud = powers.Where(power => Lufs(power) > AbsoluteGate).ToArray();
        if (loud.Length == 0) return double.NegativeInfinity;

        var gate = Lufs(loud.Average()) + RelativeGate;
        return Lufs(loud.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>The loudness of each stretch of that many seconds, stretches overlapping by three quarters.</summary>
    public static double[] ShortTerm(ReadOnlySpan<float> samples, double seconds) => Array.ConvertAll(BlockPowers(samples, seconds), Lufs);

    /// <summary>The highest sample, in dB under full scale.</summary>
    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return 20 * Math.Log10(peak);
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    /// <summary>Mean K-weighted power summed over the channels, block by block.</summary>
    private static double[] BlockPowers(ReadOnlySpan<float> samples, double seconds)
    {
        var frames = samples.Length / Mixer.Channels;
        var block = (int)Math.Round(seconds * Mixer.SampleRate);
        var hop = block / 4;
        var count = (Math.Max(frames, block) - block) / hop + 1;

        // Blocks overlap, so the power is summed once over each stretch that they share, and the blocks from those.
        var stretch = (int)BigInteger.GreatestCommonDivisor(block, hop);
        var stretches = Weigh(samples, stretch, ((count - 1) * hop + block) / stretch);
        var powers = new double[count];
        for (var b = 0; b < count; b++)
        {
            var sum = 0.0;
            foreach (var part in stretches.AsSpan(b * hop / stretch, block / stretch)) sum += part;
            powers[b] = sum / block;
        }

        return powers;
    }

    /// <summary>The K-weighted power of the frames summed over the channels, in stretches of so many frames.</summary>
    private static double[] Weigh(ReadOnlySpan<float> samples, int stretch, int count)
    {
        // Both channels at once: each filter waits on its last sample, so two side by side keep the processor busy.
        var (leftShelf, leftCut, rightShelf, rightCut) = (Biquad.HighShelf(), Biquad.LowCut(), Biquad.HighShelf(), Biquad.LowCut());
        var sums = new double[count];
        var frames = samples.Length / Mixer.Channels;
        for (var part = 0; part < count && part * stretch < frames; part++)
        {
            var sum = 0.0;
            for (var i = part * stretch; i < Math.Min(frames, (part + 1) * stretch); i++)
            {
                var left = leftCut.Next(leftShelf.Next(samples[i * Mixer.Channels]));
                var right = rightCut.Next(rightShelf.Next(samples[i * Mixer.Channels + 1]));
                sum += left * left + right * right;
            }
            sums[part] = sum;
        }

        return sums;
    }

    /// <summary>A second-order filter, its coefficients found for our sample rate from the weighting's analogue design.</summary>
    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        /// <summary>About +4 dB above 2 kHz, for the way the head lets high sounds through.</summary>
        public static Biquad HighShelf()
        {
            const double hertz = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            var k = Math.Tan(Math.PI * hertz / Mixer.SampleRate);
            var high = Math.Pow(10, gainDb / 20);
            var band = Math.Pow(high, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new((high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        /// <summary>Falls away under some 40 Hz, which the ear hardly hears as loud.</summary>
        public static Biquad LowCut()
        {
            const double hertz = 38.13547087602444, q = 0.5003270373238773;
            var k = Math.Tan(Math.PI * hertz / Mixer.SampleRate);
            var a0 = 1 + k / q + k * k;
            return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
