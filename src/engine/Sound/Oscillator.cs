namespace Mirudeone.Engine;

/// <summary>The raw wave of one note, sample by sample.</summary>
internal sealed class Oscillator(Voice voice, Random random)
{
    private readonly double[] phases = new double[voice.Partials.Length];
    private readonly double[] gains = new double[voice.Partials.Length];
    private readonly ResonantFilter band = new(voice.Resonance);
    private double cyclesPerSample;

    /// <summary>Sets the pitch, and dulls the upper partials of a struck note as it ages.</summary>
    public void Tune(double hertz, double age)
    {
        cyclesPerSample = hertz / Mixer.SampleRate;
        band.Tune(hertz);
        for (var i = 0; i < gains.Length; i++)
        {
            var (ratio, gain) = voice.Partials[i];
            var dulling = Math.Pow(Tone.Silence, age / voice.Decay * Math.Max(0, Math.Sqrt(ratio) - 1));
            gains[i] = ratio * cyclesPerSample < 0.45 ? gain * dulling : 0;
        }
    }

    public double Next()
    {
        if (voice.Wave == Wave.Noise) return band.Next(random.NextDouble() * 2 - 1).Band;

        var sum = 0.0;
        for (var i = 0; i < phases.Length; i++)
        {
            var step = cyclesPerSample * voice.Partials[i].Ratio;
            sum += gains[i] * (voice.Wave == Wave.Saw ? Saw(phases[i], step) : MathF.Sin((float)(Math.Tau * phases[i])));
            phases[i] += step;
            phases[i] -= Math.Floor(phases[i]);
        }

        return sum;
    }

    /// <summary>A ramp whose drop is rounded over two samples, so that it does not alias.</summary>
    private static double Saw(double phase, double step)
    {
        var nearDrop = Math.Max(0, 1 - Math.Min(phase, 1 - phase) / step);
        return 2 * phase - 1 + (phase < 0.5 ? 1 : -1) * nearDrop * nearDrop;
    }
}
