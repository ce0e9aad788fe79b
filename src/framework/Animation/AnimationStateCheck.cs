using com.korumbe.adv;

/// <summary>Reports "finish" to the animator's bridge when its state has played through once.</summary>
public sealed class AnimationStateCheck : StateScript
{
    private bool checking;

    public override void OnStateEnter(Animator animator) => checking = true;

    public override void OnStateUpdate(Animator animator, double progress)
    {
        if (!checking || progress < 1 || animator.PlayingClip is not { } clip) return;
        checking = false;
        animator.Node.Get<GameAnimatorBridge>()?.onCallbackアニメーションRaw("finish", clip.Name);
    }
}
