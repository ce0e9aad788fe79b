/*
 * Stores what concrete banners read while building, so settype and setposition must come before
 * build. Here show and hide only flip the flag; subclasses with a view act on it first and then
 * call the base.
 */
namespace com.korumbe.ad;

/// <summary>What the banner adapters share: type, anchor and whether they are shown.</summary>
public abstract class BannerAdapter(string logName, params string[] keys) : AdAttach(keys), IBannerAttach
{
    public bool 表示中 { get; private set; }

    protected string アンカー { get; private set; } = "";

    protected string 広告タイプ { get; private set; } = "";

    protected int 広告高さ { get; set; }

    public void settype(string s)
    {
        // A rejected type leaves the previous one, at first "", in place.
        if (s is BannerAttach.ADTYPE_320x50 or BannerAttach.ADTYPE_300x250) 広告タイプ = s;
        else Log.Debug($"{logName} 不正なサイズ指定");
    }

    public void setposition(string a) => アンカー = a;

    public override void show() => 表示中 = true;

    public virtual void hide() => 表示中 = false;

    public int getheight() => 広告高さ;
}
