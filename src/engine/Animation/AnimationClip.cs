namespace Mirudeone.Engine;

/// <summary>A motion of so many seconds. The trigger of the same name starts it.</summary>
public sealed record AnimationClip(string Name, double Seconds)
{
    /// <summary>Poses the animated object for a progress from 0 to 1.</summary>
    public Action<Node, double>? Pose { get; init; }

    /// <summary>What happens, once, when the progress reaches each of these points.</summary>
    public IReadOnlyList<(double Progress, Action<Animator> Happen)> Events { get; init; } = [];
}
