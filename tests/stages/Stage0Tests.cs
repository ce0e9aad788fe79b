/*
 * Tests stage 0 by leaving its walkthrough at a chosen point. Before replays the story up to a
 * line, and the test then makes its own taps or clicks and reads rooms, sounds, hints and tappable
 * names from the player. What shows only for a moment is caught by a Stepped handler, which has to
 * be attached before the play it watches, or by waiting in small steps. The walkthrough is shared,
 * while each test has a game of its own.
 */
using Mirudeone.Playtest;
using SkiaSharp;

namespace Mirudeone.Tests;

public sealed class Stage0Tests
{
    private static readonly Walkthrough Story = Walkthrough.Of(0);

    [Fact]
    public void The_music_starts_only_after_the_fifth_page()
    {
        using var game = new TestGame(stage: 0);
        // Four taps bring up the fifth page in silence; the fifth tap enters the room and starts
        // the music.
        var player = game.Tap("btn_op", "btn_op", "btn_op", "btn_op");
        Assert.True(player.Sees("txt05"));
        Assert.DoesNotContain("bgm", player.Heard.Music);

        game.Tap("btn_op");
        Assert.Equal("bg_01", player.Room);
        Assert.Contains("bgm", player.Heard.Music);
    }

    [Fact]
    public void The_walkthrough_meets_every_hint_in_order_and_sees_every_frame()
    {
        using var game = new TestGame(stage: 0);
        var player = game.Player;
        var unseen = player.Names.Where(name => name.Contains("_ani") || name.EndsWith("_open", StringComparison.Ordinal)).ToHashSet();
        // These two checks keep the test from passing on nothing: the filter must find a known
        // frame, and no frame may show before play begins.
        Assert.Contains("03_box_up_ani00", unseen);
        Assert.DoesNotContain(unseen, player.Sees);
        List<string> hints = [];
        player.Stepped += () =>
        {
            // A frame may be gone again by the end of a line, so it is struck off at the step that
            // shows it.
            unseen.RemoveWhere(player.Sees);
            // A hint is added only when it changes, so one that came back later would be listed
            // twice and break the comparison with 1001 to 1018.
            if (hints.LastOrDefault() != player.Hint) hints.Add(player.Hint);
        };

        game.Play(Story.Lines);

        Assert.Empty(unseen);
        Assert.Equal(Enumerable.Range(1001, 18).Select(id => $"{id}"), hints);
    }

    [Fact]
    public void A_dial_lock_refuses_a_wrong_setting_and_keeps_its_dials()
    {
        using var game = Before("tap 透明_btn_input_01");
        var player = game.Tap("透明_input_01_4", "透明_btn_input_01");
        Assert.Equal("false", player.Heard.Sounds[^1]);
        Assert.True(player.Sees("input_01_4_1"), "The last face turns to the first.");

        // One tap spoiled the dial and three more bring it full circle, so it has four faces. The
        // lock opens only if the refusal moved none of the dials.
        game.Tap("透明_input_01_4", "透明_input_01_4", "透明_input_01_4", "透明_btn_input_01");
        Assert.Contains("透明_02_rig_box_itm", player.Tappable);
    }

    [Theory]
    [InlineData("245153", "true")]
    [InlineData("24515324", "true")]
    [InlineData("245135", "false")]
    [InlineData("2451351", "false")]
    public void A_code_typed_faster_than_its_keys_flash_is_checked_once_by_its_first_six_presses(string presses, string verdict)
    {
        using var game = Before("tap 透明_input_02_2");
        // Drops the sounds of the replay, so that only this code's verdict is counted.
        game.Player.Heard.Sounds.Clear();

        // No waits stand between the taps. For 24515324 the first six presses, 245153, decide, and
        // the last two must not cause a second verdict.
        var player = game.Play([.. presses.Select(key => $"tap 透明_input_02_{key}"), "settle"]);

        Assert.Equal([verdict], player.Heard.Sounds.Where(sound => sound != "push"));
        Assert.Equal(verdict == "true" ? "bg_03_a01" : "bg_03", player.Room);
    }

    [Theory]
    [InlineData("111111", "")]
    [InlineData("24", "tap 閉じるボタン; tap 透明_lock_input_02")]
    public void A_keypad_starts_afresh_after_a_wrong_code_and_on_reopening(string earlier, string then)
    {
        using var game = Before("tap 透明_input_02_2");
        // The first case fills the code and is refused; the second stops at two keys and reopens
        // the keypad. Were those two kept, the next six would read 242451 and fail.
        game.Tap(earlier.Select(key => $"透明_input_02_{key}"));
        game.Play(then);

        Assert.Equal("bg_03_a01", game.Tap("245153".Select(key => $"透明_input_02_{key}")).Room);
    }

    [Fact]
    public void The_lamps_flash_the_lockers_code_again_at_a_tap()
    {
        using var game = Before("# Lock 05");
        var player = game.Player;
        var (flashes, lit) = ("", "");
        player.Stepped += () =>
        {
            var now = string.Concat("12".Where(lamp => player.Sees($"bg_03_a01_obj0{lamp}")));
            // Darkness makes the string empty, which adds nothing but resets lit, so one lamp
            // flashing twice counts as 11 and not as a single 1.
            if (now != lit) flashes += lit = now;
        };

        game.Tap("透明_b03_a01_right_2");

        Assert.Equal("1121211", flashes);
    }

    [Fact]
    public void The_wrong_item_does_nothing_and_stays_selected()
    {
        using var game = Before("# Lock 06");
        game.Play("tap 移動_bg_01a_back; tap 移動_bg_01_奥; tap 透明_b02_right_2");
        // ToList copies the entries before the tap, so the later comparison is not of the save
        // with itself.
        var (player, saved) = (game.Player, game.Player.Saved.ToList());

        game.Tap("透明_02_case");

        Assert.Equal("z_itm_coin", player.Selected);
        Assert.Equal(saved, player.Saved);
        Assert.DoesNotContain("透明_02_case_2", player.Tappable);
    }

    [Fact]
    public void Taking_the_card_back_shuts_its_door_from_both_sides()
    {
        using var game = Before("# The second card door");
        var player = game.Tap("透明_b02_right");
        Assert.DoesNotContain("透明_02_door_2", player.Tappable);

        // Walks round to the far side of the same door, since the first check covers only the near
        // one.
        game.Tap("閉じるボタン", "移動_bg_02_back", "移動_b01_b01b_2", "透明_01b_下", "透明_b05a_oku", "移動_bg03b_back");
        Assert.Equal("bg_03", player.Room);
        Assert.DoesNotContain("移動_bg_03_back", player.Tappable);
    }

    [Fact]
    public void The_last_lock_is_dead_without_power_and_early_power_keeps_the_hint()
    {
        using var game = Before("# The drawer");
        var player = game.Tap("閉じるボタン", "透明_lock_input_10");
        Assert.DoesNotContain(player.Tappable, name => name.Contains("input_10"));

        // Puts the coin in as the fuse ahead of the walkthrough's order, then tries the same lock
        // again. It must now answer, with the hint still at 1013.
        game.Tap("閉じるボタン", "透明_bg_04_obj_01", "透明_04_door_2", "透明_bg_04_a01_04", "透明_04_a01_fuse");
        game.Play("item z_itm_coin");
        game.Tap("透明_04_a01_fuse_up", "透明_04_a01_fuse_2", "閉じるボタン", "移動_bg04a_back", "透明_04_a02_1", "透明_lock_input_10");

        Assert.Contains("透明_btn_input_10", player.Tappable);
        Assert.Equal("1013", player.Hint);
    }

    [Fact]
    public void The_exit_stairs_open_no_close_up_while_the_door_slides_and_then_lead_out()
    {
        const string Stairs = "click 190 500";
        using var game = Before("tap 透明_btn_input_10");
        // The clicks fall at 1.5, 3.0 and 4.5 after the tap, while the door is still moving. Each
        // goes to a point on the screen, whatever lies there.
        var player = game.Play($"tap 透明_btn_input_10; wait 1.5; {Stairs}; wait 1.5; {Stairs}; wait 1.5; {Stairs}");
        Assert.Equal(("bg_04", ""), (player.Room, player.CloseUp));

        game.Play($"settle; {Stairs}; settle");
        Assert.Equal("ジョイント待ちview", player.Screen);
    }

    [Theory]
    [InlineData("透明_02_door", "up_02_door", "bg_03")]
    [InlineData("透明_04_door", "up_04_right_door", "bg_04_a01")]
    public void A_card_doors_arrow_shows_only_once_a_click_on_it_walks_through(string reader, string view, string beyond)
    {
        using var game = Before($"tap {reader}_up");
        using var renderer = new Renderer();
        var player = game.Play($"tap {reader}_up");
        List<SKColor[]> whileHeld = [];
        // The range check ends the loop with a failure if the door never becomes tappable.
        for (var waited = 0.0; !player.Tappable.Contains($"{reader}_2"); waited += 0.1)
        {
            Assert.InRange(waited, 0, 10);
            player.Wait(0.1);
            // Asked again after the wait, because the door may have opened during it, and that
            // picture would already have the arrow.
            if (player.CloseUp == view && !player.Tappable.Contains($"{reader}_2")) whileHeld.Add(Arrow());
        }

        // Assert.All passes on an empty list, so at least one picture must have been taken.
        Assert.NotEmpty(whileHeld);
        Assert.All(whileHeld, sight => Assert.NotEqual(Arrow(), sight));
        Assert.Equal(beyond, game.Play("click 260 746; settle").Room);

        // Draws the part of the screen around the arrow as it is now; the click at 260, 746 falls
        // inside it.
        SKColor[] Arrow() => Pixels.Region(player, renderer, 180, 700, 160, 90);
    }

    /// <summary>
    /// Stops just before the given line, so a test may play that line itself. The caller must
    /// dispose the game.
    /// </summary>
    private static TestGame Before(string line)
    {
        var game = new TestGame(stage: 0);
        game.Play(Story.UpTo(line));
        return game;
    }
}
