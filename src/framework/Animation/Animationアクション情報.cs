namespace com.korumbe.adv;

/// <summary>A queue of actions, and the trigger and event that they wait for.</summary>
public class Animationアクション情報
{
    public string トリガー名 { get; init; } = "";

    public string clip名 { get; init; } = "";

    public string イベント名 { get; init; } = "finish";

    public string name => $"{トリガー名}_{イベント名}";

    public int キュー数 => actions.Count;

    protected Queue<Action?> actions { get; } = [];

    public override string ToString() => $"[Animation情報: name={name}, キュー数={キュー数}]";
}
