/*
 * Tests how ad slots are read from XML, how a slot draws one of its entries by rate, and how
 * banners are created, placed and shown. Tests of reading and drawing call Parse and look at the
 * slots directly. The others call Configure, which sets up the registry, then create the banner by
 * slot name and fetch it with getバナー, where null means that none was made. Outcomes are read from
 * the nodes on the screen and from the lines logged in the fixture's world, so the order of those
 * lines matters.
 */
using com.korumbe.ad;
using Mirudeone.AdNetworks;

namespace Mirudeone.Tests;

public class AdSlotTests : AdFixture
{
    /// <summary>
    /// Shares are laid end to end from 0. With "60 40", entry 0 holds 0 to 59 and entry 1 holds 60
    /// to 99; with "30 30", 60 lies past the end and gives null. A zero share holds nothing. A
    /// negative one moves the later bounds down: "-10 50 60" adds up to -10, 40 and 100, so 40
    /// falls to entry 2.
    /// </summary>
    [Theory]
    [InlineData("60 40", 59, 0)]
    [InlineData("60 40", 60, 1)]
    [InlineData("30 30", 60, null)]
    [InlineData("0 100", 0, 1)]
    [InlineData("-10 50 60", 40, 2)]
    public void A_number_picks_the_entry_whose_share_holds_it(string rates, int number, int? entry)
    {
        // Each entry is named after its index, so the name that comes back tells which one was
        // picked. The slot has no name and is therefore found under "".
        var entries = rates.Split(' ').Select((rate, i) => $"""<asp name="{i}" rate="{rate}"/>""");

        Assert.Equal(entry?.ToString(), Parse($"<waku>{string.Concat(entries)}</waku>").枠リスト[""].EntryFor(number)?.ASP名);
    }

    [Fact]
    public void Draws_agree_within_a_millisecond_and_vary_over_time()
    {
        var slot = Parse("""<waku><asp name="a" rate="50"/><asp name="b" rate="50"/></waku>""").枠リスト[""];
        // The query is lazy: the frames pass and the inner assertions run while Count reads it
        // below. Reading it a second time would move the clock on and draw anew.
        var drawn = Enumerable.Range(0, 200).Select(_ =>
        {
            Game.Frames(1);
            Assert.Same(slot.ASP抽選(), slot.ASP抽選());
            return slot.ASP抽選();
        });

        Assert.Equal(2, drawn.Distinct().Count());
    }

    /// <summary>
    /// In order: a slot name used twice, a margin that is no number, an entry without a rate, and a
    /// rate that is not whole.
    /// </summary>
    [Theory]
    [InlineData("""<waku name="a"/><waku name="a"/>""")]
    [InlineData("""<waku margin="abc"/>""")]
    [InlineData("""<waku><asp name="nend"/></waku>""")]
    [InlineData("""<waku><asp rate="1.5"/></waku>""")]
    public void A_bad_configuration_is_refused(string slots) => Assert.Throws<FormatException>(() => Parse(slots));

    [Fact]
    public void Reads_entries_at_any_depth_and_never_prints_a_key()
    {
        // The inner slot's entry counts for the outer slot too, so it is expected under both. The
        // margin is read despite the spaces around it.
        var slots = Parse($"""
            <waku name="外" type="t" margin=" -3 "><waku name="内" anchor="top"><asp name="n" rate="5">{Nend}</asp></waku></waku>
            """);

        const string entry = "{\n  [n](5%)  apikey=****/spotid=7/\n}\n";
        Assert.Equal($"外(t//-3){entry}内(/top/0){entry}", slots.ToString());
    }

    [Fact]
    public void A_slot_that_cannot_be_served_gets_no_adapter()
    {
        // Asked before any registry has been set up, which must give null rather than throw.
        Assert.Null(Ad.getバナー("動画"));
        // In order: a slot whose rates let nothing be drawn, a movie slot that is asked for as a
        // banner, and networks with no adapter for the type. The last two slots give null without
        // logging, so only four lines are expected at the end.
        Configure("""
            <waku name="外れ" type="banner320x50"><asp name="nend" rate="0"/></waku>
            <waku name="動画" type="movie"><asp name="nend" rate="100"/></waku>
            <waku name="無言" type="banner320x50"><asp name="imobile" rate="100"/></waku>
            <waku name="未知" type="movie"><asp name="other" rate="100"/></waku>
            """);

        foreach (var name in "なし 外れ 動画 無言".Split(' '))
        {
            Registry.バナー作成(name);
            Assert.Null(Ad.getバナー(name));
        }
        Assert.Null(Registry.動画広告作成("未知"));
        Registry.インセンティブ広告作成();

        Assert.Equal(
            [
                "バナーの情報がありませんでした name=なし",
                "広告抽選に失敗しました name=外れ",
                "バナーの広告タイプが不正です name=[movie]",
                "動画広告の情報がありませんでした name=インセンティブ広告",
            ],
            Game.Lines);
    }

    [Fact]
    public void A_bad_spot_id_fails_the_creation_even_as_a_fallback()
    {
        Configure("""
            <waku name="動画" type="movie"><asp name="admob" rate="100"/></waku>
            <waku name="帯" type="banner320x50"><asp name="nend" rate="100"><param name="spotid" value="x"/></asp></waku>
            """);

        // Admob is the only entry, yet creation throws because the slot has no spot id for nend,
        // its fallback.
        Assert.Throws<FormatException>(() => Registry.動画広告作成("動画"));
        Assert.Throws<FormatException>(() => Registry.バナー作成("帯"));
    }

    /// <summary>
    /// Places are in units of a 640 by 1136 screen. The wide banner at the bottom starts at 1136 -
    /// 100 = 1036. The 300 wide one is centred at (640 - 300) / 2 = 170 and ends 20 above the
    /// bottom edge, at 866 + 250 = 1116. An empty anchor centres it: (1136 - 250) / 2 = 443.
    /// </summary>
    [Theory]
    [InlineData("banner320x50", "bottom", 0, 1036, 640, 100)]
    [InlineData("banner320x50", "top", 0, 0, 640, 100)]
    [InlineData("banner300x250", "bottom", 170, 866, 300, 250)]
    [InlineData("banner300x250", "", 170, 443, 300, 250)]
    public void A_banner_is_seen_in_its_place_only_while_shown(string type, string anchor, int x, int y, int width, int height)
    {
        Configure(type, "nend", anchor);
        Registry.バナー作成("枠");
        Game.Frames(2);
        Assert.Empty(DisplayList.Of(Game.World.Scenes.Roots).Items);

        Ad.getバナー("枠")!.show();
        Assert.Equal(new Box(x, y, width, height), Node.Find("ad_banner1")!.Rect.OnScreen);

        Ad.getバナー("枠")!.hide();
        Assert.Empty(DisplayList.Of(Game.World.Scenes.Roots).Items);
    }

    [Theory]
    [InlineData(Conduct.Serves, true)]
    [InlineData(Conduct.FailsToLoad, false)]
    public void A_banner_shown_early_appears_if_it_arrives(Conduct conduct, bool appears)
    {
        AdNetwork.Nend.Conduct = conduct;
        Configure("banner320x50", "nend");
        Registry.バナー作成("枠");
        // Called before any frame has passed, so the banner has not arrived yet and the wish to
        // show it must be remembered.
        Ad.getバナー("枠")!.show();
        Game.Frames(1);

        Assert.Equal(appears, IsShowing("ad_banner1"));
    }

    /// <summary>
    /// Margins are pixels of the 1080 by 1920 screen, and 320 units fill its width, a scale of
    /// 3.375. A height of 50 becomes 168.75, cut to 168, so the top margin is 1920 - 168 = 1752. A
    /// given margin counts in units of 640 across: 16 becomes 27, and the top moves up to 1725.
    /// </summary>
    [Theory]
    [InlineData("banner320x50", "bottom", null, "l=0/t=1752/r=0/b=0")]
    [InlineData("banner320x50", "center", null, "l=0/t=875/r=0/b=875")]
    [InlineData("banner300x250", "top", null, "l=33/t=0/r=33/b=1077")]
    [InlineData("banner320x50", "bottom", 16, "l=0/t=1725/r=0/b=27")]
    public void A_web_banner_works_out_its_margins_and_address(string type, string anchor, int? margin, string expected)
    {
        Configure(type, "any", anchor, """<param name="param" value="abc"/>""");
        Registry.ゲームURL = "https://example.com/game/";
        Registry.バナー作成("枠");
        if (margin is not null && Ad.getバナー("枠") is WebBannerAttach banner)
        {
            banner.setposition_広告位置を指定できる様に頑張ったが諦めた関数(anchor, margin.Value);
            banner.build_広告位置を指定できる様に頑張ったが諦めた関数();
        }

        // Building logs the margins and then the address, so the last two lines belong to the
        // latest build.
        Assert.Equal($"WebviewWithEasyMargin: webview {expected}/画面密度=1", Game.Lines[^2]);
        Assert.Equal("ADWEBVIEW URL=https://example.com/game/webview/banner.php?os=android&version=100&aid=10038&param=abc",
            Game.Lines[^1]);
    }

    [Fact]
    public void A_web_view_takes_its_margins_from_a_rectangle()
    {
        // The screen has twice the size of the canvas, so each distance doubles: left 20 to 40,
        // top 100 to 200, right 640 - 20 - 590 = 30 to 60, bottom 1136 - 100 - 996 = 40 to 80. The
        // negative y points downwards.
        var view = Game.Add<com.korumbe.WebviewWithEasyMargin>();
        (view.Node.Rect.Position, view.Node.Rect.OwnSize) = (new(20, -100), new(590, 996));

        view.setMarginByRectTransform(view.Node.Rect, new(640, 1136), new(1280, 2272));

        Assert.Equal("WebviewWithEasyMargin: webview l=40/t=200/r=60/b=80", Game.Lines[^1]);
    }
}
