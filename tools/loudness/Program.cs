/*
 * Renders each score in the sounds folder and prints how its loudness compares with the target
 * that the score itself names. The loop adds one row per score: one with a LoopLength counts as
 * music and is measured once, any other as an effect and measured over its takes. The table and
 * the summary below it are drawn from these rows. At least one effect is needed, because the
 * median and the spread have no value without one.
 */
using System.Diagnostics;

// Each effect is heard as it plays, and each piece of music over its first pass, where its opening starts from silence. An effect
// that varies is rendered in every take. Short-term loudness, over 3 s, shows how steady the music is.
const double ShortTerm = 3;
var folder = Path.Combine(ContentFolder.Root, "sounds");
var rows = new List<(string Name, Score Score, double Loudness, double Peak, string Note)>();
var clock = Stopwatch.StartNew();
foreach (var file in Directory.GetFiles(folder, "*.score").Order(StringComparer.Ordinal))
{
    var name = Path.GetFileNameWithoutExtension(file);
    var score = Score.Parse(File.ReadAllText(file));
    if (score.LoopLength is not null)
    {
        // Restarted here so that the time covers the rendering alone, not the parsing or the
        // measuring.
        clock.Restart();
        using var piece = Synthesiser.Render(score);
        var seconds = clock.Elapsed.TotalSeconds;
        var first = piece.FirstPass();
        var steps = Loudness.ShortTerm(first, ShortTerm);
        rows.Add((name, score, Loudness.Integrated(first), Loudness.PeakDb(first),
            $"short-term {steps.Min():F1} to {steps.Max():F1}; made in {seconds:F2} s"));
        continue;
    }

    // A variation of 2 gives takes 1, 2 and 3 at -2, 0 and +2 semitones; without variation there
    // is one take, unshifted.
    double[] semitones = score.Variation > 0 ? [-score.Variation, 0, score.Variation] : [0];
    var takes = semitones.Select((shift, take) =>
    {
        using var sound = Synthesiser.Render(score, shift, take + 1);
        var samples = sound.FirstPass();
        return (Loudness: Loudness.Integrated(samples), Peak: Loudness.PeakDb(samples));
    }).ToArray();
    var note = takes.Length > 1 ? $"{takes.Length} takes over ±{score.Variation} semitones: {takes.Min(t => t.Loudness):F1} to {takes.Max(t => t.Loudness):F1}" : "";
    // Loudness is the mean of the takes, but the peak is the highest, so that a single take near
    // full scale still shows.
    rows.Add((name, score, takes.Average(t => t.Loudness), takes.Max(t => t.Peak), note));
}

Console.WriteLine($"{"score",-20}{"level",-8}{"target",8}{"LUFS",8}{"off",7}{"peak dBFS",11}");
foreach (var (name, score, loudness, peak, note) in rows.OrderBy(row => row.Score.Target).ThenBy(row => row.Loudness))
{
    // A score at -17.6 LUFS with a target of -18 is off by +0.4: plus means too loud.
    Console.WriteLine($"{name,-20}{score.Level,-8}{score.Target,8:F0}{loudness,8:F1}{Math.Round(loudness - score.Target, 1),7:+0.0;-0.0;0.0}{peak,11:F1}  {note}");
}

var effects = rows.Where(row => row.Score.LoopLength is null).ToArray();
var music = rows.Where(row => row.Score.LoopLength is not null).ToArray();
var median = Median(effects.Select(row => row.Loudness));
Console.WriteLine();
Console.WriteLine($"effects: {effects.Min(row => row.Loudness):F1} to {effects.Max(row => row.Loudness):F1} LUFS, a spread of "
    + $"{effects.Max(row => row.Loudness) - effects.Min(row => row.Loudness):F1} LU; median {median:F1}");
foreach (var kind in effects.GroupBy(row => row.Score.Level))
{
    Console.WriteLine($"  {kind.Key}: {Math.Round(kind.Min(row => row.Loudness - row.Score.Target), 1):+0.0;-0.0;0.0} to "
        + $"{Math.Round(kind.Max(row => row.Loudness - row.Score.Target), 1):+0.0;-0.0;0.0} LU from {kind.First().Score.Target:F0}");
}
// With the median at -18 and a piece at -24 this prints 6.0; a negative figure means music louder
// than the median effect.
Console.WriteLine($"music: {string.Join(", ", music.Select(row => $"{row.Name} {median - row.Loudness:F1}"))} LU under the median effect");
Console.WriteLine($"loudest peak: {rows.Max(row => row.Peak):F1} dBFS");

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToArray();
    // Five values give index 2 twice, four give indices 1 and 2, whose mean is taken.
    return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
}
