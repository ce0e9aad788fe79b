/*
 * Picks an interstitial class by network name and passes the parameters before build, which reads
 * them. A wrong slot type or an unlisted network gives null and leaves the node's name alone. No
 * fallback is set here, and the returned interface offers no setter for one.
 */
namespace com.korumbe.ad;

/// <summary>Turns a drawn network into an interstitial adapter.</summary>
public static class InterstitialAttach
{
    public const string ADTYPE_INTERSTITIAL = "interstitial";

    public static IInterstitialAttach? インターステシャル生成(Node 割当GO, 枠情報 w, 広告ASP a)
    {
        if (!w.CheckType(ADTYPE_INTERSTITIAL)) return null;

        IInterstitialAttach? interstitial = a.ASP名 switch
        {
            "nend" => 割当GO.Add<NendInterstatialAttach>(),
            "googleads" => 割当GO.Add<GoogleAdsInterstatialAttach>(),
            "maio" => 割当GO.Add<MaioInterstatialAttach>(),
            "admob" => 割当GO.Add<AdmobInterstatialAttach>(),
            _ => null,
        };
        if (interstitial is null) return null;

        割当GO.Name = w.ObjectName(a);
        a.PassParameters(interstitial.setparam);
        interstitial.build();
        return interstitial;
    }
}
