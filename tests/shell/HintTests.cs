/*
 * Checks the hint screen, where each level of a hint is unlocked by watching an ad clip, and the
 * texts behind it. The constructor opens that screen in stage 0, so every test starts there. After
 * taps a button and returns what the text field then shows. The unlocked levels of a hint are
 * three numbers, 1 for open and 0 for closed.
 */
using Mirudeone.AdNetworks;

namespace Mirudeone.Tests;

public sealed class HintTests : IDisposable
{
    private readonly TestGame game = new(0, "オープニング終了");

    public HintTests() => game.Tap("HELPTESTボタン");

    private string Shown => game.Player.TextOf("ヒントテキスト");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Levels_unlock_in_order_by_a_clip_and_outlast_a_restart_and_a_new_game()
    {
        // The elements are evaluated from left to right, so the order of the taps is part of the
        // test. Levels 2 and 3 are refused while level 1 is closed.
        Assert.Equal(["", "ヒント1を開放してください", "ヒント1及び、ヒント2を開放してください"], [Shown, After("ヒントボタン2"), After("ヒントボタン3")]);
        Assert.Equal([hint.getヒント1("1001"), hint.getヒント2("1001")], [After("ヒントボタン"), After("ヒントボタン2")]);

        game.Play("restart");
        game.Tap("HELPボタン", "ホームボタンinメニュー", "newgame", "YES", "HELPTESTボタン");
        Assert.Equal(hint.getヒント1("1001"), Shown);
        // Two levels of the first hint are open, and the next hint has none of them.
        Assert.Equal([1, 1, 0, 0, 0, 0], [.. gamefront_hint.ヒント状況取得("1001"), .. gamefront_hint.ヒント状況取得("1002")]);
    }

    [Theory]
    [InlineData("closed early", "再生がキャンセルされました")]
    [InlineData("fails", "キャンセルされたか、動画再生でエラーが発生しました。")]
    [InlineData("incentive", "Oru広告でエラーが発生しました。")]
    public void An_ad_that_gives_no_reward_says_so_and_the_next_request_is_taken(string mishap, string message)
    {
        if (mishap == "incentive") game.Configure("広告報酬Oru比率", "100");
        if (mishap == "fails") SetConduct(Conduct.FailsToPlay);
        // The wait brings the clip on screen, so that there is something to close.
        game.Play("tap ヒントボタン; wait 1", mishap == "closed early" ? "tap ad_clip_close" : "", "settle");
        Assert.StartsWith(message, Shown);
        Assert.Equal([0, 0, 0], gamefront_hint.ヒント状況取得("1001"));

        // With the ads working again, the same button must give the hint. A request left pending
        // by the mishap would block it.
        game.Configure("広告報酬Oru比率", "0");
        SetConduct(Conduct.Serves);
        Assert.Equal(hint.getヒント1("1001"), After("ヒントボタン"));
    }

    [Fact]
    public void Settling_waits_for_what_an_ad_reports_in_its_last_step()
    {
        game.Configure("広告報酬Oru比率", "100");
        Assert.StartsWith("Oru広告でエラーが発生しました。", After("ヒントボタン"));
    }

    [Fact]
    public void The_store_tidies_texts_and_stops_at_a_repeated_id()
    {
        // In a raw string \n is a backslash and an n, which the store turns into a line break
        // after trimming the ends. Reading stops at the second "a", so "b" gets the fallback text.
        var document = SafeXml.Parse("""<r><ヒント 項目="a" ヒント1=" 上\n下\n"/><ヒント 項目="a" ヒント1="again"/><ヒント 項目="b" ヒント1="late"/></r>""");
        Assert.Throws<ArgumentException>(() => hint.instance!.ヒント作成(document));
        Assert.Equal(["上\n下", "ヒントの取得で問題が発生しています。\n再起動をお願いします。"], [hint.getヒント1("a"), hint.getヒント1("b")]);
    }

    [Theory]
    [InlineData(1001, 18), InlineData(2001, 16), InlineData(3001, 12), InlineData(4001, 7), InlineData(5001, 7), InlineData(6001, 5)]
    public void Every_hint_id_has_texts_that_fit_the_screen(int first, int count)
    {
        var panel = Node.Find("ヒントテキスト")!.Get<Text>()!;
        foreach (var id in Enumerable.Range(first, count).Select(number => $"{number}"))
        {
            Assert.Contains(id, hint.getヒントリスト()!);
            var texts = gamefront_hint.ヒント内容取得(id);
            // The first two levels need a text, while the third may be empty.
            Assert.DoesNotContain("", texts[..2]);
            foreach (var text in texts)
            {
                panel.Value = text;
                // The text is laid out smaller the longer it is, and below 24 it counts as too
                // long.
                Assert.True(panel.Layout.Size >= 24, $"Hint {id} is too long: {text}");
            }
        }
    }

    private static void SetConduct(Conduct conduct) => AdNetwork.Nend.Conduct = AdNetwork.Admob.Conduct = AdNetwork.Maio.Conduct = conduct;

    private string After(string button) => game.Tap(button).TextOf("ヒントテキスト");
}
