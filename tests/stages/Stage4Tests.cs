/*
 * Checks stage 4: the turning lock of the safe, items that work only when selected, the garage,
 * the hints and the passage to stage 5. Tests reach their starting point either by playing the
 * walkthrough in Steps up to a given line or heading, or from a few saved flags. For the safe,
 * AtTheSafe opens the lock's close-up and Turn sends it a string of 1s and 2s.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class Stage4Tests
{
    /// <summary>
    /// The two differ only in the last of fourteen turns. Counting 2 as a step up and 1 as a step
    /// down, the right turns end two steps up and the wrong ones four, which agrees with the needle
    /// pictures lock_10_3 and lock_10_5 expected below.
    /// </summary>
    private const string RightTurns = "22122211112221", WrongTurns = "22122211112222";

    private static readonly Walkthrough Steps = Walkthrough.Of(4);

    [Fact]
    public void Every_frame_is_on_screen_at_some_time()
    {
        using var game = new TestGame(stage: 4);
        var unseen = game.Player.Names.Where(name => name.Contains("_ani", StringComparison.Ordinal)).ToHashSet();
        game.Player.Stepped += () => unseen.RemoveWhere(game.Player.Sees);

        game.Play(Steps.UpTo("# The ending"));

        // The walkthrough never shows this one frame, which belongs to trying the cover without a
        // tool; Bare_hands_only_rattle_the_wiring_cover looks for it.
        Assert.Equal(["15_room_car_up_er_ani00"], unseen);
    }

    [Fact]
    public void Turns_are_ignored_while_the_needle_returns_from_a_wrong_answer()
    {
        using var game = AtTheSafe();
        // The two extra turns arrive before the game has settled. Had they counted, the needle
        // would have left lock_10_5, and the right turns made later would start from a wrong
        // place.
        Turn(game, WrongTurns + "11");
        Assert.Equal("false", game.Player.Heard.Sounds[^1]);
        Assert.True(game.Player.Sees("lock_10_5"));

        game.Play("settle");
        Turn(game, RightTurns);

        Assert.Equal(["z_itm_glasscut"], game.Play("settle").Items);
    }

    [Fact]
    public void An_open_safe_no_longer_turns()
    {
        using var game = AtTheSafe();
        // The added 22 would carry the needle past lock_10_3 if the lock still answered.
        Turn(game, RightTurns + "22");

        Assert.Equal("true", game.Player.Heard.Sounds[^1]);
        Assert.True(game.Player.Sees("lock_10_3"));
    }

    /// <summary>
    /// The five turns before closing must be forgotten, and the 11 after reopening must add
    /// nothing. Otherwise the fourteen right turns would not be the ones judged.
    /// </summary>
    [Fact]
    public void Neither_turns_against_the_stop_nor_those_of_an_earlier_visit_count()
    {
        using var game = AtTheSafe();
        Turn(game, "22212");
        game.Tap("閉じるボタン", "透明_lock_10");
        Turn(game, "11" + RightTurns);

        var player = game.Play("settle");
        Assert.Equal(("z_itm_glasscut", "5004"), (player.CloseUp, player.Hint));
    }

    [Theory]
    [InlineData("z_itm_trump", "透明_16_トランプ合わせる")]
    [InlineData("z_itm_glasscut", "透明_16_ガラスを切る")]
    [InlineData("z_itm_padlockkey", "透明_15_南京錠_開ける")]
    [InlineData("z_itm_pick", "透明_15_room_car_割る")]
    [InlineData("z_itm_barl", "透明_15_バールで開ける")]
    [InlineData("z_itm_car", "透明_gate88")]
    public void An_item_that_is_held_but_not_selected_is_not_used(string item, string hotSpot)
    {
        using var game = new TestGame(stage: 4);
        // The walkthrough stops just before the item is selected, so it is held but not in hand.
        // ToArray keeps the saved entries as they stood before the tap.
        var saved = game.Play(Steps.UpTo($"item {item}")).Saved.ToArray();

        var player = game.Tap(hotSpot);

        Assert.Equal(saved, player.Saved);
        Assert.Contains(item, player.Items);
        Assert.Contains(hotSpot, player.Tappable);
    }

    [Fact]
    public void Bare_hands_only_rattle_the_wiring_cover()
    {
        using var game = new TestGame(stage: 4);
        game.Play(Steps.UpTo("item z_itm_barl"));

        // The frame is up only briefly: it must show after 0.75 seconds and be gone once the game
        // has settled.
        var player = game.Play("tap 透明_15_バールで開ける; wait 0.75");
        Assert.Equal("lock", player.Heard.Sounds[^1]);
        Assert.True(player.Sees("15_room_car_up_er_ani00"));
        Assert.False(game.Play("settle").Sees("15_room_car_up_er_ani00"));
    }

    /// <summary>
    /// The walkthrough stops at the open question, before yes is tapped. Answering no must close it
    /// without giving the car, and tapping the sparking cord must ask again, so that yes still
    /// works.
    /// </summary>
    [Fact]
    public void After_no_the_leads_can_be_joined_again()
    {
        using var game = new TestGame(stage: 4);
        var player = game.Play(Steps.UpTo("tap 透明_15_dai_up_neji_yes1"));
        Assert.DoesNotContain("閉じるボタン", player.Tappable);

        game.Tap("透明_15_dai_up_neji_no1", "透明_15_バールで開ける_up");
        Assert.False(player.Sees("15_dai_up_yes_no"));
        Assert.DoesNotContain("z_itm_car", player.Items);

        game.Tap("透明_15_car_cord_火花", "透明_15_dai_up_neji_yes1");
        Assert.Equal("z_itm_car", player.CloseUp);
        Assert.Equal("up_15_room", game.Tap("閉じるボタン").CloseUp);
        Assert.DoesNotContain("透明_15_room_car", player.Tappable);
    }

    /// <summary>
    /// Inside the garage, the red drum behind the car's bonnet and the tyres beside it open nothing; the car's
    /// body and wheels open the car.
    /// </summary>
    [Theory]
    [InlineData("click 556 586", "up_15_room")]
    [InlineData("click 110 620", "up_15_room")]
    [InlineData("click 400 630", "up_15_room_car")]
    [InlineData("click 520 720", "up_15_room_car")]
    public void Only_the_car_itself_opens_the_car(string click, string closeUp)
    {
        using var game = new TestGame(stage: 4, "itm_padlockkey", "proc_56_入力成功");
        game.Tap("移動_bg_13_右", "移動_bg_14_右", "透明_15_room");

        Assert.Equal(closeUp, game.Play(click, "settle").CloseUp);
    }

    [Theory]
    [InlineData("# The drums", "5001", false)]
    [InlineData("# The clock", "5002", false)]
    [InlineData("# The safe", "5003", true)]
    [InlineData("# The key", "5004", false)]
    [InlineData("# The chart", "5005", false)]
    [InlineData("# The tea things", "5006", true)]
    [InlineData("# The gate", "5007", true)]
    public void The_hint_follows_the_story_and_outlives_a_restart(string step, string hint, bool hasThirdLevel)
    {
        using var game = new TestGame(stage: 4);
        Assert.Equal(hint, game.Play(Steps.UpTo(step)).Hint);

        // The restart has only the save to go by, so the hint and the third hint button, checked
        // after it, must both follow from saved flags.
        Assert.Equal(hint, game.Play("restart").Hint);
        Assert.Equal(hasThirdLevel, SceneObject.Named("ヒントボタン3").アクティブ);
    }

    [Fact]
    public void The_last_page_leads_straight_into_stage_5()
    {
        using var game = new TestGame(stage: 4);
        var player = game.Play(Steps.UpTo("# The ending"));

        // Four taps bring up txt05 and the fifth changes the scene. The clear flag is looked for
        // in between, while stage 4 is still the scene.
        game.Tap("btn_ed", "btn_ed", "btn_ed", "btn_ed");
        Assert.True(player.Sees("txt05"));
        Assert.DoesNotContain("最終クリア", player.Saved.Keys);

        Assert.Equal("st5", game.Tap("btn_ed").Scene);
    }

    /// <summary>
    /// The caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame AtTheSafe()
    {
        var game = new TestGame(stage: 4, "proc_52_入力成功");
        game.Tap("移動_bg_13_右", "透明_14_room", "透明_14_cen_パイプ", "透明_lock_10");
        return game;
    }

    /// <summary>
    /// Nothing settles between the taps, which is what lets surplus turns reach the lock while it
    /// is still moving.
    /// </summary>
    private static void Turn(TestGame game, string keys) => game.Play(keys.Select(key => $"tap 透明_lock_10_{key}"));
}
