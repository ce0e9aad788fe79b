namespace Mirudeone.Engine;

/// <summary>Game code on a scene object. Implement <see cref="IEveryFrame"/> to be called each frame as well.</summary>
public abstract class Script : Component
{
    /// <summary>Starts a timed sequence. Its first step runs before this returns, and it ends with this script's object.</summary>
    public Sequence Run(IEnumerable<Wait> steps) => World.Sequences.Start(this, steps);

    internal void Create() => OnCreate();

    internal void Start() => OnStart();

    internal void NoticeBackground(bool inBackground) => OnBackground(inBackground);

    /// <summary>Called once the whole scene stands, children before their parents; or at once when added by code.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Called at the beginning of the first frame after creation.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called when the game goes to the background (true) and when it returns (false).</summary>
    protected virtual void OnBackground(bool inBackground) { }
}

public interface IEveryFrame
{
    void OnFrame();
}
