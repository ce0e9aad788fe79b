namespace Mirudeone.AdNetworks;

/// <summary>A network that keeps its own stock of ads and tells everybody of every event, with the zone it concerns.</summary>
internal sealed class Maio
{
    private static readonly PerRun<Maio> instance = new(() => new());

    private bool stocked;

    public event Action<string?, FailReason>? Failed;

    public event Action<string>? AdStarted;

    /// <summary>Gives the zone, the seconds played, whether the ad was skipped, and the reward parameter.</summary>
    public event Action<string, int, bool, string>? AdFinished;

    public event Action<string?, bool>? CanShowChanged;

    public enum FailReason { AdStockOut, VideoPlayback }

    public static Maio Instance => instance.Value;

    public bool TestMode { get; set; } = true;

    public void Start(string mediaId) => AdNetwork.Maio.Load(
        loaded: () =>
        {
            stocked = true;
            CanShowChanged?.Invoke(null, true);
        },
        failed: () => Failed?.Invoke(null, FailReason.AdStockOut));

    public bool CanShow(string zoneId) => stocked;

    public void ShowVideo(string zoneId) => Show(zoneId, finish => AdNetwork.Maio.PlayClip(finish));

    /// <summary>It ends as skipped, since the listeners of videos hear of it too and it earns no reward.</summary>
    public void ShowInterstitial(string zoneId) => Show(zoneId, finish => AdScreen.Instance.ShowInterstitial(() => finish(false)));

    private void Show(string zoneId, Func<Action<bool>, bool> present)
    {
        var began = World.Current.Time;
        if (present(watched => AdFinished?.Invoke(zoneId, (int)(World.Current.Time - began), !watched, ""))) AdStarted?.Invoke(zoneId);
        else Failed?.Invoke(zoneId, FailReason.VideoPlayback);
    }
}
