/*
 * Loads a NEND interstitial through a component on a node of its own. build adds the component at
 * once but leaves loading to a coroutine, which waits a frame first, so build returns before the
 * ad is ready.
 */
using Mirudeone.AdNetworks;

namespace com.korumbe.ad;

public sealed class NendInterstatialAttach() : AdAttach("apikey", "spotid"), IInterstitialAttach
{
    public override void build() => Run(Load(World.Scenes.CreateNode("NendAdInterstitial").Add<NendInterstitial>()));

    /// <summary>
    /// Does nothing while no component instance exists.
    /// </summary>
    public override void show() => NendInterstitial.Instance?.Show(plist["spotid"]);

    private IEnumerable<Wait> Load(NendInterstitial nend)
    {
        yield return Wait.NextFrame;

        nend.Load(plist["apikey"], plist["spotid"]);
        nend.Loaded += () => Log.Debug("広告のロード完了イベントを受け取りました。");
        nend.Shown += () => Log.Debug("広告の表示イベントを受け取りました。");
        nend.Clicked += () => Log.Debug("広告のクリックイベントを受け取りました。");
        yield return Wait.NextFrame;
    }
}
