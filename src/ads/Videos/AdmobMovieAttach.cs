/*
 * Keeps a rewarded video loaded ahead of time and plays it on show, or turns to the fallback when
 * none is loaded. build sets the network up, and the video object arrives only in the Initialise
 * callback, so until then show uses the fallback. After that the events lead: Started clears
 * isRewarded, Rewarded sets it, and Closed turns it into the skipped flag of the finish callback.
 */
using Mirudeone.AdNetworks;

namespace com.korumbe.ad;

/// <summary>Asks for a new video after each close but not after a failed load: from then on the fallback plays.</summary>
public sealed class AdmobMovieAttach() : ReportingAttach("appid", "adunitid"), IMovieAttach
{
    private const string Handle = "[Admob]HandleRewardBasedVideo";

    private AdmobRewardedVideo? rewardBasedVideo;
    private bool isRewarded;

    /// <summary>
    /// Shared by the class, so it also stops the build of another adapter once one has been set up.
    /// </summary>
    private bool AdmobSetuped { get => Shared.Setuped; set => Shared.Setuped = value; }

    public override void build()
    {
        if (AdmobSetuped)
        {
            Log.Debug("Admobのセットアップはすでに行われています。buildはキャンセルされました");
            return;
        }

        Log.Debug($"xxxxxxx{plist["appid"]}");
        Log.Debug($"xxxxxxx{plist["adunitid"]}");
        AdmobRewardedVideo.Initialise(video =>
        {
            rewardBasedVideo = video;
            RequestRewardBasedVideo();
            AdmobSetuped = true;
            Subscribe(video);
        });
    }

    public override void show()
    {
        if (rewardBasedVideo is { IsLoaded: true }) rewardBasedVideo.Show();
        else doCantShow("Admob");
    }

    /// <summary>
    /// Does nothing until Initialise has delivered the video.
    /// </summary>
    public void RequestRewardBasedVideo() => rewardBasedVideo?.Load(plist["adunitid"]);

    private void Subscribe(AdmobRewardedVideo video)
    {
        video.Loaded += () => Log.Debug($"{Handle}Loaded event received");
        video.FailedToLoad += message => ReportError($"{Handle}FailedToLoad event received with message: {message}");
        video.Opening += () => Log.Debug($"{Handle}Opened event received");
        video.Started += () =>
        {
            // Clears the result of the previous video, which would otherwise make a skipped one
            // look rewarded.
            isRewarded = false;
            Log.Debug($"{Handle}Started event received");
            ReportStart();
        };
        video.Rewarded += (amount, type) =>
        {
            Log.Debug($"{Handle}Rewarded event received for {amount} {type}");
            isRewarded = true;
        };
        video.Closed += () =>
        {
            Log.Debug($"{Handle}Closed event received isRewarded is{(isRewarded ? "YES" : "NO")}");
            // Requested before the report, so the next load is already under way when the finish
            // callback runs.
            RequestRewardBasedVideo();
            // Started, Rewarded, Closed reports false; Started, Closed without a reward reports
            // true.
            ReportFinish(skiped: !isRewarded);
        };
        video.LeavingApplication += () =>
        {
            Log.Debug($"{Handle}LeftApplication event received");
            RequestRewardBasedVideo();
        };
    }
}
