using com.korumbe.adv;

namespace Mirudeone.Benchmark;

/// <summary>
/// Records the real game through a silent sound sink while it enters stage after stage, escape and quiz stages in turn, so
/// that the music changes every time, and looks for holes: stretches of digital silence that cut into a sound.
/// </summary>
internal static class SoundTrial
{
    /// <summary>Silence shorter than this is no hole that anyone could hear.</summary>
    private const double ShortestHole = 0.002;

    /// <summary>Silence longer than this is a pause in the sound, not a hole in it.</summary>
    private const double LongestHole = 0.2;

    /// <summary>A sound cut off or cut into is at least this loud on the side of the silence where it was cut.</summary>
    private const float CutLevel = 0.003f;

    private const int Frame = NullSink.Channels;

    public static void Run(Screen screen, int entries)
    {
        using var save = new SaveFolder();
        using (new Player(new(save.Path, Stage: 0))) GameStat.set値(Progress.LastClearKey, "15");

        int[] stages = [1, 6, 2, 7, 3, 8, 4, 9, 5, 10];
        using var rehearsal = new Rehearsal(save);
        var script = Enumerable.Range(0, entries)
            .SelectMany(entry => new[] { "tap HELPボタン", "settle", "tap selectinメニュー", "settle", $"tap st{stages[entry % stages.Length]}", "settle", "wait 1" });
        var taps = rehearsal.Play(["tap continue", "settle", .. script]);

        using var sink = new NullSink();
        float[] recording;
        using (Subject.Play(screen, save, rehearsal.Title, pulseServer: sink.Server))
        {
            foreach (var tap in taps) tap.Play(screen);
            Thread.Sleep(1500);
            recording = sink.Stop();
        }

        // Kept for a closer look: 16-bit stereo at 44.1 kHz, as `aplay -f cd` or any sound editor reads it.
        File.WriteAllBytes($"{Subject.Repository}/artifacts/sound-trial.raw", [.. recording.SelectMany(sample => BitConverter.GetBytes((short)Math.Round(sample * 32768)))]);
        var heard = recording.Count(sample => Math.Abs(sample) > CutLevel) / (double)recording.Length;
        if (heard < 0.5) throw new PlayException($"the game was heard in only {heard:P0} of the recording");

        var holes = Holes(recording).ToArray();
        Console.WriteLine($"{taps.Count(tap => tap.Outcome == Outcome.Stage)} stage entries in {recording.Length / Frame / (double)NullSink.Rate:F1} s "
            + $"recorded, sound in {heard:P0} of it: {holes.Length} holes.");
        foreach (var (at, length) in holes) Console.WriteLine($"  a hole of {length * 1000:F1} ms at {at:F3} s");
        if (holes.Length > 0) throw new PlayException($"{holes.Length} holes in the sound");
    }

    /// <summary>Where and how long, in seconds.</summary>
    private static IEnumerable<(double At, double Length)> Holes(float[] samples)
    {
        var frames = samples.Length / Frame;
        var (shortest, longest, edge) = ((int)(ShortestHole * NullSink.Rate), (int)(LongestHole * NullSink.Rate), NullSink.Rate / 1000);
        for (var frame = 0; frame < frames;)
        {
            if (!IsSilent(samples, frame))
            {
                frame++;
                continue;
            }

            var start = frame;
            while (frame < frames && IsSilent(samples, frame)) frame++;
            var length = frame - start;
            var isCut = Level(samples, start - edge, start) > CutLevel || Level(samples, frame, frame + edge) > CutLevel;
            if (length >= shortest && length <= longest && start > 0 && frame < frames && isCut) yield return ((double)start / NullSink.Rate, (double)length / NullSink.Rate);
        }
    }

    private static bool IsSilent(float[] samples, int frame) => Math.Abs(samples[frame * Frame]) < 1.5f / 32768 && Math.Abs(samples[frame * Frame + 1]) < 1.5f / 32768;

    /// <summary>The mean magnitude between those frames.</summary>
    private static float Level(float[] samples, int from, int until)
    {
        var (first, last) = (Math.Max(0, from) * Frame, Math.Min(samples.Length / Frame, until) * Frame);
        return last > first ? samples[first..last].Average(Math.Abs) : 0;
    }
}
