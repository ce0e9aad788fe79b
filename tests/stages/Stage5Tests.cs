/*
 * Checks stage 5: how each failure is retried, that saves of other stages do not disturb it, and
 * that its ball, tyre and lamp puzzles behave at awkward moments. After and UpTo cut Story at a
 * named step to make the save, and the routes below are strings of hot-spot names, split at spaces
 * and tapped in turn. Two tests follow the walkthrough instead.
 */
namespace Mirudeone.Tests;

public sealed class Stage5Tests
{
    /// <summary>
    /// Both routes pass ex1_door, which ends the game when only itm_smoke is saved, so they need a
    /// later save; the earliest used with them is itm_ex_mes.
    /// </summary>
    private const string ToField = "透明_ex1_door 移動_ex_03_右", ToAnnex = ToField + " 移動_ex_04_右";
    private const string IntoDrains = "透明_ex1_door 透明_ex3_hole 透明_ex03_hole_開ける 透明_ex03_hole_入る";
    /// <summary>
    /// Eight ways through the drains, of which the last one loses. The retry then starts in ex03,
    /// outside the drains.
    /// </summary>
    private const string LastForkWrong = "透明_ex42_右 透明_ex42_右 透明_ex42_左 透明_ex42_右 透明_ex42_左 透明_ex42_左 透明_ex42_左 透明_ex42_左";

    /// <summary>The save, step by step.</summary>
    private static readonly string[] Story =
    [
        "itm_smoke", "st5_proc61_1入力成功", "proc_lock_c_入力成功", "itm_ex_mes", "st5_proc62_1入力成功", "itm_ball",
        "st5_proc63_1入力成功", "itm_frisbee", "st5_proc64_1入力成功", "st5_proc65_1入力成功", "itm_cash",
    ];

    /// <summary>
    /// The overlay numbers are full-width digits because they complete the names of hot-spots, as
    /// in 透明_ゲームオーバー５１; ordinary digits would name something else.
    /// </summary>
    [Theory]
    [InlineData("itm_smoke", "透明_ex1_door", "ex1_door_er_ani02", "１", "ex01")]
    [InlineData("itm_smoke", "透明_ex1_box", "ex1_ex01_box_er_ani02", "１２", "ex01")]
    [InlineData("itm_smoke", "透明_ex1_bucket", "ex01_bucket_er_ani02", "１３", "ex01")]
    [InlineData("itm_ex_mes", "移動_ex_01_左 透明_ex2_door", "ex2_door_er_ani02", "２", "ex02")]
    [InlineData("itm_frisbee", "透明_ex1_door 透明_ex3_hole", "ex03_hole_er_ani02", "３", "ex03")]
    [InlineData("itm_ex_mes", ToAnnex + " 透明_ex5_ball", "ex05_ball_er_ani02", "５１", "ex05")]
    [InlineData("itm_ex_mes", ToAnnex + " 透明_ex5_pcroom", "ex05_door_er_ani02", "５２", "ex05")]
    [InlineData("itm_cash", IntoDrains + " " + LastForkWrong, "ex_08_ani02", "８", "ex03")]
    public void A_game_over_records_no_clear_and_is_retried_from_its_checkpoint(
        string step, string taps, string lastFrame, string overlay, string room)
    {
        using var game = After(step);
        // Each save holds the flags of earlier items too, yet just one item may be in hand:
        // After("itm_ex_mes") also saves itm_smoke, which must count as used up.
        var item = Assert.Single(game.Player.Items);

        var player = game.Tap(taps.Split(' '));
        Assert.True(player.Sees(lastFrame));
        Assert.DoesNotContain("閉じるボタン", player.Tappable);

        game.Tap("透明_ゲームオーバー" + overlay);
        Assert.Equal("ジョイントview_2", player.Screen);
        Assert.DoesNotContain("最終クリア", player.Saved.Keys);

        game.Tap("リトライ_2");
        Assert.Equal((room, ""), (player.Room, player.CloseUp));
        Assert.Equal([item], player.Items);
    }

    [Fact]
    public void A_later_checkpoint_replaces_the_earlier_ones()
    {
        // The route starts at the door of ex01 although the flags for ex2 and ex3 are set as well,
        // so the first flag decides at the start. The retry can reach ex05 only if the loss there
        // puts the earlier flags out of play.
        using var game = new TestGame(5, [.. UpTo("itm_ex_mes"), "st5_ex1_err", "st5_ex2_err", "st5_ex3_err"]);

        Assert.Equal("ex05", game.Tap($"{ToAnnex} 透明_ex5_ball 透明_ゲームオーバー５１ リトライ_2".Split(' ')).Room);
    }

    [Fact]
    public void The_finished_save_of_stage_2_solves_nothing_here()
    {
        Dictionary<string, string?> save;
        // The entries are copied into a dictionary of their own because the stage 2 game is
        // disposed before the save is used.
        using (var earlier = new TestGame(2)) save = new(earlier.Play(Walkthrough.Of(2).Lines).Saved);
        Assert.Equal("2", save["最終クリア"]);

        using var game = new TestGame(5, save);
        Assert.Equal(("ex01", "6001"), (game.Player.Room, game.Player.Hint));
        Assert.Empty(game.Player.Items);

        var player = game.Play(Walkthrough.Of(5).Lines);
        Assert.Equal(("オールクリアview", "6005"), (player.Screen, player.Hint));
        Assert.Equal(["z_itm_map"], player.Items);
    }

    /// <summary>
    /// Stage 5 names its checkpoints with the prefix st5_, so these bare names must have no effect
    /// on it.
    /// </summary>
    [Fact]
    public void The_checkpoints_of_earlier_stages_do_not_choose_the_first_room()
    {
        using var game = new TestGame(5, "ex2_err", "ex3_err", "ex5_err");

        Assert.Equal("ex01", game.Player.Room);
    }

    [Fact]
    public void The_ball_cannot_be_taken_again_after_a_restart()
    {
        using var game = After("itm_ball");

        var player = game.Tap(ToAnnex.Split(' '));
        // Finding the other door tappable shows that the annex was reached, so the missing ball is
        // not just the sign of a wrong room.
        Assert.Contains("透明_ex5_pcroom", player.Tappable);
        Assert.DoesNotContain("透明_ex5_ball", player.Tappable);
    }

    [Fact]
    public void The_player_can_neither_be_caught_nor_leave_while_the_tyre_bursts()
    {
        using var game = After("itm_ex_mes");
        game.Tap($"{ToAnnex} 移動_ex_05_右 透明_ex6_パトカー 透明_ex06_car".Split(' '));
        string[] annex = ["透明_ex5_ball", "透明_ex5_pcroom", "移動_ex_05_左", "移動_ex_05_右"];

        var player = game.Play("item z_itm_ex_mes; tap 透明_ex06_car_パンク; wait 4.5");
        // After 4.5 seconds the player is already back in ex05 with no close-up, but the sequence
        // is still running, so the room's four hot-spots must stay off.
        Assert.Equal(("ex05", ""), (player.Room, player.CloseUp));
        Assert.Empty(player.Tappable.Intersect(annex));

        game.Play("settle");
        // Intersect keeps the order of annex, so the two are equal only if all four hot-spots have
        // come back.
        Assert.Equal(annex, annex.Intersect(player.Tappable));
    }

    [Fact]
    public void The_ball_can_also_be_thrown_from_the_closer_look_at_the_backboard()
    {
        using var game = After("itm_ball");
        // The last tap is made without the ball selected and must leave the close-up open. The
        // same hot-spot then takes the ball.
        var player = game.Tap($"{ToField} 透明_ex4_goal 透明_ex04_goal_ue 透明_ex04_goal_ue2".Split(' '));
        Assert.Equal("up_ex04_goal_ue", player.CloseUp);

        game.Play("item z_itm_ball; tap 透明_ex04_goal_ue2; wait 2.2");
        Assert.True(player.Sees("ex04_goal_ue_ani00"));

        game.Play("settle");
        Assert.Equal("", player.CloseUp);
        Assert.Contains("透明_ex4_frisbee", player.Tappable);
    }

    [Fact]
    public void One_lamp_too_many_keeps_the_safe_shut_until_it_is_switched_off_again()
    {
        using var game = new TestGame(5);
        // The walkthrough stops with the right lamps lit and the button not yet pressed. One tap
        // on lamp 3 spoils the pattern and a second restores it.
        game.Play(Walkthrough.Of(5).UpTo("tap btn_input_ex1"));

        var player = game.Tap("透明_lock_c_3", "btn_input_ex1");
        Assert.Equal(("false", "input_ex01"), (player.Heard.Sounds[^1], player.CloseUp));

        game.Tap("透明_lock_c_3", "btn_input_ex1");
        Assert.Contains("透明_ex05_pcroom_box_itm", player.Tappable);
    }

    /// <summary>
    /// The named step is included: UpTo("itm_ex_mes") gives the first four flags. A step that is
    /// not in Story gives an empty array, not an error.
    /// </summary>
    private static string[] UpTo(string step) => Story[..(Array.IndexOf(Story, step) + 1)];

    private static TestGame After(string step) => new(5, UpTo(step));
}
