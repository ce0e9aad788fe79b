/*
 * Plays a maio zone as an interstitial; MaioAttach handles setup, events and fallback, and calls
 * ShowZone once the zone can be shown.
 */
using Mirudeone.AdNetworks;

namespace com.korumbe.ad;

public sealed class MaioInterstatialAttach : MaioAttach, IInterstitialAttach
{
    public void setNendInstance(IMovieAttach m) => setSecondInstance(m);

    protected override void ShowZone(string zoneId)
    {
        Log.Debug("MaioInterxxxxxxxxxxxxxxxxxxx");
        Maio.Instance.ShowInterstitial(zoneId);
    }
}
