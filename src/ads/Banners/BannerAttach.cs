/*
 * Picks a banner class by network name, with the web banner for names not listed, and hands over
 * type, anchor and parameters before build, which reads them.
 */
namespace com.korumbe.ad;

/// <summary>Turns a drawn network into a banner adapter.</summary>
public static class BannerAttach
{
    public const string ADTYPE_320x50 = "banner320x50", ADTYPE_300x250 = "banner300x250";
    public const string TOP = "top", CENTER = "center", BOTTOM = "bottom";

    public static IBannerAttach? バナー生成(Node 割当GO, 枠情報 w, 広告ASP a)
    {
        // Without this test imobile would fall through to the web banner. A null return leaves the
        // node without adapter or new name.
        if (!w.CheckType(ADTYPE_320x50, ADTYPE_300x250) || a.ASP名 == "imobile") return null;

        IBannerAttach banner = a.ASP名 switch
        {
            "nend" => 割当GO.Add<NendBannerAttach>(),
            "googleads" => 割当GO.Add<GoogleAdsBannerAttach>(),
            _ => 割当GO.Add<WebBannerAttach>(),
        };
        割当GO.Name = w.ObjectName(a);
        banner.settype(w.広告タイプ);
        banner.setposition(w.アンカー);
        a.PassParameters(banner.setparam);
        banner.build();
        return banner;
    }
}
