/*
 * Passes one ad unit's load and show on to the shared network and screen, and turns their
 * callbacks into events. Destroy silences it for good.
 */
namespace Mirudeone.AdNetworks;

/// <summary>An interstitial that is loaded once and shown once.</summary>
internal sealed class AdmobInterstitial(string adUnitId)
{
    private bool destroyed;

    public event Action? Loaded, Opening, Closed, LeavingApplication;

    public event Action<string>? FailedToLoad;

    public bool IsLoaded { get; private set; }

    public void Load() => AdNetwork.Admob.Load(
        loaded: () =>
        {
            // An answer may still arrive after Destroy, and must not mark the ad as loaded.
            IsLoaded = !destroyed;
            Loaded?.Invoke();
        },
        failed: () => FailedToLoad?.Invoke($"No ad for \"{adUnitId}\""));

    public void Show()
    {
        // If another interstitial is showing, IsLoaded stays true and no event is raised.
        if (!AdScreen.Instance.ShowInterstitial(() => Closed?.Invoke(), () => LeavingApplication?.Invoke())) return;
        IsLoaded = false;
        Opening?.Invoke();
    }

    public void Destroy()
    {
        (destroyed, IsLoaded) = (true, false);
        Loaded = Opening = Closed = LeavingApplication = null;
        FailedToLoad = null;
    }
}
