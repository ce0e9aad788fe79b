/*
 * Translates configuration strings into the fields of the underlying banner. The caller fills in
 * account, size, margin and gravity and calls makebanner last.
 */
using Mirudeone.AdNetworks;

namespace com.korumbe.ad;

/// <summary>The network's banner, with setters that take the configuration's own words.</summary>
public sealed class KorumbeNendAdBanner : NendBanner
{
    /// <exception cref="FormatException">The spot id is no whole number.</exception>
    public void setAccountAndroid(string apikey, string spotid) => account = (NendSpot.Parse(apikey, spotid), null);

    /// <summary>
    /// Replaces the whole pair, so the Android account is dropped, just as the Android setter drops
    /// this one.
    /// </summary>
    public void setAccountIOS(string apikey, string spotid) => account = (null, NendSpot.Parse(apikey, spotid));

    /// <summary>
    /// An unknown word keeps the current size.
    /// </summary>
    public void setSize(string s) => size = s switch
    {
        BannerAttach.ADTYPE_320x50 => BannerSize.SIZE_320x50,
        BannerAttach.ADTYPE_300x250 => BannerSize.SIZE_300x250,
        _ => size,
    };

    /// <summary>
    /// The switch binds tighter than the |, so its vertical part is added to the fixed horizontal
    /// centring.
    /// </summary>
    public void setGravity(string positionY) => gravity = Gravity.CentreHorizontal | positionY switch
    {
        BannerAttach.TOP => Gravity.Top,
        BannerAttach.BOTTOM => Gravity.Bottom,
        _ => Gravity.CentreVertical,
    };

    public void setMargin(float l, float t, float r, float b) => margin = (l, t, r, b);

    public void makebanner() => CreateBanner();
}
