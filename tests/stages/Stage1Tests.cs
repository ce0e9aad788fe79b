/*
 * Tests stage 1, above all its three gates, numbered 200, 205 and 206 for A, B and C, which stand
 * open or shut by the tanks put on them. Games start afresh, from a set of saved flags, or from
 * the walkthrough up to a line. GoThrough, TakeBack and PutOn build the steps for gate A or B, and
 * LoadGateC puts both tanks on gate C. These steps depend on where the player stands and which
 * gates are open, so their order in a test can't be changed freely.
 */
namespace Mirudeone.Tests;

public sealed class Stage1Tests
{
    /// <summary>
    /// Constants, because InlineData accepts nothing else.
    /// </summary>
    internal const string FirstTank = "z_itm_tank_full_01", SecondTank = "z_itm_tank_full_02";

    /// <summary>The ladder is down, the second tank is in the box and the loft door is open.</summary>
    private static readonly string[] BeforeGateC =
        ["itm_kanagu", "proc31_1入力成功", "itm_grip", "itm_tank_empty", "proc37_1入力成功", "proc38_1入力成功", "proc39_1入力成功"];

    /// <summary>
    /// Reaches the junction without passing gates A and B, but only once the ladder is down and the
    /// loft door open.
    /// </summary>
    private static readonly string[] ToJunctionByLoft = ["透明_b200_1", "透明_b200ue_3"];

    /// <summary>
    /// Nineteen presses; the length also serves to type a wrong code that is just as long.
    /// </summary>
    private static readonly string[] Password = [.. "1112222111111122222".Select(key => $"透明_input_19_{key}")];

    [Fact]
    public void Every_frame_is_on_screen_at_some_point_of_the_walkthrough()
    {
        using var game = new TestGame(stage: 1);
        var unseen = game.Player.Names.Where(name => name.Contains("_ani", StringComparison.Ordinal)).ToHashSet();
        // Guards against a filter that finds no frames, which would leave nothing to look for.
        Assert.NotEmpty(unseen);
        game.Player.Stepped += () => unseen.RemoveWhere(game.Player.Sees);

        game.Play(Walkthrough.Of(1).UpTo("# The ending"));
        Assert.Equal(["200_door_ani00_2"], unseen); // Gate A starts open, so the shortest way never puts a tank on it.
    }

    [Fact]
    public void A_gate_gives_back_the_tank_that_was_put_on_it()
    {
        using var game = new TestGame(stage: 1, BeforeGateC);
        // The game starts with the first tank on gate A and the second in the box, so taking one
        // back gives both.
        var player = game.Tap(TakeBack(200));
        Assert.Equal([FirstTank, SecondTank], player.Items);

        game.Play(PutOn(200, SecondTank));
        Assert.Equal("bg_205", player.Room);
        Assert.Equal([FirstTank], player.Items);

        // Putting a tank on gate A leads through it, so the way back comes first. The tank just
        // taken goes to the front of the box, hence the turned order.
        game.Tap(["移動_bg_205_back", .. TakeBack(200)]);
        Assert.Equal([SecondTank, FirstTank], player.Items);
        Assert.Equal("true", player.Saved["bg200_ポリタンク２を、取った"]);
    }

    [Fact]
    public void A_gates_view_cannot_be_closed_before_its_question_has_its_answers()
    {
        using var game = new TestGame(stage: 1);

        // Play without settle looks at the view before its answers have come; after settling, the
        // close button must be there.
        Assert.DoesNotContain("閉じるボタン", game.Play("tap 透明_b200_2; tap 透明_200_door").Tappable);
        Assert.Contains("閉じるボタン", game.Play("settle").Tappable);
    }

    /// <summary>The tour stands each tank on each gate, alone and with the other, and ends with both on gate C.</summary>
    [Theory]
    [InlineData(FirstTank, SecondTank)]
    [InlineData(SecondTank, FirstTank)]
    public void Wherever_the_tanks_stood_a_restart_loses_none_and_doubles_none(string one, string other)
    {
        List<Dictionary<string, string?>> saves = [];
        using (var tour = new TestGame(stage: 1, BeforeGateC))
        {
            tour.Player.Stepped += () =>
            {
                // Keeps a copy of each save that differs from the one before. Without the copy,
                // the entries could follow the running game and all end up alike.
                if (saves.Count == 0 || !saves[^1].SequenceEqual(tour.Player.Saved)) saves.Add(new(tour.Player.Saved));
            };
            tour.Tap(TakeBack(200));
            tour.Play(PutOn(200, one), PutOn(205, other));
            // Takes one off gate A while other still stands on gate B; the next two lines put one
            // back and then clear B before A.
            tour.Tap(["移動_bg_206_back", "移動_bg_205_back", .. TakeBack(200)]);
            tour.Play(PutOn(200, one));
            tour.Tap([.. TakeBack(205), "移動_bg_205_back", .. TakeBack(200)]);
            LoadGateC(tour, one, other);
        }

        var byGateC = saves.ToLookup(saved => saved.Keys.Any(key => key.StartsWith("proc42", StringComparison.Ordinal)));
        // Both groups must exist, or one of the loops below would run no times and prove nothing.
        Assert.Equal(2, byGateC.Count);
        foreach (var saved in byGateC[false])
        {
            using var game = new TestGame(stage: 1, saved);
            // Wherever the tanks stood when the save was made, the restart has the first on gate A
            // and the second in the box, with gate B shut.
            Assert.Equal([SecondTank], game.Player.Items);
            game.Tap(GoThrough(200));
            Assert.DoesNotContain("透明_b205_2", game.Player.Tappable);
            Assert.Equal([FirstTank, SecondTank], game.Tap(["移動_bg_205_back", .. TakeBack(200)]).Items);
            LoadGateC(game, FirstTank, SecondTank);
        }
        foreach (var saved in byGateC[true])
        {
            using var game = new TestGame(stage: 1, saved);
            // Once gate C has been used, the box is empty, gate A is shut and gate C can be walked
            // through.
            Assert.Empty(game.Player.Items);
            Assert.DoesNotContain("透明_b200_2", game.Player.Tappable);
            Assert.DoesNotContain("移動_bg_206_back", game.Tap(ToJunctionByLoft).Tappable);
            Assert.Equal("bg_206a", game.Tap("透明_bg_206_2_2").Room);
        }
    }

    [Fact]
    public void Gate_B_opened_again_is_drawn_open_and_can_be_walked_back_through()
    {
        using var game = new TestGame(stage: 1, BeforeGateC);
        game.Tap(GoThrough(200));
        // Opens gate B, comes back, takes the tank off and opens it a second time; the second
        // opening is the one under test.
        game.Play(PutOn(205, SecondTank));
        game.Tap(["移動_bg_206_back", .. TakeBack(205)]);
        var player = game.Play(PutOn(205, SecondTank));

        // With gate A shut, the way from the junction into the corridor is closed.
        game.Tap(["透明_bg_206_1_2", "移動_bg_200_ue_back", .. TakeBack(200), .. ToJunctionByLoft]);
        Assert.DoesNotContain("移動_bg_206_back", player.Tappable);

        game.Tap("透明_bg_206_1_2", "移動_bg_200_ue_back");
        // Leads through gate A into the corridor, from where gate B's close-up can be opened.
        game.Play(PutOn(200, FirstTank));
        game.Tap("透明_b205_2");
        Assert.False(player.Sees("205_door_cl"));

        game.Tap("透明_205_door", "透明_205_door_yes", "移動_bg_206_back");
        Assert.Equal("bg_205", player.Room);
    }

    [Fact]
    public void A_gate_left_while_it_falls_cannot_be_entered_and_still_gives_its_tank()
    {
        using var game = new TestGame(stage: 1);
        game.Tap("透明_b200_2", "透明_200_door");
        // No settle yet, so the gate is still falling when its view is closed. The tank must
        // arrive all the same once things come to rest.
        Assert.DoesNotContain("透明_b200_2", game.Play("tap 透明_200_door_pori; tap 閉じるボタン").Tappable);
        Assert.Equal([FirstTank], game.Play("settle").Items);
    }

    [Fact]
    public void Gate_C_refuses_a_tank_while_another_gate_is_open()
    {
        using var game = new TestGame(stage: 1, BeforeGateC);
        game.Tap([.. ToJunctionByLoft, "透明_bg_206_2"]);
        // Gate A still holds the first tank and is open, which is why gate C refuses. The red sign
        // is looked for before settling, the sound after.
        var player = game.Play($"item {SecondTank}; tap 透明_206_left_door");
        Assert.True(player.Sees("透明_err_red_206"));

        game.Play("settle");
        Assert.Equal("false", player.Heard.Sounds[^1]);
        Assert.Equal([SecondTank], player.Items);
        Assert.Contains("透明_206_left_door", player.Tappable);
    }

    [Theory]
    [InlineData("2005", "itm_tank_empty")]
    [InlineData("2006", "itm_grip")]
    [InlineData("2008", "itm_grip", "itm_tank_empty", "proc35_1入力成功")]
    public void The_hint_leads_to_the_tap_only_with_both_wheel_and_tank(string hint, params string[] flags)
    {
        using var game = new TestGame(stage: 1, flags);
        Assert.Equal(hint, game.Player.Hint);
    }

    [Fact]
    public void The_exit_starts_afresh_after_a_wrong_code_or_a_reset_but_not_after_a_look_at_the_clue()
    {
        using var game = new TestGame(stage: 1);
        var player = game.Play(Walkthrough.Of(1).UpTo("tap 透明_input_19_1"));

        game.Tap(Enumerable.Repeat("透明_input_19_2", Password.Length));
        Assert.Equal("false", player.Heard.Sounds[^1]);
        Assert.True(player.Sees("input_19_00"));

        // A single press after the refusal must show as the first one, and the reset below then
        // has to wipe it.
        game.Tap("透明_input_19_2");
        Assert.True(player.Sees("input_19_07"));

        // Ten keys before the look at the clue and nine after make the nineteen. If closing the
        // view lost the ten, the exit would stay shut.
        game.Tap(["透明_input_19_reset", .. Password[..10], "閉じるボタン", "透明_lock_input_19", .. Password[10..]]);
        Assert.Contains("透明_オールクリアー", player.Tappable);
    }

    /// <summary>The mouse safe's two keys and the cold store's eight, a wrong code and the right one typed straight on.</summary>
    [Theory]
    [InlineData("17", "222222", "211221", "透明_206_a_right_up_itm")]
    [InlineData("18", "12345678", "27364815", "透明_202_b_locker_itm")]
    public void A_keypad_takes_the_right_code_typed_straight_after_a_wrong_one(string id, string wrong, string right, string reveal)
    {
        using var game = new TestGame(stage: 1);
        // The text stops before the key's number, so it matches whichever key the walkthrough
        // presses first.
        var player = game.Play(Walkthrough.Of(1).UpTo($"tap 透明_input_{id}_"));
        player.Heard.Sounds.Clear();

        // The same 0.15 lies between the last wrong key and the first right one, so the keypad
        // gets no longer rest after its refusal.
        game.Play([.. (wrong + right).Select(key => $"tap 透明_input_{id}_{key}; wait 0.15"), "settle"]);

        Assert.Equal(["false", "true"], player.Heard.Sounds.Where(sound => sound != "push"));
        Assert.Contains(reveal, player.Tappable);
    }

    /// <summary>
    /// Each row holds the line to stop at, the steps from there to the room, the change made close
    /// by, and the area to compare as x, y, width and height. The second text is empty where the
    /// walkthrough already stands in the room.
    /// </summary>
    public static TheoryData<string, string, string, int, int, int, int> FarViews => new()
    {
        // The cage's lock box, in the store room, after its first dial is turned.
        { "tap 透明_bg_201a_1", "",
            "tap 透明_bg_201a_1; tap 透明_201_a_01; tap 透明_lock_input_15; tap 透明_input_15_1; tap 閉じるボタン; tap 閉じるボタン; tap 閉じるボタン",
            294, 444, 80, 62 },
        // The bunk room through the biology room's curtain, after the bunk's guard is taken.
        { "tap 透明_bg_202a_2", "tap 移動_bg_202_back",
            "tap 透明_bg_202_2; tap 透明_bg_202a_2; tap 透明_202_a_bed; item z_itm_wrench; tap 透明_202_a_bed_up; settle; tap 閉じるボタン; tap 閉じるボタン; tap 移動_bg_202_back",
            240, 400, 130, 280 },
    };

    /// <summary>A room that shows a thing from afar shows it as its close-up leaves it.</summary>
    [Theory, MemberData(nameof(FarViews))]
    public void A_thing_seen_from_afar_shows_what_was_done_to_it_close_by(
        string upTo, string toTheRoom, string change, int x, int y, int width, int height)
    {
        using var game = new TestGame(stage: 1);
        using var renderer = new Renderer();
        var player = game.Play([.. Walkthrough.Of(1).UpTo(upTo), toTheRoom]);
        var room = player.Room;
        Assert.Equal("", player.CloseUp);
        var before = Pixels.Region(player, renderer, x, y, width, height);

        game.Play(change);
        // The change must end in the same room with no close-up, or the pixels would differ for
        // the wrong reason.
        Assert.Equal((room, ""), (player.Room, player.CloseUp));
        var after = Pixels.Region(player, renderer, x, y, width, height);
        // More than 50 pixels must differ, out of 80 × 62 = 4960 in the first row, so a stray few
        // don't count as a change.
        Assert.True(before.Zip(after).Count(pair => pair.First != pair.Second) > 50, $"{room} still shows it as it was.");
    }

    /// <summary>
    /// Needs both tanks in the box, gates A and B shut, and the player where the way by the loft
    /// begins. The second tank goes to a hot-spot of its own, so the first must be put on and
    /// settled before it.
    /// </summary>
    private static void LoadGateC(TestGame game, string first, string second)
    {
        game.Tap([.. ToJunctionByLoft, "透明_bg_206_2"]);
        game.Play($"item {first}; tap 透明_206_left_door; settle", $"item {second}; tap 透明_206_left_door_2; settle");
        Assert.Empty(game.Player.Items);
        Assert.Contains("透明_bg_206_2_2", game.Player.Tappable);
    }

    /// <summary>
    /// The gate must be open and the player in front of it.
    /// </summary>
    private static string[] GoThrough(int gate) => [$"透明_b{gate}_2", $"透明_{gate}_door", $"透明_{gate}_door_yes"];

    /// <summary>
    /// Leaves the gate shut, the tank in the box and the player on the same side.
    /// </summary>
    private static string[] TakeBack(int gate) => [$"透明_b{gate}_2", $"透明_{gate}_door", $"透明_{gate}_door_pori"];

    /// <summary>
    /// A shut gate answers at the name ending in _2_2, an open one at _2. This is a script for Play
    /// and not a list for Tap, since the tank has to be selected between two taps; settle lets the
    /// passage through the gate finish.
    /// </summary>
    private static string PutOn(int gate, string tank) => $"tap 透明_b{gate}_2_2; item {tank}; tap 透明_{gate}_door_pori_2; settle";
}
