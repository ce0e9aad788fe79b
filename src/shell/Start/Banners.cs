using com.korumbe.ad;

/// <summary>The banner slots. One that the configuration lacks is skipped.</summary>
internal static class Banners
{
    public const string Footer = "フッター", RaisedFooter = "フッターアップ", Rectangle = "レクタングル";

    public static void Switch(string slot, bool shown)
    {
        if (shown) Ad.getバナー(slot)?.show();
        else Ad.getバナー(slot)?.hide();
    }
}
