/*
 * Plays stage 3 from chosen points of its story and checks what a failure saves, what can be
 * tapped or seen during animations, and how its locks, maze, keypad and hints behave. After starts
 * a game whose save holds the flags of Story up to a named one, so the order of that list decides
 * what each test begins with. Scripts of taps, item choices, clicks and waits then drive the
 * player, whose room, close-up, items and saved flags are read back. The lock test replays the
 * walkthrough instead and compares rendered pixels.
 */
using Mirudeone.Playtest;

namespace Mirudeone.Tests;

public sealed class Stage3Tests
{
    /// <summary>
    /// These routes start in ex_01 and need a save in which its gate lets the player through. With
    /// only itm_shuriken saved the same tap loses; with the first eight flags of Story it leads to
    /// ex_04.
    /// </summary>
    private const string ToCourt = "tap 透明_ex01_gate", ToKennel = $"{ToCourt}; tap 移動_ex_04_右", ToStable = $"{ToCourt}; tap 移動_ex_04_左";

    /// <summary>Every flag in story order, so that a save can be named by its last.</summary>
    private static readonly string[] Story =
    [
        "itm_shuriken", Step(1), Step(2), "itm_orikey01", "itm_basket", Step(3), "itm_basket_stone", Step(4), Step(5), "itm_shuriken2",
        "itm_koban", Step(6), Step(7), Step(8), "itm_kama", Step(9), "itm_orikey02", Step(10), "itm_meat", Step(11), "itm_bomb",
        "itm_boxkey", Step(12), Step(13), Step(14), "itm_carrot", Step(15), "itm_lasthint",
    ];

    /// <summary>The save, the taps that lose, a frame that tells this failure from the others, its overlay and its checkpoint.</summary>
    public static TheoryData<string, string, string, int, string> GameOvers => new()
    {
        { "itm_shuriken", "tap 透明_ex01_box", "ex_01_box_ani04", 1, "ex_01" },
        { "itm_shuriken", "tap 透明_ex01_gate", "ex_01_gate_ani00", 2, "ex_01" },
        { "itm_shuriken", "tap 透明_ex01_ninja", "ex_01_ninja_ani03", 2, "ex_01" },
        { "itm_shuriken", "item z_itm_shuriken; tap 透明_ex01_ninja", "ex_01_ninja_s_ani05", 3, "ex_01" },
        { "itm_shuriken", "tap 移動_ex_01_左; tap 透明_ex02_ninja", "ex_02_ninja_ani03", 4, "ex_02" },
        { "itm_shuriken", "tap 移動_ex_01_左; item z_itm_shuriken; tap 透明_ex02_ninja", "ex_02_ninja_s_ani02", 4, "ex_02" },
        { "itm_shuriken", "tap 移動_ex_01_左; tap 透明_ex02_mon", "ex_02_gate_ani00", 4, "ex_02" },
        { "itm_shuriken", "tap 移動_ex_01_左; tap 透明_ex02_左のつぼ", "ex_02_vase_ani00", 4, "ex_02" },
        { "itm_shuriken", "tap 移動_ex_01_左; tap 透明_ex02_木の上のつぼ", "ex_02_tree_ani00", 4, "ex_02" },
        { "itm_koban", "tap 移動_ex_01_左; tap 透明_ex02_mon_2", "ex_02_gate2_ani00", 5, "ex_02" },
        { "itm_bomb", "tap 移動_ex_01_左; tap 透明_ex02_左のつぼ_2", "ex_02_ninja2_ani01", 5, "ex_02" },
        { "itm_bomb", "tap 移動_ex_01_左; item z_itm_bomb; tap 透明_ex02_左のつぼ_2", "ex_02_ninja2_b_ani01", 5, "ex_02" },
        { "itm_koban", $"{ToCourt}; tap 透明_ex04_忍者_1", "ex_04_ninja_ani03", 7, "ex_04" },
        { "itm_koban", $"{ToCourt}; tap 透明_ex04_忍者_2", "ex_04_dog_ani03", 6, "ex_04" },
        { "itm_koban", $"{ToKennel}; tap 透明_ex05_子犬", "ex_05_dog_ani00", 9, "ex_05" },
        { "itm_koban", $"{ToKennel}; tap 透明_ex05_門", "ex_05_gate_ani00", 9, "ex_05" },
        { "itm_koban", $"{ToKennel}; tap 透明_ex05_忍者", "ex_05_ninja_ani03", 9, "ex_05" },
        { "itm_koban", $"{ToKennel}; item z_itm_shuriken2; tap 透明_ex05_ツボ", "ex_05_tubo_ani00", 9, "ex_05" },
        { Step(6), $"{ToKennel}; tap 透明_ex05_ツボ", "ex_05_tubo_ani00", 9, "ex_05" },
        { Step(6), $"{ToKennel}; tap 透明_ex05_影_2", "ex_05_ninja2_ani04", 11, "ex_05" },
        { "itm_bomb", $"{ToStable}; tap 透明_ex06_忍者_1", "ex_06_ninja_ani01", 8, "ex_06" },
        { "itm_bomb", $"{ToStable}; item z_itm_bomb; tap 透明_ex06_忍者_1", "ex_06_ninja_b_ani01", 8, "ex_06" },
        { "itm_bomb", $"{ToStable}; item z_itm_bomb; tap 透明_ex06_馬", "ex_06_uma_ani00", 8, "ex_06" },
        { "itm_bomb", $"{ToStable}; tap 透明_ex06_門", "ex_06_gate_ani00", 8, "ex_06" },
        { "itm_lasthint", $"{ToStable}; tap 透明_ex06_門_2; {Walk("右右左右右左")}; tap 透明_ex42_左", "obj_ex_09_ani04", 15, "ex_06" },
    };

    /// <summary>The save, the right move, and what could end the game if it were tapped while that plays.</summary>
    public static TheoryData<string, string, string[]> Tricks => new()
    {
        {
            "itm_shuriken", "tap 移動_ex_01_左; item z_itm_shuriken; tap 透明_ex02_木の上のつぼ",
            ["透明_ex02_ninja", "透明_ex02_mon", "透明_ex02_左のつぼ"]
        },
        {
            "itm_basket_stone", "tap 移動_ex_01_右; tap 透明_ex03_シーソー; item z_itm_basket_stone; tap 透明_ex_03_cannon_itm_2",
            ["透明_ex01_ninja", "透明_ex01_gate", "透明_ex01_box"]
        },
        { Step(6), $"{ToKennel}; item z_itm_shuriken2; tap 透明_ex05_ツボ", ["透明_ex05_影_2", "透明_ex05_ツボ"] },
        { "itm_carrot", $"{ToStable}; item z_itm_carrot; tap 透明_ex06_馬", ["透明_ex06_忍者_1", "透明_ex06_門", "透明_ex06_馬"] },
    };

    /// <summary>
    /// The maze row walks six ways, settling after each, and leaves its seventh tap unsettled, so
    /// that the losing frames are still to come when the watch begins.
    /// </summary>
    [Theory, MemberData(nameof(GameOvers))]
    public void A_game_over_records_no_clear_and_retries_at_its_checkpoint_with_the_items_kept(
        string save, string taps, string frame, int overlay, string checkpoint)
    {
        using var game = After(save);
        var items = game.Player.Items;
        var player = game.Play(taps);
        var seen = false;
        // Watch is attached after the taps have been played, so only frames that Settle steps
        // through count. A frame that had come and gone before would fail the row.
        player.Stepped += Watch;
        player.Settle();
        player.Stepped -= Watch;
        Assert.True(seen, $"{frame} was never on screen.");

        game.Tap($"透明_ゲームオーバー_{overlay}");
        Assert.Equal("ジョイントview_2", player.Screen);
        Assert.DoesNotContain("最終クリア", player.Saved.Keys);

        game.Tap("リトライ_2");
        Assert.Equal((checkpoint, ""), (player.Room, player.CloseUp));
        Assert.Equal(items, player.Items);

        void Watch() => seen |= player.Sees(frame);
    }

    /// <summary>
    /// The trick's taps return while its sequence is still running. The tappable names are then
    /// sampled every quarter second, starting at once, and a danger among them at any sample fails
    /// the test.
    /// </summary>
    [Theory, MemberData(nameof(Tricks))]
    public void A_guard_who_is_being_fooled_cannot_be_tapped(string save, string trick, string[] dangers)
    {
        using var game = After(save);
        var player = game.Play(trick);
        var hint = player.Hint;

        // Each of these ends with a new hint or with the way on, and lasts less than a quarter of a minute.
        for (var waited = 0.0; player.Hint == hint && !player.Tappable.Contains("透明_ex06_門_2"); waited += 0.25)
        {
            // The limit is inclusive and 0.25 adds up exactly, so a sample at 15 passes and one at
            // 15.25 fails. A trick that brings neither sign of its end therefore cannot hang the
            // test.
            Assert.InRange(waited, 0, 15);
            Assert.Empty(player.Tappable.Intersect(dangers));
            player.Wait(0.25);
        }
    }

    /// <summary>
    /// The bare ex5_err must not choose the room here, and it stays as it was. The player then
    /// loses in ex_04 and, after the retry, in ex_06; the second loss must leave st3_ex6_err as the
    /// only checkpoint of this stage that is still true.
    /// </summary>
    [Fact]
    public void Checkpoints_are_not_shared_with_other_stages_and_the_latest_wins()
    {
        using var game = new TestGame(stage: 3, [.. Story[..8], "ex5_err"]);
        Assert.Equal("ex_01", game.Player.Room);

        game.Tap("透明_ex01_gate", "透明_ex04_忍者_1", "透明_ゲームオーバー_7", "リトライ_2");
        var player = game.Tap("移動_ex_04_左", "透明_ex06_門", "透明_ゲームオーバー_8", "リトライ_2");

        Assert.Equal("ex_06", player.Room);
        var checkpoints = player.Saved.Where(entry => entry.Key.EndsWith("_err", StringComparison.Ordinal) && entry.Value == "true");
        Assert.Equal(["ex5_err", "st3_ex6_err"], checkpoints.Select(entry => entry.Key));
    }

    /// <summary>
    /// The expected text lists the flags in the order in which the save yields them, each as its
    /// digit and a sign: st3_ex4_err with the value true becomes 4+, another value gives 4-. The
    /// row "1- 2- 5- 6- 4+" therefore also fails if a flag for ex3 is written at all.
    /// </summary>
    [Theory]
    [InlineData("itm_shuriken", "tap 透明_ex01_ninja", "1+")]
    [InlineData("itm_bomb", "tap 移動_ex_01_左; tap 透明_ex02_左のつぼ_2", "1- 2+")]
    [InlineData("itm_bomb", "tap 移動_ex_01_左; item z_itm_bomb; tap 透明_ex02_左のつぼ_2", "1- 2+ 3- 4- 5- 6-")]
    [InlineData("itm_koban", $"{ToCourt}; tap 透明_ex04_忍者_1", "1- 2- 5- 6- 4+")]
    public void A_game_over_writes_only_its_own_list_of_checkpoint_flags(string save, string taps, string flags)
    {
        using var game = After(save);
        var player = game.Play($"{taps}; settle");

        // No flag in Story begins with st3_ex, so whatever is found here was written during the
        // game.
        var written = player.Saved.Where(entry => entry.Key.StartsWith("st3_ex", StringComparison.Ordinal));
        Assert.Equal(flags.Split(' '), written.Select(entry => $"{entry.Key["st3_ex".Length]}{(entry.Value == "true" ? '+' : '-')}"));
    }

    /// <summary>
    /// Waiting 2.5 seconds, and not settling, lets the bomb be taken while the sequence still runs.
    /// Its later steps must not show the bomb's picture again, though the key's has to be there.
    /// </summary>
    [Fact]
    public void A_bomb_taken_while_the_tiger_leaps_does_not_come_back()
    {
        using var game = After("itm_meat");
        game.Play($"{ToKennel}; tap 透明_ex05_子犬; item z_itm_meat; tap 透明_ex_05_dog_s_ani04; wait 2.5");
        var player = game.Play("tap 透明_ex04_忍者_1_2; tap 透明_ex_04_bomb_1; settle; tap 閉じるボタン; tap 閉じるボタン");

        Assert.Contains("z_itm_bomb", player.Items);
        Assert.Equal((false, true), (player.Sees("obj_ex_04_03bomb"), player.Sees("obj_ex_04_04key")));
    }

    /// <summary>
    /// A lock's close-up, the tap that opens it, the picture of the door that it frees, and where the room's small copy
    /// of the lock lies on the screen.
    /// </summary>
    public static TheoryData<string, string, string, int, int, int, int> LocksSeenFromTheirDoors => new()
    {
        { "tap 透明_ex03_right_2", "tap 透明_ex03_up_key", "ex_03_right_cl", 300, 520, 110, 100 },
        { "tap 透明_ex_07_room_box_3", "tap 透明_ex_07_room_box_4", "ex_07_room_cage_cl", 270, 336, 110, 95 },
        { "tap 透明_ex_02_room_tansu_right_1", "tap 透明_ex_02_room_tansu_right_2", "ex_02_room_tansu_right_cl01", 270, 341, 110, 85 },
        { "tap 透明_lock_input_07_ex", "tap btn_input_07", "ex_07_room_box_cl", 200, 586, 240, 90 },
    };

    /// <summary>When an opened lock's close-up steps back to its door, the door's small lock shows what the close-up showed last.</summary>
    [Theory, MemberData(nameof(LocksSeenFromTheirDoors))]
    public void The_view_that_an_opened_lock_steps_back_to_shows_it_as_it_was_left(
        string opener, string opening, string door, int x, int y, int width, int height)
    {
        using var game = new TestGame(3);
        using var renderer = new Renderer();
        var walkthrough = Walkthrough.Of(3);
        var player = game.Play(walkthrough.UpTo(opener));
        var view = player.CloseUp;
        var before = Pixels.Region(player, renderer, x, y, width, height);

        // TakeWhile drops the line that it stops at, so the opening tap is appended. The replay
        // runs from the opener to that tap and no further.
        game.Play(walkthrough.Lines.SkipWhile(line => line != opener).TakeWhile(line => line != opening).Append(opening));
        // Short waits catch the view soon after it returns. Settling could let the door open
        // first, and its small lock could no longer be compared.
        for (var waited = 0.0; player.CloseUp != view; waited += 0.1)
        {
            Assert.InRange(waited, 0, 10);
            player.Wait(0.1);
        }

        // The shut door must still be on screen, or the difference counted below could come from
        // the door and not from its lock.
        Assert.True(player.Sees(door), $"{door} opened before the view stepped back to it.");
        var after = Pixels.Region(player, renderer, x, y, width, height);
        Assert.True(before.Zip(after).Count(pair => pair.First != pair.Second) > 200, $"{view} still shows its lock as it was before.");
    }

    /// <summary>
    /// The clicks go by position because a tap by name would choose its own target and not show
    /// which of two overlapping things is hit. The same blade click yields nothing while the bomb
    /// lies there and the key once it is gone.
    /// </summary>
    [Fact]
    public void A_click_on_the_keys_blade_does_not_take_the_bomb_that_lies_on_the_key()
    {
        using var game = After("itm_meat");
        game.Play($"{ToKennel}; tap 透明_ex05_子犬; item z_itm_meat; tap 透明_ex_05_dog_s_ani04; settle; tap 透明_ex04_忍者_1_2");

        const string Blade = "click 450 696", Bomb = "click 250 546";
        var player = game.Play($"{Blade}; settle");
        Assert.Empty(player.Items);

        game.Play($"{Bomb}; settle; tap 閉じるボタン");
        Assert.Equal(["z_itm_bomb"], player.Items);

        game.Play($"{Blade}; settle");
        Assert.Equal(["z_itm_bomb", "z_itm_boxkey"], player.Items.Order());
    }

    /// <summary>
    /// Three ways from fork 1 lead to fork 4. Marks tries all seven numbers, so a mark left over
    /// from an earlier fork fails the test just as a missing one does.
    /// </summary>
    [Fact]
    public void The_maze_shows_the_number_of_the_fork_that_Mio_stands_at()
    {
        using var game = After("itm_lasthint");
        var player = game.Play($"{ToStable}; tap 透明_ex06_門_2");
        Assert.Equal([1], Marks());

        game.Play(Walk("右左左"));
        Assert.Equal([4], Marks());

        IEnumerable<int> Marks() => Enumerable.Range(1, 7).Where(fork => player.Sees($"ex42_fork_{fork}"));
    }

    /// <summary>
    /// The right code has nine digits, so nine presses of 1 make one complete wrong entry. If any
    /// of them were kept, the digits typed next would be judged out of place.
    /// </summary>
    [Fact]
    public void The_keypad_forgets_a_wrong_code_and_takes_the_right_one_typed_fast()
    {
        using var game = After(Step(13));
        game.Tap("移動_ex_01_左", "透明_ex02_mon_2", "透明_ex_02_room_3", "透明_ex_02_room_tansu_right_3");
        var player = game.Tap(Enumerable.Repeat("透明_input_12_1", 9));
        Assert.DoesNotContain(Step(14), player.Saved.Keys);

        // Each key is pressed as soon as it can be, which for the other key is while the last still flashes.
        foreach (var key in "221221121".Select(value => $"透明_input_12_{value}"))
        {
            if (!player.Tappable.Contains(key)) player.Wait(0.25);
            player.Tap(key);
        }
        player.Settle();
        Assert.Contains("透明_ex_02_room_tansu_right_4", player.Tappable);
    }

    /// <summary>
    /// The save is written out because a slice of Story up to itm_basket would also hold Step(2)
    /// and itm_orikey01. Step(1) matters too: with itm_shuriken alone, tapping this jar ends the
    /// game.
    /// </summary>
    [Fact]
    public void The_jar_can_be_read_for_as_long_as_the_lock_that_it_explains_is_shut()
    {
        // All that can be had without that lock's key.
        using var game = new TestGame(stage: 3, "itm_shuriken", Step(1), "itm_basket");
        var player = game.Play("tap 移動_ex_01_右; tap 透明_ex03_シーソー; item z_itm_basket");
        Assert.DoesNotContain("透明_ex_03_cannon_itm_2", player.Tappable);

        game.Tap("閉じるボタン", "移動_ex_03_左", "移動_ex_01_左", "透明_ex02_左のつぼ");
        Assert.Equal("up_ex_02_vase", player.CloseUp);
        Assert.Contains("閉じるボタン", player.Tappable);
    }

    /// <summary>
    /// The same tap is made twice, first with nothing selected and then with the basket selected.
    /// Only the second may change the items, and it replaces the basket instead of adding to it.
    /// </summary>
    [Fact]
    public void The_stone_can_only_be_carried_in_the_basket()
    {
        using var game = After(Step(3));
        var player = game.Tap("移動_ex_01_右", "透明_ex03_右柵", "透明_ex03_right_4");
        Assert.Equal(["z_itm_basket"], player.Items);

        game.Play("item z_itm_basket; tap 透明_ex03_right_4");
        Assert.Equal(["z_itm_basket_stone"], player.Items);
    }

    /// <summary>
    /// Saves add up: the one for itm_meat also holds the flags of the rows above it, so 4006 must
    /// win over 4001 to 4005. The flags are spelled out because an attribute cannot call Step.
    /// </summary>
    [Theory]
    [InlineData("itm_shuriken", "4001")]
    [InlineData("proc_Ex_2入力成功", "4002")]
    [InlineData("itm_basket_stone", "4003")]
    [InlineData("proc_Ex_6入力成功", "4004")]
    [InlineData("proc_Ex_8入力成功", "4005")]
    [InlineData("itm_meat", "4006")]
    [InlineData("itm_lasthint", "4007")]
    public void A_restart_brings_back_the_hint_of_the_latest_step(string save, string hint)
    {
        using var game = After(save);
        Assert.Equal(hint, game.Player.Hint);
    }

    private static string Step(int number) => $"proc_Ex_{number}入力成功";

    /// <summary>
    /// Turns "右左" into "tap 透明_ex42_右; settle; tap 透明_ex42_左; settle", so that each tap is made
    /// only when the walk to its fork is over.
    /// </summary>
    private static string Walk(string ways) => string.Join("; ", ways.Select(way => $"tap 透明_ex42_{way}; settle"));

    /// <summary>
    /// The named flag is included: After(Step(4)) saves the first eight. A name that is not in
    /// Story has the index -1 and gives an empty save without an error, so rows must spell their
    /// flags exactly.
    /// </summary>
    private static TestGame After(string flag) => new(stage: 3, Story[..(Array.IndexOf(Story, flag) + 1)]);
}
