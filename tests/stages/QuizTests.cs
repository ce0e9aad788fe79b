/*
 * Plays the riddle stages, 6 to 15, through a TestGame that each test starts and disposes for
 * itself. A test opens the riddle, turns its dials, taps the check button and then reads the
 * result from the game's player: sounds heard, names seen, names tappable. The dials must be set
 * before the check, and the explanation can be passed only after a right answer, so the order of
 * taps in each script matters.
 */
namespace Mirudeone.Tests;

public sealed class QuizTests
{
    private const string Open = "透明_問題up", Check = "透明_ok", Clear = "透明_オールクリア", CloseButton = "閉じるボタン";

    /// <summary>
    /// Range takes a start and a count, so this gives 6 to 15.
    /// </summary>
    public static TheoryData<int> Stages => [.. Enumerable.Range(6, 10)];

    [Theory, MemberData(nameof(Stages))]
    public void A_riddle_refuses_its_starting_code_and_ends_on_its_own_screen(int stage)
    {
        using var game = new TestGame(stage);
        var player = game.Play(Walkthrough.Of(stage).Lines);

        // With the key sounds left out, a refusal must come before the acceptance, so the
        // walkthrough has to try the starting code first.
        Assert.Equal(["bgm_grandpa", "false", "true", "clear"], player.Heard.Sounds.Where(sound => sound != "push"));
        Assert.Equal(stage == 15 ? "オールクリアview" : "ジョイント待ちview", player.Screen);
        Assert.Equal(["ステージ", "最終クリア"], player.Saved.Keys);
    }

    [Fact]
    public void Neither_hint_button_nor_item_box_is_on_screen()
    {
        using var game = new TestGame(stage: 6);

        Assert.All(["HELPTESTボタン", "アイテム欄", "アイテムボックス"], name => Assert.False(game.Player.Sees(name), name));
    }

    [Theory]
    [InlineData(6, 7, "qest1_1")]
    [InlineData(7, 10, "qest1_0")]
    [InlineData(11, 10, "qest1_0")]
    public void A_dial_comes_round_to_its_first_face(int stage, int faces, string first)
    {
        using var game = new TestGame(stage);
        var player = game.Tap(Open);

        // With 7 faces, turns 1 to 6 must show another face and turn 7 the first; Assert.Single
        // also fails if two faces show at once.
        for (var turn = 1; turn <= faces; turn++)
        {
            game.Tap("透明_q_1");
            var shown = Assert.Single(player.Names, name => name.StartsWith("qest1_", StringComparison.Ordinal) && player.Sees(name));
            Assert.Equal(turn == faces, shown == first);
        }
    }

    [Fact]
    public void A_half_right_code_changes_nothing_and_the_dials_keep_their_places()
    {
        using var game = new TestGame(stage: 7);
        var player = game.Tap(Open, "透明_q_1", Check);
        Assert.Equal("false", player.Heard.Sounds[^1]);
        Assert.False(player.Sees("seikai"));

        // Only the second dial is turned here. The code is right just because the first kept its
        // one turn through the refusal and the closing.
        game.Tap(CloseButton, Open, "透明_q_2", "透明_q_2", "透明_q_2", Check);
        Assert.True(player.Sees("seikai"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_answered_the_only_way_leads_past_the_explanation_to_the_clear(bool reads)
    {
        using var game = Answered();
        Assert.Equal(["透明_見ない", "透明_見る"], StageTaps(game));

        if (reads)
        {
            Assert.Equal("up_answer", game.Tap("透明_見る").CloseUp);
            Assert.Equal(["透明_閉じる3"], StageTaps(game));
        }
        // The clear button must still be missing after 0.4 and be there after 0.6 in all.
        game.Play(reads ? "tap 透明_閉じる3" : "tap 透明_見ない", "wait 0.4");
        Assert.Empty(StageTaps(game));

        game.Play("wait 0.2");
        Assert.Equal([Clear], StageTaps(game));
    }

    [Fact]
    public void A_restart_asks_the_riddle_afresh()
    {
        using var game = Answered();
        game.Play("restart");
        Assert.Equal([Open], StageTaps(game));

        // Checking at once proves the dials went back: the four turns made in Answered would have
        // been accepted.
        Assert.Equal("false", game.Tap(Open, Check).Heard.Sounds[^1]);
    }

    /// <summary>
    /// The caller owns the game returned and must dispose it.
    /// </summary>
    private static TestGame Answered()
    {
        var game = new TestGame(stage: 10);
        game.Tap([Open, .. Enumerable.Repeat("透明_q_2", 4), Check]);
        return game;
    }

    /// <summary>What can be tapped, leaving out the menu and the banner.</summary>
    private static string[] StageTaps(TestGame game) =>
    [
        .. game.Player.Tappable.Where(name => name == CloseButton || name.StartsWith("透明_", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];
}
