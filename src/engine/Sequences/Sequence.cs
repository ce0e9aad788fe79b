namespace Mirudeone.Engine;

/// <summary>A routine that pauses across frames and ends with its owner. Yield it to go on the moment it ends.</summary>
public sealed class Sequence : Wait
{
    private readonly IEnumerator<Wait> steps;
    private Wait? wait;
    private long pausedInFrame;
    private bool ended;
    private Sequence? waiter;

    internal Sequence(Script owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public Script Owner { get; }

    public bool IsRunning => !ended && Owner.IsAlive;

    public void Stop() => ended = true;

    internal override bool IsOver(World world) => !IsRunning;

    internal bool IsDue(World world) => IsRunning && world.Frame > pausedInFrame && wait!.IsOver(world);

    /// <summary>Runs up to the next wait.</summary>
    internal void Step(World world)
    {
        do
        {
            wait = null;
            World.Guard(() => wait = steps.MoveNext() ? steps.Current : null);
        }
        while (IsRunning && wait is Sequence { IsRunning: false });

        pausedInFrame = world.Frame;
        if (wait is Sequence other) other.waiter = this;
        if (wait is not null) return;

        ended = true;
        if (waiter is { IsRunning: true }) waiter.Step(world);
    }
}
