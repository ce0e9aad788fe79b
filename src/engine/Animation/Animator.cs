namespace Mirudeone.Engine;

/// <summary>Plays one clip at a time on its object, and holds the last pose until the next trigger.</summary>
public sealed class Animator : Script, IEveryFrame
{
    private readonly Dictionary<string, State> states = [];
    private State? current, next;
    private double enteredAt, progress;

    /// <summary>None before the first trigger has taken effect.</summary>
    public AnimationClip? PlayingClip => current?.Clip;

    public void AddState(AnimationClip clip, params StateScript[] scripts) => states.Add(clip.Name, new(clip, scripts));

    /// <summary>Enters the state of that name in the next frame.</summary>
    public void SetTrigger(string name)
    {
        if (states.TryGetValue(name, out var state)) next = state;
        else Log.Warning($"The animator of \"{Node}\" has no trigger \"{name}\".");
    }

    public void OnFrame()
    {
        if (next is { } entered)
        {
            (current, next, enteredAt, progress) = (entered, null, World.Time, -1);
            foreach (var script in entered.Scripts) script.OnStateEnter(this);
        }
        if (current is not var (clip, scripts)) return;

        var before = progress;
        progress = clip.Seconds > 0 ? Math.Round((World.Time - enteredAt) / clip.Seconds, 6) : 1;
        if (before < 1) clip.Pose?.Invoke(Node, Math.Min(progress, 1));
        foreach (var (at, happen) in clip.Events)
        {
            if (before < at && at <= progress) happen(this);
        }
        foreach (var script in scripts) script.OnStateUpdate(this, progress);
    }

    private sealed record State(AnimationClip Clip, StateScript[] Scripts);
}
