/*
 * Plays the shared clip as a rewarded video and reports each stage by events. Initialise hands
 * over the single instance in a later frame; after a load, Show starts the clip, and End raises
 * the closing events.
 */
namespace Mirudeone.AdNetworks;

/// <summary>The network's one rewarded video.</summary>
internal sealed class AdmobRewardedVideo
{
    private static readonly PerRun<AdmobRewardedVideo> instance = new(() => new());

    public event Action? Loaded, Opening, Started, Closed, LeavingApplication;

    public event Action<string>? FailedToLoad;

    /// <summary>Gives the reward's amount and type.</summary>
    public event Action<double, string>? Rewarded;

    public bool IsLoaded { get; private set; }

    public static void Initialise(Action<AdmobRewardedVideo> ready) => AdScreen.Instance.Later(() => ready(instance.Value));

    public void Load(string adUnitId) => AdNetwork.Admob.Load(
        loaded: () =>
        {
            IsLoaded = true;
            Loaded?.Invoke();
        },
        failed: () => FailedToLoad?.Invoke($"No ad for \"{adUnitId}\""));

    public void Show()
    {
        // Cleared before the attempt, so a video that fails to play also needs a new load.
        IsLoaded = false;
        if (!AdNetwork.Admob.PlayClip(End, () => LeavingApplication?.Invoke()))
        {
            // This network has only the one event for failure.
            FailedToLoad?.Invoke("The video cannot be played");
            return;
        }

        Opening?.Invoke();
        Started?.Invoke();
    }

    private void End(bool watched)
    {
        // The reward comes before Closed, and a clip closed early earns none.
        if (watched) Rewarded?.Invoke(1, "hint");
        Closed?.Invoke();
    }
}
