namespace com.korumbe.adv;

/// <summary>What to do, one action a frame, when the clip that a trigger starts reports an event.</summary>
public sealed class Animation情報 : Animationアクション情報
{
    public Animation情報(string _トリガー名, string _イベント名 = "finish") => (トリガー名, clip名, イベント名) = (_トリガー名, _トリガー名, _イベント名);

    /// <summary>Replaces the queued actions.</summary>
    public Animation情報 setアニメアクション(params IEnumerable<Action?> a)
    {
        actions.Clear();
        foreach (var action in a) actions.Enqueue(action);
        return this;
    }

    /// <summary>Takes the next action off the queue.</summary>
    public Action? getアニメアクション() => actions.Dequeue();
}
