/*
 * Offers a reward ad for one hint level and turns its outcome into an unlock, a message or a log
 * line. Both public methods describe their kind of ad in a Reward and pass it to Offer, which
 * hooks up the callbacks and shows the ad. A callback only parks its outcome in proc; OnFrame runs
 * it on the next frame, where scene objects and preferences are touched.
 */
using com.korumbe.ad;

public sealed partial class gamefront_hint : IEveryFrame
{
    public const string VideoSlot = "ヒント動画";

    private const string TryAgain = "\nネット環境が良いところで再起動後お試しください";

    /// <summary>What an ad reported last, parked for the next frame: ads may call from any thread.</summary>
    private Action? proc;
    private bool 広告報酬実行中;

    /// <summary>
    /// Taking and clearing the slot in one step runs an outcome once and keeps a report that
    /// arrives meanwhile for the next frame.
    /// </summary>
    public void OnFrame() => Interlocked.Exchange(ref proc, null)?.Invoke();

    public void 動画広告報酬(string 解放ヒント名, ヒント種類 種類)
    {
        Log.Debug("動画広告報酬開始");
        var reward = new Reward(解放ヒント名, 種類, "動画DEBUG", "キャンセルされたか、動画再生でエラーが発生しました。", () =>
        {
            Log.Debug("スキップされました");
            Say("再生がキャンセルされました");
        });
        if (Ad.get動画広告(VideoSlot) is { } video) Offer(reward, video.setOnFinish, video.setOnError, video.show);
        else Log.Debug($"{reward.LogPrefix} ad=null");
    }

    public void Oru広告報酬(string 解放ヒント名, ヒント種類 種類)
    {
        Log.Debug("Oru広告報酬開始");
        // A skipped page only leaves log lines, while a skipped video also tells the player.
        var reward = new Reward(解放ヒント名, 種類, "Oru広告DEBUG", "Oru広告でエラーが発生しました。", () =>
        {
            Log.Debug("Oru広告DEBUG setOnFinish");
            Log.Debug("スキップされました");
        });
        if (Ad.getインセンティブ広告() is { } page) Offer(reward, page.setOnFinish, page.setOnError, page.show);
        else Log.Debug($"{reward.LogPrefix} ad=null");
    }

    private static void Grant(Reward reward)
    {
        Log.Debug($"{reward.LogPrefix} setOnFinish");
        onFinishインセンティブ(reward.解放ヒント名, reward.種類);
        Log.Debug($"{reward.LogPrefix} 広告報酬実行中 = false");
    }

    private static void Apologise(Reward reward)
    {
        Log.Debug($"{reward.LogPrefix} 広告報酬実行中 = false");
        Say(reward.ErrorText + TryAgain);
    }

    private void Offer(Reward reward, Action<Action<bool>> setOnFinish, Action<Action> setOnError, Action show)
    {
        if (広告報酬実行中)
        {
            Log.Debug($"{reward.LogPrefix} 広告報酬実行中でキャンセル");
            return;
        }
        広告報酬実行中 = true;
        Log.Debug($"{reward.LogPrefix} 広告報酬実行中 = true");
        // Both callbacks are set before show. The reward carries its own hint id and level, so the
        // unlock goes to the hint that the ad was started for.
        setOnFinish(skiped => Park(skiped ? reward.OnSkipped : () => Grant(reward)));
        setOnError(() => Park(() => Apologise(reward)));
        Preferences.Current.SetString("広告報酬発生", "yes");
        Log.Debug($"{reward.LogPrefix} ad.show");
        show();
    }

    private void Park(Action outcome) => Volatile.Write(ref proc, () =>
    {
        // Cleared inside the parked action, so the flag changes on the frame's thread and not on
        // the ad's.
        広告報酬実行中 = false;
        outcome();
    });

    private sealed record Reward(string 解放ヒント名, ヒント種類 種類, string LogPrefix, string ErrorText, Action OnSkipped);
}
