/*
 * Plays a maio zone as a video; MaioAttach does the rest, including the readiness check.
 */
using Mirudeone.AdNetworks;

namespace com.korumbe.ad;

public sealed class MaioMovieAttach : MaioAttach, IMovieAttach
{
    protected override void ShowZone(string zoneId)
    {
        Log.Debug("Maioxxxxxxxxxxxxxxxxxxx");
        Maio.Instance.ShowVideo(zoneId);
    }
}
