namespace Mirudeone.Benchmark;

internal enum Outcome { SameScene, Stage, Title }

/// <summary>One tap of a rehearsed script.</summary>
/// <param name="Name">Its scene and its line in the script.</param>
/// <param name="Delay">Seconds since the answer to the tap before.</param>
/// <param name="Cue">What time alone changes on the screen meanwhile.</param>
/// <param name="Answer">What the tap changes at once or, if it changes the scene, by the time that the new one stands.</param>
/// <param name="Sequel">The change a moment later, which counts in place of an answer that passed too quickly to be seen.</param>
internal sealed record Tap(string Name, double Delay, Change Cue, Vector2 Point, Change Answer, Change Sequel, Outcome Outcome)
{
    /// <summary>A real frame may come a little late, so a real sequence lasts a little longer than a rehearsed one.</summary>
    private const double Slack = 1.05;

    /// <summary>Seconds more after a sequence, whose last step may turn on a hot-spot without changing a pixel.</summary>
    private const double Margin = 0.2;

    public void WaitForTurn(Screen screen)
    {
        Thread.Sleep(TimeSpan.FromSeconds(Delay * Slack + (Delay > 1.5 * Rehearsal.Pause ? Margin : 0)));
        Screen.WaitFor($"the picture before {Name}", () => Cue.IsOn(screen));
    }

    /// <summary>Waits for its turn and taps. Gives the milliseconds until the answer was on the screen.</summary>
    public double Play(Screen screen)
    {
        WaitForTurn(screen);
        var clock = Stopwatch.StartNew();
        screen.Click(Point);
        Screen.WaitFor($"the answer to {Name}", () => Answer.IsOn(screen) || (!Sequel.IsNone && Sequel.IsOn(screen)));
        return clock.Elapsed.TotalMilliseconds;
    }
}
