namespace Mirudeone.Engine;

/// <summary>Performs scores.</summary>
public static class Synthesiser
{
    /// <summary>The whole score in the <see cref="Mixer"/>'s rate and channels; the same samples every time.</summary>
    public static SampleBuffer<short> Render(Score score)
    {
        var end = score.Voices.SelectMany(voice => voice.Notes, (voice, note) => note.Start + Tone.Duration(voice, note)).Append(0).Max();
        var length = SampleAt(Math.Max(end + (score.Room > 0 ? Reverb.Tail : 0), score.LoopLength ?? 0)) + Mixer.Channels;
        using var buffer = new SampleBuffer<float>(length);
        var mix = buffer.Span;
        var toneBuffer = new float[score.Voices.SelectMany(voice => voice.Notes, Tone.Length).Append(0).Max()];
        var random = new Random(1);
        foreach (var voice in score.Voices) Perform(voice, random, toneBuffer, mix);

        if (score.Room > 0) Reverb.Add(mix, score.Room);

        var sound = score.LoopLength is { } seconds ? Fold(mix, SampleAt(seconds)) : mix;
        Samples.Normalise(sound, score.Level * short.MaxValue);

        var samples = new SampleBuffer<short>(sound.Length);
        var span = samples.Span;
        for (var i = 0; i < span.Length; i++)
        {
            span[i] = (short)MathF.Round(sound[i]);
        }

        return samples;
    }

    private static int SampleAt(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate) * Mixer.Channels;

    private static void Perform(Voice voice, Random random, float[] toneBuffer, Span<float> mix)
    {
        var (right, left) = Math.SinCos((voice.Pan + 1) * Math.PI / 4);

        // Music plays the same few notes again and again, so each is made once. Noise must differ every time.
        bool Repeats(Note note) => voice.Wave != Wave.Noise && note.Pitch.IsFlat;
        foreach (var alike in voice.Notes.GroupBy(note => Repeats(note) ? (object)(note.Pitch.Start, Tone.Duration(voice, note)) : note))
        {
            var tone = Tone.Render(voice, alike.First(), random, toneBuffer);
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
