namespace Mirudeone.Engine;

/// <summary>What a timed sequence yields to pause. It goes on in a later frame, once the wait is over.</summary>
public abstract class Wait
{
    public static Wait NextFrame => Frames(1);

    public static Wait Seconds(double seconds) => new ForTime(World.Current.Time + seconds);

    public static Wait Frames(int count) => new ForFrame(World.Current.Frame + count);

    internal abstract bool IsOver(World world);

    private sealed class ForTime(double end) : Wait
    {
        // Twelve frames of 1/24 s must make half a second, however they round.
        internal override bool IsOver(World world) => world.Time >= end - 1e-6;
    }

    private sealed class ForFrame(long end) : Wait
    {
        internal override bool IsOver(World world) => world.Frame >= end;
    }
}
