namespace Mirudeone.Engine;

/// <summary>Performs scores.</summary>
public static class Synthesiser
{
    /// <summary>The loudest that a sample may be: under the mixer's knee, so that a sound alone is never bent.</summary>
    private const float Ceiling = Mixer.Knee - 0.001f;

    /// <summary>Music starts from silence over this many seconds, so that its first sample cannot click.</summary>
    private const double FadeIn = 0.015;

    /// <summary>
    /// The whole score in the <see cref="Mixer"/>'s rate and channels, as loud as its level asks, and never with a sample
    /// above the mixer's knee. The same samples every time for the same arguments.
    /// </summary>
    /// <param name="score">What to play.</param>
    /// <param name="semitones">Plays every note this much higher, or lower.</param>
    /// <param name="seed">Gives another run of noise.</param>
    public static Sound Render(Score score, double semitones = 0, int seed = 1)
    {
        var end = score.Voices.SelectMany(voice => voice.Notes, (voice, note) => note.Start + Tone.Duration(voice, note)).Append(0).Max();
        var length = SampleAt(Math.Max(end + (score.Room > 0 ? Reverb.Tail : 0), score.LoopLength ?? 0)) + Mixer.Channels;
        using var buffer = new SampleBuffer<float>(length);
        var mix = buffer.Span;
        var toneBuffer = new float[score.Voices.SelectMany(voice => voice.Notes, Tone.Length).Append(0).Max()];
        var random = new Random(seed);
        var transpose = Math.Pow(2, semitones / 12);
        foreach (var voice in score.Voices) Perform(voice, random, transpose, toneBuffer, mix);

        if (score.Room > 0) Reverb.Add(mix, score.Room);

        if (score.LoopLength is not { } seconds) return Finish(score, mix, mix, null);

        // The opening is the loop's first stretch before what rings past the loop's end is laid over it.
        var loop = SampleAt(seconds);
        using var openingBuffer = new SampleBuffer<float>(Math.Min(loop, mix.Length - loop));
        var opening = openingBuffer.Span;
        mix[..opening.Length].CopyTo(opening);
        var fade = Math.Min(opening.Length, SampleAt(FadeIn));
        for (var i = 0; i < fade; i++) opening[i] *= (float)(i / Mixer.Channels) / (fade / Mixer.Channels);

        return Finish(score, Fold(mix, loop), opening, loop);
    }

    /// <summary>Brings the loop to its loudness, and the opening by the same gain, into one buffer of shorts.</summary>
    private static Sound Finish(Score score, Span<float> loop, Span<float> opening, int? loopLength)
    {
        var peak = Math.Max(Peak(loop), Peak(opening));
        var gain = peak > 0 ? Math.Min(Math.Pow(10, (score.Target - Loudness.Integrated(loop)) / 20), Ceiling / peak) : 0;

        var samples = new SampleBuffer<short>(loop.Length + (loopLength is null ? 0 : opening.Length));
        var span = samples.Span;
        Convert(loop, gain, span);
        if (loopLength is not null) Convert(opening, gain, span[loop.Length..]);
        return new Sound(samples, loopLength);
    }

    private static void Convert(Span<float> from, double gain, Span<short> to)
    {
        var scale = (float)(gain * short.MaxValue);
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = (short)MathF.Round(from[i] * scale);
        }
    }

    private static float Peak(Span<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    private static int SampleAt(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate) * Mixer.Channels;

    private static void Perform(Voice voice, Random random, double transpose, float[] toneBuffer, Span<float> mix)
    {
        var (right, left) = Math.SinCos((voice.Pan + 1) * Math.PI / 4);

        // Music plays the same few notes again and again, so each is made once. Noise must differ every time.
        bool Repeats(Note note) => voice.Wave != Wave.Noise && note.Pitch.IsFlat;
        foreach (var alike in voice.Notes.GroupBy(note => Repeats(note) ? (object)(note.Pitch.Start, Tone.Duration(voice, note)) : note))
        {
            var tone = Tone.Render(voice, alike.First(), random, transpose, toneBuffer);
            foreach (var note in alike)
            {
                var gain = voice.Gain * note.Force;
                Add(tone, (float)(gain * left), (float)(gain * right), mix[SampleAt(note.Start)..]);
            }
        }
    }

    private static void Add(Span<float> tone, float left, float right, Span<float> mix)
    {
        for (var i = 0; i < tone.Length; i++)
        {
            mix[2 * i] += tone[i] * left;
            mix[2 * i + 1] += tone[i] * right;
        }
    }

    /// <summary>Lays what rings past the loop's end over its beginning, which leaves no seam.</summary>
    private static Span<float> Fold(Span<float> mix, int length)
    {
        for (var i = length; i < mix.Length; i++)
        {
            mix[i % length] += mix[i];
        }

        return mix[..length];
    }
}
