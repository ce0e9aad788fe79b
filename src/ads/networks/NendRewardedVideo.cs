/*
 * Plays the shared clip for one spot and reports its course by events. Load sets IsLoaded, a
 * successful Show clears it, and End reports the outcome, then any reward, then the close.
 */
namespace Mirudeone.AdNetworks;

/// <summary>A rewarded video that must be loaded anew for each show.</summary>
internal sealed class NendRewardedVideo(string spotId, string apiKey)
{
    private const int NoAdCode = 204;

    /// <summary>
    /// Parsed during construction, so an id that is no whole number throws there.
    /// </summary>
    private readonly NendSpot spot = NendSpot.Parse(apiKey, spotId);

    public event Action? Loaded, FailedToPlay, Shown, Started, Stopped, Completed, Clicked, InformationClicked, Closed;

    public event Action<int>? FailedToLoad;

    /// <summary>Gives the currency's name and amount.</summary>
    public event Action<string, int>? Rewarded;

    public bool IsLoaded { get; private set; }

    public void Load() => AdNetwork.Nend.Load(
        loaded: () =>
        {
            IsLoaded = true;
            Loaded?.Invoke();
        },
        failed: () => FailedToLoad?.Invoke(NoAdCode));

    public void Show()
    {
        if (!AdNetwork.Nend.PlayClip(End, () => Clicked?.Invoke()))
        {
            FailedToPlay?.Invoke();
            return;
        }

        // Reached only once the clip plays, so a failed start keeps the load.
        IsLoaded = false;
        // Must follow PlayClip, which clears the tag's listener.
        AdScreen.Instance.OnClipTagTapped(() => InformationClicked?.Invoke());
        Shown?.Invoke();
        Started?.Invoke();
    }

    public override string ToString() => spot.ToString();

    private void End(bool watched)
    {
        (watched ? Completed : Stopped)?.Invoke();
        if (watched) Rewarded?.Invoke("hint", 1);
        Closed?.Invoke();
    }
}
