/*
 * Starts maio once per concrete class and shows a zone when it is ready, otherwise the fallback.
 * The setup flag and the callbacks sit in Shared, which is keyed by the runtime type. Handlers
 * attached by the first adapter therefore also serve later adapters of that class.
 */
using Mirudeone.AdNetworks;

namespace com.korumbe.ad;

/// <summary>What maio's video and interstitial share. Each of the two classes hears every event of the network.</summary>
public abstract class MaioAttach() : ReportingAttach("mediaid", "zoneid")
{
    protected override string TraceName => "Maio";

    private bool MaioSetuped { get => Shared.Setuped; set => Shared.Setuped = value; }

    public override void build()
    {
        Log.Debug("Maio Build Start");
        // The media id of the first adapter built in the class is the one used for Start; the zone
        // id stays each adapter's own and is read on show.
        if (MaioSetuped)
        {
            Log.Debug("Maioのセットアップはすでに行われています。buildはキャンセルされました");
            return;
        }

        var maio = Maio.Instance;
        maio.Start(plist["mediaid"]);
        maio.TestMode = false;
        MaioSetuped = true;

        // The zone is ignored, so a failure in any zone reaches the error callback.
        maio.Failed += (_, reason) => ReportError($"Maioでエラーが発生しました。 reason={reason}");
        maio.Failed += (zone, reason) => Log.Debug($"xxxxxxxMaio.OnFailed({Quoted(zone)}, {reason})");
        maio.AdStarted += _ => ReportStart();
        maio.AdFinished += (_, _, skipped, _) => ReportFinish(skipped);
        maio.CanShowChanged += (zone, canShow) => Log.Debug($"xxxxxxxMaio.OnChangedCanShow({Quoted(zone)}, {canShow})");
    }

    public override void show()
    {
        if (Maio.Instance.CanShow(plist["zoneid"]))
        {
            ShowZone(plist["zoneid"]);
            return;
        }

        Log.Debug("MAIOの再生ができません");
        doCantShow("Maio");
    }

    protected abstract void ShowZone(string zoneId);

    /// <summary>
    /// The quotes let the log tell a missing zone from an empty name.
    /// </summary>
    private static string Quoted(string? zone) => zone is null ? "null" : $"'{zone}'";
}
