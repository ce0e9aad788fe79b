namespace Mirudeone.Engine;

/// <summary>The raw wave of one note, sample by sample. Only noise draws from <paramref name="random"/>.</summary>
internal sealed class Oscillator(Voice voice, Random? random)
{
    private readonly double[] phases = new double[voice.Partials.Length];
    private readonly double[] steps = new double[voice.Partials.Length];
    private readonly double[] gains = new double[voice.Partials.Length];

    /// <summary>How much sooner than the fundamental each partial dies away: not at all for it and any under it.</summary>
    private readonly double[] dullings = Array.ConvertAll(voice.Partials, partial => Math.Max(0, Math.Sqrt(partial.Ratio) - 1));

    // A sine partial is a point that turns round a circle by its step every sample, which is far quicker than a sine each
    // time. It is set afresh from its phase whenever the pitch moves.
    private readonly double[] cosines = new double[voice.Partials.Length], sines = new double[voice.Partials.Length];
    private readonly double[] turnCosines = new double[voice.Partials.Length], turnSines = new double[voice.Partials.Length];

    private readonly ResonantFilter band = new(voice.Resonance);
    private double cyclesPerSample = double.NaN;
    private int samplesSinceTuning;

    /// <summary>Sets the pitch, and dulls the upper partials of a struck note as it ages.</summary>
    public void Tune(double hertz, double age)
    {
        var isMoving = hertz / Mixer.SampleRate != cyclesPerSample;
        cyclesPerSample = hertz / Mixer.SampleRate;
        if (isMoving) band.Tune(hertz);
        for (var i = 0; i < gains.Length; i++)
        {
            var (ratio, gain) = voice.Partials[i];
            var dulling = dullings[i] > 0 && double.IsFinite(voice.Decay) ? Math.Pow(Tone.Silence, age / voice.Decay * dullings[i]) : 1;
            gains[i] = ratio * cyclesPerSample < 0.45 ? gain * dulling : 0;
            if (!isMoving) continue;

            if (voice.Wave == Wave.Sine)
            {
                phases[i] += samplesSinceTuning * steps[i];
                phases[i] -= Math.Floor(phases[i]);
                (sines[i], cosines[i]) = Math.SinCos(Math.Tau * phases[i]);
                (turnSines[i], turnCosines[i]) = Math.SinCos(Math.Tau * cyclesPerSample * ratio);
            }
            steps[i] = cyclesPerSample * ratio;
        }

        if (isMoving) samplesSinceTuning = 0;
    }

    public double Next()
    {
        samplesSinceTuning++;
        var sum = 0.0;
        switch (voice.Wave)
        {
            case Wave.Noise:
                return band.Next(random!.NextDouble() * 2 - 1).Band;
            case Wave.Saw:
                for (var i = 0; i < phases.Length; i++)
                {
                    sum += gains[i] * Saw(phases[i], steps[i]);
                    phases[i] += steps[i];
                    phases[i] -= Math.Floor(phases[i]);
                }
                return sum;
            default:
                for (var i = 0; i < phases.Length; i++)
                {
                    sum += gains[i] * sines[i];
                    (cosines[i], sines[i]) = (cosines[i] * turnCosines[i] - sines[i] * turnSines[i], sines[i] * turnCosines[i] + cosines[i] * turnSines[i]);
                }
                return sum;
        }
    }

    /// <summary>A ramp whose drop is rounded over two samples, so that it does not alias.</summary>
    private static double Saw(double phase, double step)
    {
        var nearDrop = Math.Max(0, 1 - Math.Min(phase, 1 - phase) / step);
        return 2 * phase - 1 + (phase < 0.5 ? 1 : -1) * nearDrop * nearDrop;
    }
}
