/*
 * Loads a full-screen ad ahead of time and plays it on show, or lets the fallback video play while
 * none is loaded. The ad's events become the start, finish and error callbacks, which the base
 * keeps per class; they therefore survive the replacement of the ad object by build.
 */
using Mirudeone.AdNetworks;

namespace com.korumbe.ad;

/// <summary>The network's interstitials show once, so this builds a new one after each close and each failed load.</summary>
public sealed class AdmobInterstatialAttach() : ReportingAttach("appid", "adunitid"), IInterstitialAttach
{
    private AdmobInterstitial? interstitial;

    /// <summary>
    /// Passing null to a callback setter removes the stored callback here.
    /// </summary>
    protected override bool NoneClears => true;

    public void setNendInstance(IMovieAttach m) => setSecondInstance(m);

    public override void build()
    {
        // Releases the previous ad on a rebuild; on the first build there is none.
        interstitial?.Destroy();
        Log.Debug($"xxxxxxx{plist["appid"]}");
        Log.Debug($"xxxxxxx{plist["adunitid"]}");
        interstitial = new AdmobInterstitial(plist["adunitid"]);
        interstitial.Load();

        interstitial.Loaded += () => Log.Debug("[Admob]HandleOnAdLoaded event received");
        interstitial.FailedToLoad += message =>
        {
            // The error callback runs before the replacement is requested, and no show is needed
            // to trigger it.
            ReportError($"[Admob]OnAdFailedToLoad event received with message: {message}");
            build();
        };
        interstitial.Opening += () =>
        {
            Log.Debug("[Admob]OnAdOpening event received");
            ReportStart();
        };
        interstitial.Closed += () =>
        {
            Log.Debug("[Admob]OnAdClosed event received");
            // Closing always counts as a full view, since no handler here detects a skip.
            ReportFinish(skiped: false);
            build();
        };
        interstitial.LeavingApplication += () => Log.Debug("[Admob]OnAdLeavingApplication event received");
    }

    public override void show()
    {
        Log.Debug("[Admob]xxxxxxxxxxxxxxxxxxx");
        if (interstitial is { IsLoaded: true }) interstitial.Show();
        else doCantShow("Admob");
    }
}
