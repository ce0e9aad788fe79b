namespace Mirudeone.Engine;

/// <summary>Watches one state of an <see cref="Animator"/>.</summary>
public abstract class StateScript
{
    public virtual void OnStateEnter(Animator animator) { }

    /// <summary>Called each frame. The progress is 1 when the clip has played through, and goes on growing.</summary>
    public virtual void OnStateUpdate(Animator animator, double progress) { }
}
