using System.Text.RegularExpressions;

namespace Mirudeone.Tests;

public sealed partial class Stage2Tests
{
    private const string
        ToKitchen = "tap 移動_ex_04_back; tap 移動_ex_03_左",
        KitchenToSentry = "tap 移動_ex_03a_back; tap 移動_ex_03_go; tap 移動_ex_04_go",
        BathroomToKing = "tap 移動_ex_06a_back; tap 移動_ex_06_go",
        NurseryToButler = "tap 閉じるボタン; tap 移動_ex_02_go";

    private static readonly Walkthrough Walkthrough = Walkthrough.Of(2);

    /// <summary>The chapter to stop before, the way on, the item held, the danger, its frames, and the next try's room.</summary>
    public static TheoryData<string, string, string, string, string, string> GameOvers => new()
    {
        { "The ghosts", "tap 移動_ex_01_go", "", "ex_02_ゾンビ", "02_z_er 0-2", "ex_01" },
        { "The sleepwalker", "tap 移動_ex_01_go", "gun_1", "ex_02_棚", "ex_02_box_er 0-0, 02_z_er 0-2", "ex_01" },
        { "The butler", "tap 移動_ex_02_go", "", "ex_03_ゾンビ", "ex_03_s_er 0-2", "ex_02" },
        { "The trunk", NurseryToButler, "gun_2", "ex_03_ゾンビ", "ex_03_s_er_gun 0-3", "ex_02" },
        { "The butler", "tap 移動_ex_02_go", "hammer_1", "ex_03_ライター", "ex_03_tana_er 0-0, ex_03_s_er 0-2", "ex_01" },
        { "The cook", ToKitchen, "", "ex_03a_ゾンビ", "ex_03_a_z_er 0-2", "ex_02" },
        { "The cook", ToKitchen, "gun_3", "ex_03a_箱", "ex_03_a_box_er 0-0, ex_03_a_z_er 0-2", "ex_02" },
        { "The sentry", KitchenToSentry, "", "ex_05_ゾンビ", "ex_05_s_er 0-2", "ex_04" },
        { "The cook", "tap 移動_ex_04_go", "gun_3", "ex_05_ゾンビ", "ex_05_s_er_gun 0-3", "ex_04" },
        { "The target", BathroomToKing, "lighter", "ex_07_ゾンビ", "ex_07_zs_s 1-3", "ex_06" },
        { "The target", BathroomToKing, "hammer_3", "ex_07_ゾンビ", "ex_07_zs_s 0-3", "ex_06" },
        { "The target", BathroomToKing, "gun_4", "ex_07_ゾンビ", "ex_07_zs_z 0-3", "ex_06" },
    };

    [Theory, MemberData(nameof(GameOvers))]
    public void A_game_over_plays_its_frames_and_retry_resumes_at_its_checkpoint_with_the_items(
        string chapter, string way, string item, string danger, string frames, string checkpoint)
    {
        using var game = Before(chapter);
        var player = game.Play(way, item == "" ? "" : $"item z_itm_{item}");
        var items = player.Items;
        var seen = WatchFrames(player);

        game.Tap("透明_" + danger);
        Assert.Equal(frames.Split(", ").SelectMany(Spelled), seen);
        Assert.DoesNotContain("閉じるボタン", player.Tappable);

        game.Play("click 320 500; settle");
        Assert.Equal("ジョイントview_2", player.Screen);
        Assert.DoesNotContain("最終クリア", player.Saved.Keys);

        game.Tap("リトライ_2");
        Assert.Equal(("st2", checkpoint, ""), (player.Scene, player.Room, player.CloseUp));
        Assert.Equal(items.Order(), player.Items.Order());

        static IEnumerable<string> Spelled(string run) => Stages.Verbs.Frames(run[..^4], run[^3] - '0', run[^1] - '0');
    }

    /// <summary>
    /// The chapter to stop before, the way there, a click on a harmless thing beside a hot-spot, and the view that stays:
    /// the picture on the corridor's wall left of the sleepwalker's cap, and the nursery's teddy in front of the toy box,
    /// in the nursery and in the toy box's close-up.
    /// </summary>
    [Theory]
    [InlineData("The ghosts", "tap 移動_ex_01_go", "click 211 415", "ex_02", "")]
    [InlineData("The trunk's padlock.", "", "click 397 776", "ex_02", "up_ex_02_room")]
    [InlineData("The chocolate", "tap 移動_ex_02_左; tap 透明_ex_02_room_2", "click 120 780", "ex_02", "up_ex_02_room_box")]
    public void A_click_on_a_harmless_thing_beside_a_hot_spot_leaves_the_view_as_it_is(
        string chapter, string way, string click, string room, string closeUp)
    {
        using var game = Before(chapter);
        var player = game.Play(way);
        player.Heard.Sounds.Clear();
        game.Play(click, "settle");

        Assert.Equal((room, closeUp), (player.Room, player.CloseUp));
        Assert.Empty(player.Heard.Sounds);
    }

    [Fact]
    public void Every_frame_of_a_winning_run_comes_on_screen_and_the_hints_follow_the_story()
    {
        using var game = new TestGame(2);
        var player = game.Player;
        var winning = player.Names.Where(name => WinningFrame().IsMatch(name)).ToArray();
        var seen = WatchFrames(player);
        List<string> hints = [];
        player.Stepped += () => hints.Add(player.Hint);

        game.Play(Walkthrough.Lines);

        Assert.Equal(winning.Order(), seen.Order());
        Assert.Equal([.. Stages.Verbs.Numbered("30", 1, 10, digits: 2), "3012"], hints.Distinct());
        Assert.Equal("オールクリアview", player.Screen);
        Assert.Empty(player.Heard.Music);
    }

    /// <summary>
    /// The chapter to stop before, what opens a way on, what the player sees first (a picture, or "" for the room once the
    /// close-up has gone), the frames until the hot-spot answers, the hot-spot, the taps that follow at once, the view they end in.
    /// </summary>
    public static TheoryData<string, string, string, int, string, string[], string> WaysOn => new()
    {
        { "The sleepwalker.", "tap 移動_ex_01_go; item z_itm_gun_1; tap 透明_ex_02_ゾンビ", "", 0, "移動_ex_02_左", ["透明_ex_02_room_1"], "up_ex_02_room_box2" },
        {
            "The trunk's padlock.", "tap 透明_ex_02_room_1; tap 透明_ex_02_room_box2; item z_itm_gun_2; tap 透明_ex_02_room_box2_up",
            "ex_02_room_box2_itm", 12, "透明_ex_02_room_box2_itm", ["閉じるボタン"], "up_ex_02_room_box2"
        },
        { "The mummy king and the gate.", BathroomToKing + "; item z_itm_bin_oil_fire; tap 透明_ex_07_ゾンビ", "", 0, "移動_ex_07_左", [], "ex_07a" },
    };

    /// <summary>
    /// Where players found taps ignored: a way on answers as soon as it is seen, but for the half second in which the trunk
    /// shows the mallet before offering it, and taps made at once on the view that it opens count too.
    /// </summary>
    [Theory, MemberData(nameof(WaysOn))]
    public void A_way_on_answers_from_the_frame_in_which_it_is_seen(
        string chapter, string opening, string seen, int held, string hotSpot, string[] next, string view)
    {
        using var game = Before(chapter);
        var player = game.Play(opening);
        var frame = 0;
        int? seenIn = null;
        for (; !player.Tappable.Contains(hotSpot); frame++)
        {
            Assert.True(frame < 240, $"{hotSpot} never came on.");
            player.Frame();
            if (seenIn is null && (seen == "" ? player.CloseUp == "" : player.Sees(seen))) seenIn = frame + 1;
        }
        Assert.Equal(held, frame - seenIn);

        game.Play([$"tap {hotSpot}", .. next.Select(name => $"tap {name}")]);
        Assert.Equal(view, player.CloseUp is "" ? player.Room : player.CloseUp);
    }

    [Theory]
    [InlineData("itm_bin", "3011")]
    [InlineData("itm_cloth", "3010")]
    [InlineData("itm_bin itm_cloth", "3012")]
    public void The_restored_hint_is_for_the_ingredient_that_is_missing(string flags, string hint)
    {
        using var game = new TestGame(2, flags.Split(' '));
        Assert.Equal(hint, game.Player.Hint);
    }

    [Theory]
    [InlineData("ex3_err ex7_err", "ex_02")]
    [InlineData("ex5_err ex7_err", "ex_04")]
    [InlineData("ex4_err", "ex_01")]
    public void The_first_checkpoint_that_is_set_chooses_the_room(string flags, string room)
    {
        using var game = new TestGame(2, flags.Split(' '));
        Assert.Equal(room, game.Player.Room);
    }

    [Fact]
    public void The_chocolate_bar_refuses_a_wrong_order_and_then_takes_the_right_one_however_fast()
    {
        using var game = new TestGame(2, "proc50_1入力成功", "itm_gun_1", "proc51_1入力成功");
        var player = game.Tap("移動_ex_01_go", "移動_ex_02_左", "透明_ex_02_room_2", "透明_lock_input_21");

        game.Tap(Squares("1 2 3 4 5 6"));
        Assert.Equal("false", player.Heard.Sounds[^1]);

        game.Play([.. Squares("1_4 5_1 4_1 2_2 3_2 6_1 6_2").Select(square => $"tap {square}"), "settle"]);
        Assert.Contains("透明_ex_02_room_box_itm", player.Tappable);

        static IEnumerable<string> Squares(string squares) => squares.Split(' ').Select(square => "透明_input_21_" + square);
    }

    /// <summary>
    /// The icebox's hands clicked at a steady pace, as a player does who enters two wrong orders and then the right one
    /// without waiting: faster than a hand's flash, between the flash and the end of the red one, and slowly.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    public void The_icebox_judges_every_seven_clicks_on_their_own_however_fast_they_come(double pace)
    {
        using var game = new TestGame(2);
        var player = game.Play(Walkthrough.UpTo("tap 透明_input_23_1"));
        player.Heard.Sounds.Clear();

        var hands = "LRLRLLR" + "LRRRLLR" + "LRLRLRR";
        game.Play([.. hands.Select(hand => $"click {(hand == 'L' ? 188 : 452)} 600; wait {pace}"), "settle"]);

        Assert.Equal(Enumerable.Repeat("push", 21), player.Heard.Sounds.Where(sound => sound == "push"));
        Assert.Equal(["false", "false", "true"], player.Heard.Sounds.Where(sound => sound != "push"));
        Assert.Contains("透明_ex_03_a_box_itm", player.Tappable);
    }

    [Fact]
    public void Items_combine_from_the_other_close_up_too_and_only_with_their_partner()
    {
        using var game = new TestGame(2, "itm_lighter", "itm_bin", "itm_cloth", "proc64_1入力成功");
        var player = game.Play("item z_itm_cloth_oil; item z_itm_cloth_oil; tap 透明_z_itm_cloth_oil");
        game.Play("item z_itm_lighter; tap 透明_z_itm_cloth_oil");
        Assert.Equal(3, player.Items.Count);

        game.Play("item z_itm_bin; tap 透明_z_itm_cloth_oil");
        game.Play("item z_itm_lighter; item z_itm_lighter; item z_itm_bin_oil; tap 透明_z_itm_lighter");
        Assert.Equal(["z_itm_bin_oil_fire"], player.Items);
        Assert.Equal("z_itm_bin_oil_fire", player.CloseUp);
    }

    private static TestGame Before(string chapter)
    {
        var game = new TestGame(2);
        game.Play(Walkthrough.UpTo("# " + chapter));
        return game;
    }

    /// <summary>Fills with the frames of sequences in the order in which they first come on screen.</summary>
    private static List<string> WatchFrames(Player player)
    {
        var frames = player.Names.Where(name => name.Contains("_ani", StringComparison.Ordinal)).ToArray();
        List<string> seen = [];
        player.Stepped += () => seen.AddRange([.. frames.Except(seen).Where(frame => player.Screen == "" && player.Sees(frame))]);
        return seen;
    }

    [GeneratedRegex(@"(?<!_er|_er_gun|_zs_s|_zs_z)_ani\d\d$")]
    private static partial Regex WinningFrame();
}
