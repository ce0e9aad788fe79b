/*
 * Check passes if a fresh install reaches its title and first stage without an exception, while
 * Run gathers the figures and prints them through Figures. Either way a rehearsal comes first,
 * since it supplies the title's picture and the tap by which the running game is followed.
 * Programs share one screen and must run one at a time: WaitForWindow looks only for a middle
 * pixel that is not black, so a window still open would end the wait at once.
 */
namespace Mirudeone.Benchmark;

/// <summary>How long the game takes to start, and what it costs while the player thinks.</summary>
internal static class StartBenchmark
{
    private const int Starts = 11, StageWithMusic = 1;

    private static readonly TimeSpan ComingToRest = TimeSpan.FromSeconds(10), Sitting = TimeSpan.FromSeconds(20);

    public static void Check(Screen screen)
    {
        using var save = new SaveFolder();
        // The empty body is enough: the call returns only once the tap is answered, and disposing
        // throws if the program wrote to its error output or ended by itself.
        using (StartAndContinue(screen, save)) { }
        Console.WriteLine("The published game shows the title and enters its first stage.");
    }

    public static void Run(Screen screen)
    {
        var title = TitleOfFreshInstall();
        var starts = Enumerable.Range(0, Starts).Select(_ => (Empty: TimeEmptyWindow(screen), Game: TimeGame(screen, title))).ToArray();
        var games = starts.Select(start => start.Game).ToArray();

        Figures.Head();
        Figures.Row($"start to window, median of {Starts}", games.Select(game => game.Window).Spread(),
            starts.Select(start => start.Empty).Spread());
        Figures.Row("start to title, as it begins to fade in", games.Select(game => game.Title).Spread());
        Figures.Row("start to title, its 1 s fade over", games.Select(game => game.FadeOver).Spread());

        using var save = new SaveFolder(StageWithMusic);
        // Arguments are evaluated from left to right, so the first Sit has closed the game before
        // the empty window opens.
        Figures.Row("sitting in a room with music on", Sit(StartAndContinue(screen, save)), Sit(Subject.EmptyWindow(screen)));
    }

    private static Change TitleOfFreshInstall()
    {
        using var save = new SaveFolder();
        using var rehearsal = new Rehearsal(save);
        return rehearsal.Title;
    }

    private static double TimeEmptyWindow(Screen screen)
    {
        using var empty = Subject.EmptyWindow(screen);
        empty.WaitForWindow();
        return empty.MillisecondsSinceStart;
    }

    /// <summary>
    /// The three times are read from one clock, started just before the process, so each includes
    /// the one before it.
    /// </summary>
    private static (double Window, double Title, double FadeOver) TimeGame(Screen screen, Change title)
    {
        // This pixel lies in the title's sky. Until the title begins to show through, it has the backdrop's colour.
        const int sky = 100 * Screen.Width + 100;
        // Screen gives its pixels without the top byte, so the backdrop must drop its own for the
        // two to compare equal.
        var covered = (uint)Renderer.Backdrop & 0xffffff;

        using var save = new SaveFolder();
        using var game = Subject.Game(screen, save);
        game.WaitForWindow();
        var window = game.MillisecondsSinceStart;
        Screen.WaitFor("the title's fade", () => screen[sky] != covered);
        var firstSight = game.MillisecondsSinceStart;
        Screen.WaitFor("the title", () => title.IsOn(screen));
        return (window, firstSight, game.MillisecondsSinceStart);
    }

    private static Subject StartAndContinue(Screen screen, SaveFolder save)
    {
        using var rehearsal = new Rehearsal(save);
        return Subject.Play(screen, save, rehearsal.Title, rehearsal.Play("tap continue"));
    }

    private static string Sit(Subject subject)
    {
        using (subject)
        {
            // Keeps the work of entering the room out of the load that is measured next.
            Thread.Sleep(ComingToRest);
            return $"{subject.LoadOver(Sitting):F1}% of a core";
        }
    }
}
