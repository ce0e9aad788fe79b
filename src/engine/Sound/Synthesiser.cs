namespace Mirudeone.Engine;

/// <summary>Performs scores.</summary>
public static class Synthesiser
{
    /// <summary>The loudest that a sample may be: under the mixer's knee, so that a sound alone is never bent.</summary>
    private const float Ceiling = Mixer.Knee - 0.001f;

    /// <summary>Notes made side by side, which lets a piece of music be made while its stage is read.</summary>
    private static readonly int TonesAtOnce = Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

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
        var longestTone = score.Voices.SelectMany(voice => voice.Notes, Tone.Length).Append(0).Max();
        var toneBuffers = Enumerable.Range(0, TonesAtOnce).Select(_ => new float[longestTone]).ToArray();
        var random = new Random(seed);
        var transpose = Math.Pow(2, semitones / 12);
        foreach (var voice in score.Voices) Perform(voice, random, transpose, toneBuffers, mix);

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

    /// <summary>
    /// Makes the voice's notes and adds them to <paramref name="mix"/>. Music plays the same few notes again and again, so each
    /// is made once; noise must differ every time. Notes are made a batch at a time side by side, each with noise of its own,
    /// and added in the score's order, so that the sum comes out the same to the last bit.
    /// </summary>
    private static void Perform(Voice voice, Random random, double transpose, float[][] toneBuffers, Span<float> mix)
    {
        var (right, left) = Math.SinCos((voice.Pan + 1) * Math.PI / 4);
        bool Repeats(Note note) => voice.Wave != Wave.Noise && note.Pitch.IsFlat;
        var groups = voice.Notes.GroupBy(note => Repeats(note) ? (object)(note.Pitch.Start, Tone.Duration(voice, note)) : note).ToArray();
        var tones = new int[toneBuffers.Length];
        for (var first = 0; first < groups.Length; first += toneBuffers.Length)
        {
            var batch = groups.AsSpan(first, Math.Min(toneBuffers.Length, groups.Length - first)).ToArray();
            var seeds = Array.ConvertAll(batch, _ => random.Next());
            Parallel.For(0, batch.Length, i =>
                tones[i] = Tone.Render(voice, batch[i].First(), new Random(seeds[i]), transpose, toneBuffers[i]).Length);
            for (var i = 0; i < batch.Length; i++)
            {
                foreach (var note in batch[i])
                {
                    var gain = voice.Gain * note.Force;
                    Add(toneBuffers[i].AsSpan(0, tones[i]), (float)(gain * left), (float)(gain * right), mix[SampleAt(note.Start)..]);
                }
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
