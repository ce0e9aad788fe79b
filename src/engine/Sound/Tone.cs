namespace Mirudeone.Engine;

/// <summary>Makes the samples of single notes.</summary>
internal static class Tone
{
    /// <summary>The level, -60 dB, at which a note counts as over.</summary>
    public const double Silence = 0.001;

    /// <summary>Pitch and filters move once in this many samples, which is as smooth as the ear can tell.</summary>
    private const int ControlPeriod = 16;

    private const double ShortestRelease = 0.01;

    /// <summary>The seconds for which the note can be heard.</summary>
    public static double Duration(Voice voice, Note note) =>
        voice.Release is null && double.IsFinite(voice.Decay)
            ? voice.Decay
            : Math.Min(voice.Decay, note.Length + (voice.Release ?? ShortestRelease));

    /// <summary>The same in samples.</summary>
    public static int Length(Voice voice, Note note) => (int)(Duration(voice, note) * Mixer.SampleRate);

    /// <summary>
    /// One channel, <see cref="Length"/> samples, with its peak at 1, so that gains compare whatever the wave and the filter.
    /// </summary>
    /// <param name="random">Draws the noise of a noise voice; the other waves need none.</param>
    public static void Render(Voice voice, Note note, Random? random, double transpose, Span<float> samples)
    {
        Oscillate(voice, note, random, transpose, samples);
        Samples.Normalise(samples, 1);
        Shape(voice, note, samples);
        Samples.Normalise(samples, 1);
    }

    private static void Oscillate(Voice voice, Note note, Random? random, double transpose, Span<float> samples)
    {
        var oscillator = new Oscillator(voice, random);
        var lowpass = new ResonantFilter(voice.Wave == Wave.Noise ? 0.7 : voice.Resonance);
        var vibratoPhase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlPeriod == 0)
            {
                var age = (double)i / Mixer.SampleRate;
                var progress = age / note.Length;
                var hertz = note.Pitch.At(progress) * transpose;
                if (voice.Vibrato is var (rate, semitones))
                {
                    vibratoPhase += Math.Tau * rate.At(progress) * ControlPeriod / Mixer.SampleRate;
                    hertz *= Math.Pow(2, Math.Sin(vibratoPhase) * semitones / 12);
                }

                oscillator.Tune(hertz, age);
                lowpass.Tune(voice.Lowpass?.At(progress) ?? 0);
            }

            samples[i] = (float)(voice.Lowpass is null ? oscillator.Next() : lowpass.Next(oscillator.Next()).Low);
        }
    }

    private static void Shape(Voice voice, Note note, Span<float> samples)
    {
        var decayPerSample = Math.Pow(Silence, 1 / (voice.Decay * Mixer.SampleRate));
        var attack = voice.Attack * Mixer.SampleRate;
        var release = (voice.Release ?? ShortestRelease) * Mixer.SampleRate;
        var (left, tremoloPhase) = (1.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            left *= decayPerSample;
            var fade = Math.Min(1, (samples.Length - i) / release);
            var value = samples[i] * left * Math.Min(1, i / attack) * fade * fade;
            if (voice.Tremolo is var (rate, depth))
            {
                tremoloPhase += Math.Tau * rate.At(i / (note.Length * Mixer.SampleRate)) / Mixer.SampleRate;
                value *= 1 - depth * (1 - Math.Cos(tremoloPhase)) / 2;
            }

            samples[i] = (float)(voice.Drive > 0 ? Math.Tanh(value * voice.Drive) : value);
        }
    }
}
