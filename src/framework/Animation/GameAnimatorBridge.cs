namespace com.korumbe.adv;

/// <summary>Starts a clip of its object's animator, and runs queued actions when the clip reports an event.</summary>
public sealed class GameAnimatorBridge : Script
{
    private readonly Dictionary<string, Animation情報> infolist = [];

    private Animator? _animator
    {
        get
        {
            field ??= Node.Get<Animator>();
            if (field is null) Log.Debug($"GameAnimatorBridgeがAnimatorのないオブジェクトに付いています name={Node.Name}");
            return field;
        }
    }

    public static GameAnimatorBridge? Find(string objname) => Node.Find(objname)?.Get<GameAnimatorBridge>();

    /// <summary>The record runs once; to run again it must be played again.</summary>
    public GameAnimatorBridge playアニメーション(Animation情報 info)
    {
        if (infolist.ContainsKey(info.name)) Log.Error($"同一のAnimation情報がすでに登録されています name={info.name}");
        infolist[info.name] = info;
        _animator?.SetTrigger(info.トリガー名);
        return this;
    }

    /// <summary>For a clip's events: reports one for the clip that is playing.</summary>
    public void onCallbackアニメーション(string イベント名)
    {
        if (_animator?.PlayingClip is { } clip) onCallbackアニメーションRaw(イベント名, clip.Name);
    }

    public void onCallbackアニメーションRaw(string イベント名, string アニメーション名)
    {
        var key = $"{アニメーション名}_{イベント名}";
        if (infolist.TryGetValue(key, out var info)) Run(RunQueue(info));
        else Log.Debug($"指定されたAnimation情報がありません name={key}");
    }

    public override string ToString() => string.Concat(infolist.Values.Select(info => $"{info}\n"));

    private IEnumerable<Wait> RunQueue(Animation情報 info)
    {
        while (info.キュー数 > 0)
        {
            info.getアニメアクション()?.Invoke();
            yield return Wait.NextFrame;
        }
        infolist.Remove(info.name);
    }
}
