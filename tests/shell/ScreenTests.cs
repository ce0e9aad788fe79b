/*
 * Checks the screens around the stages: title, menu, stage select, the screens after a stage,
 * in-house ad, music, debug list and dialogue. Each test starts its own game, at the title when no
 * stage is given, and can hand it saved flags or changed options. It then drives the game by taps
 * and timed waits, and reads back the player's view, the saved values and a record of requests,
 * opened addresses and sounds.
 */
using com.korumbe;
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class ScreenTests
{
    private static gamebase Base => Node.FindAny<gamebase>()!;

    [Fact]
    public void A_new_game_clears_the_save_only_once_confirmed()
    {
        using var game = new TestGame(null, "オープニング終了");
        // "NO" must leave the save alone, so continuing still enters the room after the opening.
        // After "YES" the game begins with the opening again.
        Assert.Equal("bg_01", game.Tap("newgame", "NO", "continue").Room);
        Assert.Equal("bg_op", game.Tap("HELPボタン", "ホームボタンinメニュー", "newgame", "YES").Room);
    }

    /// <summary>
    /// The number of open stages is the last clear plus one, held at 15. With "3" saved, stages 1
    /// to 4 are open and three carry the clear mark. A missing or unreadable value counts as 0,
    /// which opens stage 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("3", 4)]
    [InlineData("15", 15)]
    [InlineData("three", 1)]
    public void The_stage_select_opens_one_stage_past_the_last_clear(string? cleared, int open)
    {
        using var game = new TestGame(0, new Dictionary<string, string?> { ["最終クリア"] = cleared });
        var player = game.Tap("HELPボタン", "selectinメニュー");
        Assert.Equal([.. Enumerable.Range(1, open).Select(stage => $"st{stage}"), "戻る"], player.Tappable);
        Assert.Equal(Util.WholeNumber(cleared ?? "", 0), Enumerable.Range(1, 15).Count(stage => player.Sees($"st{stage}clear")));

        Assert.Contains("btn_op", game.Tap("戻る", "閉じるボタンinメニュー").Tappable);
    }

    [Theory]
    [InlineData("3", 3)]
    [InlineData("soon", 1)]
    public void A_clear_is_recorded_and_leads_on_after_the_configured_wait(string wait, int seconds)
    {
        using var game = new TestGame(0);
        game.Configure("ジョイント待ち", wait);
        Base.ジョイント表示();
        // Neither the tap at the start nor the one 0.1 seconds before the end may cut the wait
        // short. The setting "soon" is no number and gives a wait of one second.
        Assert.Equal("ジョイント待ちview", game.Play($"tap ジョイント表示; wait {seconds - 0.1}; tap ジョイント表示").Screen);

        var player = game.Play("wait 0.1");
        // Stage 0 is saved as cleared, which differs from having no value at all.
        Assert.Equal(("ジョイントview", "0", "0"), (player.Screen, player.TextOf("場所テキスト"), player.Saved["最終クリア"]));
        Assert.Matches(@"stage\.php\?os=android&version=100&aid=10038&u=\w{32}&last_clear_stage=0$", player.Heard.Requests[^1]);
        Assert.Equal("st0", game.Tap("リトライ").Scene);
    }

    [Fact]
    public void A_game_over_is_reported_but_is_no_clear()
    {
        using var game = new TestGame(0);
        Base.ジョイント表示_2();

        Assert.Equal("ジョイントview_2", game.Player.Screen);
        // The request names the stage just as a clear does, but nothing is saved.
        Assert.False(game.Player.Saved.ContainsKey("最終クリア"));
        Assert.EndsWith("last_clear_stage=0", game.Player.Heard.Requests[^1]);
    }

    [Theory]
    [InlineData("2", true)]
    [InlineData("15", false)]
    public void The_all_clear_screen_points_to_the_menu_while_stages_remain(string stage, bool leadsOn)
    {
        // Stage 5 is the last clear so far. Finishing stage 2 must not lower it, while finishing
        // 15 raises it to 15.
        using var game = new TestGame(0, new Dictionary<string, string?> { ["最終クリア"] = "5" });
        GameStat.set値("ステージ", stage);
        Base.オールクリア表示();

        Assert.Equal((leadsOn, leadsOn), (game.Player.Sees("つづきの案内"), game.Player.Tappable.Contains("HELPボタン")));
        Assert.DoesNotContain("HELPTESTボタン", game.Player.Tappable);
        Assert.Equal(leadsOn ? "5" : "15", game.Player.Saved["最終クリア"]);
    }

    [Fact]
    public void Closing_the_menu_returns_to_the_all_clear_screen_that_it_was_opened_from()
    {
        using var game = new TestGame(2);
        // Playing the walkthrough of stage 2 to its end leads to the all-clear screen, from which
        // the menu is then opened.
        game.Play(Walkthrough.Of(2).Lines);

        Assert.Equal("オールクリアview", game.Tap("HELPボタン", "閉じるボタンinメニュー").Screen);
    }

    [Fact]
    public void The_outside_buttons_open_their_addresses()
    {
        using var game = new TestGame();
        // Four of the six taps open an address. "continue" and the help button only lead to the
        // bug report, whose address is therefore the fourth.
        var player = game.Tap("ぽるむけアプリ", "ぽるむけライン", "ぽるむけTwitter", "continue", "HELPボタン", "バグ報告ボタンinメニュー");

        Assert.Equal(4, player.Heard.OpenedUrls.Distinct().Count());
        Assert.Equal("mailto:bugs@example.com?subject=バグ報告[ミルデオーネ:android:100]", Uri.UnescapeDataString(player.Heard.OpenedUrls[3]));
        // The address holds Japanese text, so it must have been percent-encoded before it was
        // opened.
        Assert.True(System.Text.Ascii.IsValid(player.Heard.OpenedUrls[3]));
    }

    [Fact]
    public void The_in_house_ad_opens_once_in_a_run()
    {
        using var game = new TestGame(0);
        game.Configure("自社広告表示", "yes");
        Assert.Contains("自社広告閉じる", game.Tap("HELPボタン", "ホームボタンinメニュー").Tappable);
        var page = Node.Find("webviewのサイズ指定用")!.Get<WebviewWithEasyMargin>()!;
        Assert.Matches(@"\d/webview/ourapp/oneapp\.php\?os=android&version=100&aid=10038&u=\w{32}$", page.url);
        // The same way to the title, taken again in the same run, must not bring the ad back.
        Assert.DoesNotContain("自社広告閉じる", game.Tap("continue", "HELPボタン", "ホームボタンinメニュー").Tappable);
    }

    [Fact]
    public void The_title_and_the_tap_that_enters_a_stage_ask_ahead_for_the_piece_that_the_stage_then_plays()
    {
        // The title asks already for the piece of the stage that continuing enters.
        using (var fromTitle = new TestGame(null, new Dictionary<string, string?> { ["ステージ"] = "5" }))
        {
            // Each entry pairs the piece with the scene that was showing when it was asked for.
            Assert.Equal(("bgm_grandpa_stage2", "title"), Assert.Single(fromTitle.Player.Heard.Prepared));
            var player = fromTitle.Tap("continue");
            Assert.Equal("st5", player.Scene);
            Assert.Equal("bgm_grandpa_stage2", Assert.Single(player.Heard.Music));
        }

        // With 15 saved as the last clear, all fifteen stages can be chosen.
        using var game = new TestGame(0, new Dictionary<string, string?> { ["最終クリア"] = "15" });
        foreach (var stage in Enumerable.Range(1, 15))
        {
            // Noted before the tap, so that the slice below holds just what this tap asked for. It
            // must be one piece, the one now playing, and it must have been asked for while the
            // former scene still showed.
            var (before, asked) = (game.Player.Scene, game.Player.Heard.Prepared.Count);
            var player = game.Tap("HELPボタン", "selectinメニュー", $"st{stage}");
            Assert.Equal($"st{stage}", player.Scene);
            Assert.Equal((Assert.Single(player.Heard.Music), before), Assert.Single(player.Heard.Prepared[asked..]));
        }
    }

    [Fact]
    public void One_piece_of_music_plays_at_a_time_and_is_not_restarted()
    {
        using var game = new TestGame();
        // The second request for the same piece starts nothing, so two starts are recorded for
        // three calls. Music holds what is playing now, and the first piece has gone from it.
        Array.ForEach(["bgm", "bgm_grandpa", "bgm_grandpa"], GameEnv.bgm再生);
        Assert.Equal(["bgm", "bgm_grandpa"], game.Player.Heard.Sounds);
        Assert.Equal(["bgm_grandpa"], game.Player.Heard.Music);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_button_shows_only_when_asked_for(bool debug)
    {
        using var game = new TestGame(0, new Dictionary<string, string?>(), options => options with { Debug = debug });
        Assert.Equal(debug, game.Player.Tappable.Contains("DEBUGボタン"));
        if (debug) Assert.Equal("ステージ[0]\n", game.Tap("DEBUGボタン").TextOf("DEBUGフラグリスト"));
    }

    [Fact]
    public void A_long_debug_list_scrolls_with_each_tap_and_comes_round()
    {
        // Enough flags to make the list longer than the screen shows at once.
        var flags = Enumerable.Range(1, 30).ToDictionary(number => $"flag{number}", string? (_) => "true");
        using var game = new TestGame(0, flags, options => options with { Debug = true });
        var list = Node.Find("DEBUGフラグリスト")!.Get<Text>()!;

        game.Tap("DEBUGボタン", "DEBUGスクロール");
        // The first tap moves the list up by most of a screen, and the second brings it back to
        // the top. The text keeps its size of 24 instead of shrinking to fit.
        Assert.InRange(list.Node.Rect.Position.Y, 400, 820);
        game.Tap("DEBUGスクロール");
        Assert.Equal((0, 24), (list.Node.Rect.Position.Y, list.Layout.Size));
    }

    [Fact]
    public void A_dialogue_types_its_lines_and_holds_the_stage_until_the_last()
    {
        using var game = new TestGame(0, "オープニング終了");
        Base.セリフセット("ゲンじい口ぐせ");
        // The line is typed out bit by bit, and after an eighth of a second three characters
        // stand.
        Assert.Equal("ミオや", game.Play("wait 0.125").TextOf("セリフテキスト"));
        // The help button stays out of reach even when the typing is done, because the dialogue is
        // still open.
        Assert.DoesNotContain("HELPボタン", game.Play("settle").Tappable);

        var player = game.Tap("セリフ送りボタン", "セリフ送りボタン");
        Assert.Equal("見れば、かならず出られる。", player.TextOf("セリフテキスト"));
        Assert.False(game.Tap("セリフ閉じるボタン").Sees("セリフ"));
        Assert.Contains("HELPボタン", player.Tappable);
    }
}
