using com.korumbe.adv;
using Mirudeone.Stages;

namespace Mirudeone.Benchmark;

/// <summary>
/// Records the real game through a silent sound sink while it enters stage after stage, escape and quiz stages in turn, so
/// that the music changes nearly every time. It looks for holes, stretches of digital silence that cut into a sound, and
/// times each stage's music from the first sight of its room to the first sound of the piece.
/// </summary>
internal static class SoundTrial
{
    /// <summary>Silence shorter than this is no hole that anyone could hear.</summary>
    private const double ShortestHole = 0.002;

    /// <summary>Silence longer than this is a pause in the sound, not a hole in it.</summary>
    private const double LongestHole = 0.2;

    /// <summary>A sound cut off or cut into is at least this loud on the side of the silence where it was cut.</summary>
    private const float CutLevel = 0.003f;

    /// <summary>
    /// A recording that holds sound in less of it than this has not recorded the game. The title is silent, and on few cores
    /// the game takes some seconds to reach it, so that of the short recordings that continue into a stage, some hold sound
    /// in only half.
    /// </summary>
    private const double LeastHeard = 0.25;

    /// <summary>Seconds of each piece by which it is known in the recording.</summary>
    private const double Known = 1;

    /// <summary>Seconds around the first sight of a room within which its music is looked for.</summary>
    private const double Before = 0.5, After = 3;

    private const int Frame = NullSink.Channels;

    private static readonly int[] Stages = [1, 6, 2, 7, 3, 8, 4, 9, 5, 10];

    /// <summary>Each piece is heard once as the first after the start: those of stages 1, 3 and 5.</summary>
    private static readonly int[] FirstStages = [1, 3, 5];

    /// <summary>The first entry after the start, a later one that changes the music, or one whose music plays on from the stage before.</summary>
    private enum Entry { Cold, Warm, PlaysOn }

    public static void Run(Screen screen, int entries, int? cores)
    {
        var openings = new[] { "bgm", "bgm_grandpa", "bgm_grandpa_stage2" }.ToDictionary(piece => piece, Opening);
        var heard = new List<(string Piece, Entry Entry, double Delay)>();
        var holes = FirstStages.Index().Sum(each => Session(screen, each.Item, each.Index == 0 ? entries : 1, cores, openings, heard));

        Console.WriteLine();
        Console.WriteLine($"From the first sight of a stage's room to the first sound of its music{(cores is null ? "" : $", on {cores} cores")}, least/median/most:");
        foreach (var piece in openings.Keys)
        {
            var ways = heard.Where(each => each.Piece == piece).GroupBy(each => each.Entry).OrderBy(way => way.Key)
                .Select(way => $"{Describe(way.Key)} {Span(way.Select(each => each.Delay))}");
            Console.WriteLine($"  {piece}: {string.Join("; ", ways)}");
        }
        var missed = heard.Count(each => double.IsNaN(each.Delay));
        if (holes > 0 || missed > 0) throw new PlayException($"{holes} holes in the sound, {missed} pieces not heard whole");
    }

    /// <summary>Starts the game, continues into that stage and enters so many more, the next ones in turn. Gives the number of holes.</summary>
    private static int Session(Screen screen, int first, int entries, int? cores, Dictionary<string, float[]> openings, List<(string, Entry, double)> heard)
    {
        using var save = new SaveFolder();
        using (new Player(new(save.Path, Stage: first))) GameStat.set値(Progress.LastClearKey, "15");

        using var rehearsal = new Rehearsal(save);
        int[] stages = [first, .. Enumerable.Range(Array.IndexOf(Stages, first) + 1, entries).Select(entry => Stages[entry % Stages.Length])];
        var script = stages[1..].SelectMany(stage => new[] { "tap HELPボタン", "settle", "tap selectinメニュー", "settle", $"tap st{stage}", "settle", "wait 1" });
        var taps = rehearsal.Play(["tap continue", "settle", .. script]);

        using var sink = new NullSink();
        float[] recording;
        var entered = new List<(int Stage, double TapToRoom, double Seen)>();
        using (Subject.Play(screen, save, rehearsal.Title, pulseServer: sink.Server, cores: cores))
        {
            foreach (var tap in taps)
            {
                var milliseconds = tap.Play(screen);
                if (tap.Outcome == Outcome.Stage) entered.Add((stages[entered.Count], milliseconds, NullSink.Now));
            }
            Thread.Sleep(1500);
            recording = sink.Stop();
        }

        // Kept for a closer look: 16-bit stereo at 44.1 kHz, as `aplay -f cd` or any sound editor reads it.
        File.WriteAllBytes($"{Subject.Repository}/artifacts/sound-trial-st{first}.raw", [.. recording.SelectMany(sample => BitConverter.GetBytes((short)Math.Round(sample * 32768)))]);
        var loud = recording.Count(sample => Math.Abs(sample) > CutLevel) / (double)recording.Length;

        Console.WriteLine($"Continuing into stage {first}:");
        foreach (var ((stage, tapToRoom, seen), index) in entered.Select((each, index) => (each, index)))
        {
            var piece = StageMusic.Of(stage);
            var entry = index == 0 ? Entry.Cold : piece == StageMusic.Of(entered[index - 1].Stage) ? Entry.PlaysOn : Entry.Warm;
            if (entry == Entry.PlaysOn)
            {
                Console.WriteLine($"  stage {stage,2}, {piece,-19} {Describe(entry),-8} tap to room {tapToRoom,4:F0} ms");
                continue;
            }

            var opening = openings[piece];
            var (from, until) = (FrameAt(sink, seen - Before), FrameAt(sink, seen + After));
            if (Onset.Find(recording, opening, from, until) is not { } onset)
            {
                // Either it began later, or holes or louder sounds cut into most of the stretch by which it is known.
                heard.Add((piece, entry, double.NaN));
                Console.WriteLine($"  stage {stage,2}, {piece,-19} {Describe(entry),-8} tap to room {tapToRoom,4:F0} ms, its music not heard whole within {Before} s before and {After} s after");
                continue;
            }

            var delay = sink.TimeOf(onset + Onset.FirstAudible(opening)) - seen;
            heard.Add((piece, entry, delay));
            Console.WriteLine($"  stage {stage,2}, {piece,-19} {Describe(entry),-8} tap to room {tapToRoom,4:F0} ms, room to music {delay * 1000,4:F0} ms");
        }

        var holes = Holes(recording).ToArray();
        Console.WriteLine($"  {entered.Count} stage entries in {recording.Length / Frame / (double)NullSink.Rate:F1} s recorded, sound in {loud:P0} of it: {holes.Length} holes.");
        foreach (var (at, length) in holes) Console.WriteLine($"  a hole of {length * 1000:F1} ms at {at:F3} s");
        if (loud < LeastHeard) throw new PlayException($"the game was heard in only {loud:P0} of the recording");
        return holes.Length;
    }

    private static int FrameAt(NullSink sink, double time) => (int)Math.Round((time - sink.TimeOf(0)) * NullSink.Rate);

    private static string Describe(Entry entry) => entry switch
    {
        Entry.Cold => "cold",
        Entry.Warm => "warm",
        _ => "plays on",
    };

    /// <summary>Least, median and most, in milliseconds, of how many, and how many were not heard whole.</summary>
    private static string Span(IEnumerable<double> seconds)
    {
        var sorted = seconds.Where(double.IsFinite).Order().Select(each => each * 1000).ToArray();
        var missed = seconds.Count(double.IsNaN) is var count and > 0 ? $", {count} not heard whole" : "";
        if (sorted.Length == 0) return missed[2..];
        var median = (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
        return (sorted.Length == 1 ? $"{sorted[0]:F0} ms" : $"{sorted[0]:F0}/{median:F0}/{sorted[^1]:F0} ms of {sorted.Length}") + missed;
    }

    /// <summary>The first seconds of the piece as the game first plays it, which the benchmark makes as the game does.</summary>
    private static float[] Opening(string piece)
    {
        using var sound = Synthesiser.Render(Score.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, "sounds", piece + ".score"))));
        return sound.FirstPass()[..(int)(Known * NullSink.Rate * Frame)];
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
