using System.Collections.Concurrent;

namespace Mirudeone.Engine;

/// <summary>Performs scores, on as many cores as there are.</summary>
public static class Synthesiser
{
    /// <summary>The loudest that a sample may be: under the mixer's knee, so that a sound alone is never bent.</summary>
    private const float Ceiling = Mixer.Knee - 0.001f;

    /// <summary>Music starts from silence over this many seconds, so that its first sample cannot click.</summary>
    private const double FadeIn = 0.015;

    /// <summary>Samples of the mix that one core adds the notes into at a time: 0.74 s.</summary>
    private const int Stretch = 1 << 16;

    private static readonly ParallelOptions AllCores = new();

    /// <summary>
    /// The whole score in the <see cref="Mixer"/>'s rate and channels, as loud as its level asks, and never with a sample
    /// above the mixer's knee. The same samples every time for the same arguments, however many cores share the work.
    /// </summary>
    /// <param name="score">What to play.</param>
    /// <param name="semitones">Plays every note this much higher, or lower.</param>
    /// <param name="seed">Gives another run of noise.</param>
    public static Sound Render(Score score, double semitones = 0, int seed = 1) => Render(score, semitones, seed, AllCores);

    /// <param name="cores">How many cores may share the work.</param>
    internal static Sound Render(Score score, double semitones, int seed, ParallelOptions cores)
    {
        var end = score.Voices.SelectMany(voice => voice.Notes, (voice, note) => note.Start + Tone.Duration(voice, note)).Append(0).Max();
        var length = SampleAt(Math.Max(end + (score.Room > 0 ? Reverb.Tail : 0), score.LoopLength ?? 0)) + Mixer.Channels;
        using var buffer = new SampleBuffer<float>(length);
        Perform(score, new Random(seed), Math.Pow(2, semitones / 12), buffer, cores);

        if (score.Room > 0) Reverb.Add(buffer, score.Room, cores);

        var mix = buffer.Span;
        if (score.LoopLength is not { } seconds) return Finish(score, buffer, mix.Length, null, cores);

        // The opening is the loop's first stretch before what rings past the loop's end is laid over it.
        var loop = SampleAt(seconds);
        using var opening = new SampleBuffer<float>(Math.Min(loop, mix.Length - loop));
        mix[..opening.Length].CopyTo(opening.Span);
        var fade = Math.Min(opening.Length, SampleAt(FadeIn));
        for (var i = 0; i < fade; i++) opening.Span[i] *= (float)(i / Mixer.Channels) / (fade / Mixer.Channels);

        Fold(mix, loop);
        return Finish(score, buffer, loop, opening, cores);
    }

    /// <summary>
    /// Brings the first <paramref name="loopLength"/> samples of <paramref name="loop"/> to their loudness, and the opening by
    /// the same gain, into one buffer of shorts.
    /// </summary>
    private static Sound Finish(Score score, SampleBuffer<float> loop, int loopLength, SampleBuffer<float>? opening, ParallelOptions cores)
    {
        var peak = Math.Max(Peak(loop, loopLength, cores), opening is null ? 0 : Peak(opening, opening.Length, cores));
        var gain = peak > 0 ? Math.Min(Math.Pow(10, (score.Target - Loudness.Integrated(loop.Span[..loopLength])) / 20), Ceiling / peak) : 0;

        var samples = new SampleBuffer<short>(loopLength + (opening?.Length ?? 0));
        var scale = (float)(gain * short.MaxValue);
        Stretches(loopLength, cores, (from, until) => Convert(loop.Span[from..until], scale, samples.Span[from..]));
        if (opening is not null) Stretches(opening.Length, cores, (from, until) => Convert(opening.Span[from..until], scale, samples.Span[(loopLength + from)..]));
        return new Sound(samples, opening is null ? null : loopLength);
    }

    private static void Convert(Span<float> from, float scale, Span<short> to)
    {
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = (short)MathF.Round(from[i] * scale);
        }
    }

    private static float Peak(SampleBuffer<float> samples, int length, ParallelOptions cores)
    {
        var peaks = new ConcurrentBag<float>();
        Stretches(length, cores, (from, until) =>
        {
            var peak = 0f;
            foreach (var sample in samples.Span[from..until]) peak = Math.Max(peak, Math.Abs(sample));
            peaks.Add(peak);
        });
        return peaks.Append(0).Max();
    }

    /// <summary>Runs the action on each stretch of so many samples, side by side: from which sample and until which.</summary>
    private static void Stretches(int length, ParallelOptions cores, Action<int, int> action) =>
        Parallel.For(0, (length + Stretch - 1) / Stretch, cores, stretch => action(stretch * Stretch, Math.Min(length, (stretch + 1) * Stretch)));

    private static int SampleAt(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate) * Mixer.Channels;

    /// <summary>
    /// Plays every note into the mix. The tones are made side by side, and then every stretch of the mix is summed on a core
    /// of its own, each in the same order of notes, so that the sums come out the same whichever core makes what.
    /// </summary>
    private static void Perform(Score score, Random random, double transpose, SampleBuffer<float> mix, ParallelOptions cores)
    {
        var strikes = Strikes(score).ToArray();
        using var tones = new SampleBuffer<float>(strikes.Sum(strike => strike.Length));
        var starts = new int[strikes.Length];
        for (var i = 1; i < strikes.Length; i++) starts[i] = starts[i - 1] + strikes[i - 1].Length;

        // Noise draws from one run of random numbers, in the order of the score, so its notes are made one after another.
        // Meanwhile the system brings in the mix's memory, which every core would otherwise wait on at once while summing.
        var noise = Enumerable.Range(0, strikes.Length).Where(i => strikes[i].Voice.Wave == Wave.Noise).ToArray();
        var work = Enumerable.Range(0, strikes.Length).Except(noise).Select(i => new[] { i }).OrderByDescending(each => strikes[each[0]].Length);
        Parallel.ForEach(Partitioner.Create(work.Prepend(noise).Prepend([]).ToArray(), loadBalance: true), cores, each =>
        {
            if (each.Length == 0) mix.Span.Clear();
            foreach (var i in each)
            {
                var (voice, notes, length) = strikes[i];
                Tone.Render(voice, notes[0], voice.Wave == Wave.Noise ? random : null, transpose, tones.Span.Slice(starts[i], length));
            }
        });

        var places = strikes.SelectMany((strike, i) => strike.Notes.Select(note =>
        {
            var (right, left) = Math.SinCos((strike.Voice.Pan + 1) * Math.PI / 4);
            var gain = strike.Voice.Gain * note.Force;
            return (Tone: i, At: SampleAt(note.Start), Left: (float)(gain * left), Right: (float)(gain * right));
        })).ToArray();
        Stretches(mix.Length, cores, (from, until) =>
        {
            foreach (var (tone, at, left, right) in places)
            {
                var (first, last) = (Math.Max(from, at), Math.Min(until, at + Mixer.Channels * strikes[tone].Length));
                if (first < last) Add(tones.Span.Slice(starts[tone] + (first - at) / Mixer.Channels), left, right, mix.Span[first..last]);
            }
        });
    }

    /// <summary>
    /// The tones to make, each with the notes that sound it, in the order of the score. Music plays the same few notes again
    /// and again, so each is made once; noise must differ every time.
    /// </summary>
    private static IEnumerable<(Voice Voice, Note[] Notes, int Length)> Strikes(Score score) =>
        from voice in score.Voices
        from alike in voice.Notes.GroupBy(note => voice.Wave != Wave.Noise && note.Pitch.IsFlat ? (object)(note.Pitch.Start, Tone.Duration(voice, note)) : note)
        select (voice, alike.ToArray(), Tone.Length(voice, alike.First()));

    /// <summary>Adds a mono tone into a stretch of interleaved stereo that starts on a left sample.</summary>
    private static void Add(Span<float> tone, float left, float right, Span<float> mix)
    {
        for (var i = 0; i < mix.Length / Mixer.Channels; i++)
        {
            mix[2 * i] += tone[i] * left;
            mix[2 * i + 1] += tone[i] * right;
        }
    }

    /// <summary>Lays what rings past the loop's end over its beginning, which leaves no seam.</summary>
    private static void Fold(Span<float> mix, int length)
    {
        for (var i = length; i < mix.Length; i++)
        {
            mix[i % length] += mix[i];
        }
    }
}
