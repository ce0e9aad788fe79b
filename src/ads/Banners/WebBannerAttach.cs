/*
 * Shows a server page as a banner in a web view. Both builds create the view, compute its margins
 * from the display size, fill in the page address and load it. The address is kept because show
 * loads it again before making the view visible. The registry's server folder is read during the
 * build, so it has to be set earlier.
 */
namespace com.korumbe.ad;

/// <summary>A banner that is a page of the game's own server, in a web view.</summary>
public sealed class WebBannerAttach() : PositionedBannerAdapter("WEB", "param")
{
    /// <summary>
    /// The names between # signs must match the dictionary keys in Build.
    /// </summary>
    private const string 広告バナーPHP = "webview/banner.php?os=#OS#&version=#バージョン#&aid=#aid#&param=#param#";

    private WebviewWithEasyMargin? webview;
    private string url = "";

    public override void build() => Build(positioned: false);

    public override void build_広告位置を指定できる様に頑張ったが諦めた関数() => Build(positioned: true);

    public override void show()
    {
        webview?.LoadUrl(url);
        webview?.show();
        base.show();
    }

    public override void hide()
    {
        webview?.hide();
        base.hide();
    }

    private void Build(bool positioned)
    {
        webview = Node.Add<WebviewWithEasyMargin>();
        webview.init();
        // Without an accepted type there is no size to compute, so the view is neither placed nor
        // given a page.
        if (広告タイプ == "") return;

        Place(webview, positioned);
        url = Util.replaceUrl(Ad.instance?.ゲームURL + 広告バナーPHP, new OrderedDictionary<string, string>
        {
            ["OS"] = "android",
            ["バージョン"] = "100",
            ["aid"] = "10038",
            ["param"] = plist["param"],
        });
        Log.Debug($"ADWEBVIEW URL={url}");
        webview.LoadUrl(url);
    }

    private void Place(WebviewWithEasyMargin view, bool positioned)
    {
        float screenWidth = World.Platform.Display.Width, screenHeight = World.Platform.Display.Height;
        // Design sizes are twice the nominal ones: 320x50 becomes 640x100.
        var (designWidth, designHeight) = 広告タイプ == BannerAttach.ADTYPE_320x50 ? (640, 100) : (600, 500);
        // The plain build scales by the shorter display side, so a landscape screen does not
        // enlarge the banner. At 1080x1920 with design width 640 the ratio is 1.6875, which makes
        // a 640x100 banner 1080x168.75.
        var ratio = (positioned ? screenWidth : Math.Min(screenWidth, screenHeight)) / World.Screen.Width;
        var (width, height) = (ratio * designWidth, ratio * designHeight);
        var (above, below) = positioned ? (ratio * マージンtop, ratio * マージンbottom) : (0, 0);

        var side = (screenWidth - width) / 2;
        // Margins define the view's height by what they leave free. In the example, a top anchor
        // without offset gives top 0 and bottom 1920 - 168 = 1752. In the centred case an offset
        // is added on one side and subtracted on the other, so the banner moves without changing
        // size.
        var (top, bottom) = アンカー switch
        {
            BannerAttach.TOP => (above, screenHeight - (int)height - above),
            BannerAttach.BOTTOM => (screenHeight - (int)height - below, below),
            _ => ((screenHeight - height) / 2 + above - below, (screenHeight - height) / 2 + below - above),
        };

        Log.Debug($"WEBVIEW:\n画面幅={screenWidth}\n画面高さ={screenHeight}\n"
            + $"バナー幅at640x1136={designWidth}\nバナー高さat640x1136={designHeight}\n比率={ratio}\n"
            + $"バナー幅atネイティブ={width}\nバナー高さatネイティブ={height}\n"
            + (positioned ? $"マージンtopatネイティブ={above}\nマージンbottomネイティブ={below}\n" : "")
            + $"上={top}\n下={bottom}\n右={side}\n左={side}\n");
        view.setMarginWith画面密度((int)side, (int)top, (int)side, (int)bottom, 1);
    }
}
