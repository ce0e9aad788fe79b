namespace Mirudeone.AdNetworks;

/// <summary>Shows the interstitials of the spots that it has loaded, any number of times.</summary>
internal sealed class NendInterstitial : Script
{
    private static readonly PerRun<NendInterstitial?> instance = new();

    private readonly HashSet<string> loadedSpots = [];

    public event Action? Loaded, Shown, Clicked;

    public static NendInterstitial? Instance => instance.Value;

    /// <exception cref="FormatException">The spot id is no whole number.</exception>
    public void Load(string apiKey, string spotId)
    {
        var spot = NendSpot.Parse(apiKey, spotId);
        AdNetwork.Nend.Load(
            loaded: () =>
            {
                Instance?.loadedSpots.Add(spotId);
                Loaded?.Invoke();
            },
            failed: () => Log.Debug($"No interstitial for {spot}"));
    }

    public void Show(string spotId)
    {
        if (loadedSpots.Contains(spotId) && AdScreen.Instance.ShowInterstitial(clicked: () => Clicked?.Invoke())) Shown?.Invoke();
    }

    protected override void OnCreate()
    {
        instance.Value ??= this;
        Node.KeepAcrossScenes();
    }
}
