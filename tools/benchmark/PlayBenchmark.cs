/*
 * Replays rehearsed taps in the real game and prints how fast it answered and how much memory it
 * held. The scripts are first played without a window, which yields the taps with their delays and
 * expected pictures. An empty window is then clicked for the figures to compare with, and closed
 * before the game starts. All passes run in that one game process, so each begins in the state
 * that the pass before it left.
 */
namespace Mirudeone.Benchmark;

/// <summary>Replays a walkthrough in the real window, timing each tap from outside and watching the memory.</summary>
internal static class PlayBenchmark
{
    private const int EmptyClicks = 100;

    /// <summary>
    /// Goes before every pass but the first, which already starts on the title. With three passes
    /// the scripts are the walkthrough alone, then twice these lines followed by the walkthrough.
    /// </summary>
    private static readonly string[] BackToTitle = ["settle", "tap ホームボタンinオールクリア", "settle"];

    public static void Run(Screen screen, int? stage, int passes)
    {
        using var save = new SaveFolder(stage);
        // With a stage given there is one script, whatever the number of passes.
        var (title, scripts) = Rehearse(save, stage is null
            ? Enumerable.Range(0, passes).Select(pass => (pass == 0 ? [] : BackToTitle).Concat(Walkthrough("whole-game")))
            : [["tap continue", "settle", .. Walkthrough($"st{stage}")]]);
        Console.WriteLine($"Playing for about {scripts.Sum(taps => taps.Sum(tap => tap.Delay)) / 60:F0} minutes.");

        var empty = ClickEmptyWindow(screen);
        using var game = Subject.Play(screen, save, title);
        foreach (var (pass, taps) in scripts.Index())
        {
            game.ForgetPeak();
            // ToArray makes the taps happen here, once and in order; left lazy, each query below
            // would tap through the game again.
            var played = taps.Select(tap =>
            {
                // Each stage has its own peak too, which shows whether one pass's peak differs from another's in one stage or all.
                if (tap.Outcome == Outcome.Stage) game.ForgetPeak();
                // Read after the peak may have been forgotten, so that the rise of a tap that
                // enters a stage counts from the new peak, not from that of the stage before.
                var before = game.PeakMegabytes;
                var time = tap.Play(screen);
                var peak = game.PeakMegabytes;
                return (Tap: tap, Time: time, game.Megabytes, Peak: peak, Rise: peak - before);
            }).ToArray();
            // The game's own peak now covers only the time since the last stage entry, so the
            // pass's peak has to come from the readings after each tap.
            var passPeak = played.Max(each => each.Peak);
            // Stage entries are left out because they have a row of their own, and taps without a
            // visible answer because they have no picture to wait for.
            var answered = played.Where(each => each.Tap is { Outcome: Outcome.SameScene, Answer.IsNone: false }).ToArray();
            var times = answered.Select(each => each.Time).ToArray();
            var entries = played.Where(each => each.Tap.Outcome == Outcome.Stage).Select(each => each.Time).ToArray();

            Figures.Head();
            Figures.Row($"pass {pass + 1}: taps that change the picture at once", $"{times.Length} of {taps.Length}", $"{EmptyClicks}");
            Figures.Row("tap to picture: median, 99 in 100, slowest", Summary(times), Summary(empty.Times));
            Figures.Row("taps slower than a frame", $"{times.Count(IsSlow)}", $"{empty.Times.Count(IsSlow)}");
            Figures.Row($"entering a stage, median of {entries.Length}", entries.Spread());
            Figures.Row("memory: peak", $"{passPeak:F0} MB", $"{empty.Megabytes:F0} MB");
            Figures.Row("memory: mean, at the end", $"{played.Average(each => each.Megabytes):F0}, {game.Megabytes:F0} MB");

            Console.WriteLine("\nThe slowest taps:");
            foreach (var (tap, time, _, _, _) in answered.OrderByDescending(each => each.Time).Take(10))
            {
                Console.WriteLine($"{time,6:F0} ms  {tap.Name}");
            }

            Console.WriteLine("\nThe peak of each stage:");
            foreach (var (scene, stagePeak) in PeaksOfStages([.. played.Select(each => (each.Tap, each.Peak))]))
            {
                Console.WriteLine($"{stagePeak,6:F0} MB  {scene}");
            }

            Console.WriteLine("\nWhere the peak rose most:");
            foreach (var (tap, _, _, peak, rise) in played.Where(each => each.Rise > 0).OrderByDescending(each => each.Rise).Take(5))
            {
                Console.WriteLine($"{rise,6:F0} MB to {peak:F0} MB  {tap.Name}");
            }
        }
    }

    /// <summary>From each tap that enters a stage to the next, named after the scene that it enters.</summary>
    private static IEnumerable<(string Stage, double Peak)> PeaksOfStages((Tap Tap, double Peak)[] played)
    {
        int[] starts =
            [.. played.Index().Where(each => each.Index == 0 || each.Item.Tap.Outcome == Outcome.Stage).Select(each => each.Index)];
        // Starts at 0, 4 and 7 of ten taps give the parts 0..4, 4..7 and 7..10. A tap is named
        // after the scene in which it was made, so the one that enters a stage still bears the old
        // scene's name and the second tap names the part, unless there is only one.
        return starts.Zip([.. starts.Skip(1), played.Length], (from, until) => played[from..until])
            .Select(part => (part[Math.Min(1, part.Length - 1)].Tap.Name.Split(':')[0], part.Max(each => each.Peak)));
    }

    private static string[] Walkthrough(string name) => File.ReadAllLines($"{Subject.Repository}/tests/walkthroughs/{name}.txt");

    /// <summary>
    /// One rehearsal plays all the scripts in turn, each going on from the end of the last. The
    /// spread runs them before the rehearsal is disposed.
    /// </summary>
    private static (Change Title, Tap[][] Scripts) Rehearse(SaveFolder save, IEnumerable<IEnumerable<string>> scripts)
    {
        using var rehearsal = new Rehearsal(save);
        return (rehearsal.Title, [.. scripts.Select(rehearsal.Play)]);
    }

    private static (double[] Times, double Megabytes) ClickEmptyWindow(Screen screen)
    {
        using var empty = Subject.EmptyWindow(screen);
        empty.WaitForWindow();
        // The clicks are all made before the peak is read, so it includes them.
        return ([.. Enumerable.Range(0, EmptyClicks).Select(_ => Click())], empty.PeakMegabytes);

        double Click()
        {
            Thread.Sleep(50);
            // The colour is read before the clock starts, so reading it is not counted in the
            // time.
            var (colour, clock) = (screen.Middle, Stopwatch.StartNew());
            screen.Click(World.Screen.Centre);
            Screen.WaitFor("another colour", () => screen.Middle != colour);
            return clock.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>
    /// A frame at 24 a second lasts about 41.7 ms, so 41 ms is not slow and 42 ms is.
    /// </summary>
    private static bool IsSlow(double milliseconds) => milliseconds > 1000.0 / 24;

    /// <summary>
    /// Needs at least one time. Of 100 times, the 99 in 100 is the second slowest.
    /// </summary>
    private static string Summary(double[] times) => $"{times.Quantile(0.5):F0}, {times.Quantile(0.99):F0}, {times.Max():F0} ms";
}
