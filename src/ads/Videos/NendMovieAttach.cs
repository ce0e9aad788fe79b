/*
 * Loads a NEND rewarded video on build and plays it on show. The completed flag ties the events
 * together: show clears it, Completed sets it and reports a full view, and Closed reports a skip
 * only if it is still false, so a finished video is not reported twice. Callbacks are shared by
 * the class, so a fallback and a directly drawn NEND video call the same ones.
 */
using Mirudeone.AdNetworks;

namespace com.korumbe.ad;

/// <summary>Also the fallback of every video slot; it never uses a fallback itself.</summary>
public sealed class NendMovieAttach() : ReportingAttach("apikey", "spotid"), IMovieAttach
{
    private const string Failure = "Nend動画でエラーが発生しました。";

    private NendRewardedVideo? m_RewardedVideoAd;
    private bool completed;

    protected override string TraceName => "Nend";

    /// <exception cref="FormatException">The spot id is no whole number.</exception>
    public override void build()
    {
        Log.Debug("Nend Build Start");
        m_RewardedVideoAd = new NendRewardedVideo(plist["spotid"], plist["apikey"]);
        // Handlers are attached before loading starts, so an early event is not missed.
        Subscribe(m_RewardedVideoAd);
        m_RewardedVideoAd.Load();
    }

    public override void show()
    {
        if (m_RewardedVideoAd is { IsLoaded: true })
        {
            // Cleared here and not in Started, so a player that closes without ever starting still
            // counts as skipped.
            completed = false;
            m_RewardedVideoAd.Show();
            return;
        }

        // Reports an error where other adapters call their fallback, then loads again so that a
        // later show can succeed. Before build there is no video and only the error is reported.
        ReportError("NEND動画の再生ができません");
        m_RewardedVideoAd?.Load();
    }

    private void Subscribe(NendRewardedVideo video)
    {
        video.Loaded += () => Log.Debug("Nend動画:AdLoaded");
        // A failed load is not repeated here; the next attempt comes with a later show.
        video.FailedToLoad += code => ReportError($"{Failure} errorcode={code}reason=AdFailedToLoad{video}");
        video.FailedToPlay += () => ReportError($"{Failure} reason=AdFailedToPlay{video}");
        video.Shown += () => Log.Debug("Nend動画:AdShown");
        video.Started += () =>
        {
            Log.Debug("Nend動画:AdStarted");
            ReportStart();
        };
        video.Stopped += () => Log.Debug("Nend動画:AdStopped");
        video.Completed += () =>
        {
            Log.Debug("Nend動画:AdCompleted");
            completed = true;
            ReportFinish(skiped: false);
        };
        video.Clicked += () => Log.Debug("Nend動画:AdClicked");
        video.InformationClicked += () => Log.Debug("Nend動画:InformationClicked");
        video.Closed += () =>
        {
            Log.Debug("Nend動画:AdClosed");
            video.Load();

            // Whoever asked for the video waits for an answer, also when the player gave up on it.
            if (!completed) ReportFinish(skiped: true);
        };
        // Only logs the reward; whether one is due is told through the finish callback.
        video.Rewarded += (currency, amount) =>
        {
            Log.Debug($"CurrencyName = {currency}");
            Log.Debug($"CurrencyAmount = {amount}");
        };
    }
}
