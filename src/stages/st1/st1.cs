/*
 * Declares the items and locks of stage 1 and, in Bind, ties each hot spot to what a tap on it
 * does: a room move, a close-up, a pick-up, a lock or a sequence. A solved lock either opens its
 * chest, which holds the next item, or runs one of the Open sequences below, which play the change
 * and finish in an end state that the restore pass also uses. Progress is kept in saved flags, so
 * sequences and restore must agree on them. The last lock turns on the exit, whose tap leads to
 * the ending pages and then to st2.
 */
using com.korumbe;

/// <summary>Stage 1: up through the gang's laboratory and out into the night. This file has its map.</summary>
public sealed partial class st1 : EscapeStage
{
    /// <summary>
    /// These must stay above the locks: static fields of a class are initialised in textual order
    /// within a file, and a lock placed first would get null for the item in its Chest.
    /// </summary>
    private static readonly PickUp
        Crank = new("z_itm_kanagu", "205_locker_itm", Hint: "2002"),
        Key = new("z_itm_key_02", "200_ue_box_itm", Hint: "2004"),
        TapWheel = new("z_itm_grip", "203_b_box_itm", Hint: "2006"),
        EmptyTank = new("z_itm_tank_empty", "201_a_itm", Hint: "2005"),
        Lever = new("z_itm_lever", "206_a_right_up_itm", Hint: "2012"),
        Wrench = new("z_itm_wrench", "202_b_locker_itm", Hint: "2014");

    /// <summary>
    /// Faces gives the lowest and highest value of a dial, and Answer has one entry per dial within
    /// that range: Lock11 has six dials from 1 to 3. Lock16 has no chest, as it opens a door
    /// through OpenLoftDoor.
    /// </summary>
    private static readonly DialLock
        Lock11 = new("11", "proc30_1入力成功", Faces: (1, 3), Answer: [3, 2, 2, 1, 1, 3]) { Chest = new("205_locker_cl", Crank) },
        Lock12 = new("12", "proc32_1入力成功", Faces: (0, 9), Answer: [8, 9, 6, 7]) { Chest = new("200_ue_box_cl", Key) },
        Lock13 = new("13", "proc34_1入力成功", Faces: (1, 2), Answer: [1, 2, 2, 1, 1, 2]) { Chest = new("203_b_box_cl", TapWheel) },
        Lock15 = new("15", "proc36_1入力成功", Faces: (1, 6), Answer: [6, 1, 4, 2, 5, 3])
        {
            Chest = new("201_a_cl01", EmptyTank),
            AlsoOff = ["透明_201_a_01"],
        },
        Lock16 = new("16", "proc39_1入力成功", Faces: (1, 5), Answer: [3, 2, 5, 4]) { AlsoOff = ["透明_bg_206_1"] };

    /// <summary>
    /// The answer is a grid of four rows of four, joined into one string of 16. Its marks fall at
    /// indexes 1, 4, 10 and 15, counted from 0, so there is one in each row and each column.
    /// </summary>
    private static readonly TogglePanel Lock14 = new("14", "proc35_1入力成功", "透明_btn_input_14", Answer: ".#.." + "#..." + "..#." + "...#")
    {
        Prefix = "input_14",
        AlsoOff = ["透明_b201_door_1"],
    };

    /// <summary>
    /// The answers count keys from 1, up to the number given to Row. Lock18 uses each of its eight
    /// keys once, in the order that the monitor in onTap透明_206_a_left_hint plays, so a new answer
    /// needs new pictures there.
    /// </summary>
    private static readonly Keypad
        Lock17 = new("17", "proc45_1入力成功", Keypad.Row("17", 2), Answer: [2, 1, 1, 2, 2, 1], FlashSeconds: 0.1)
        {
            Chest = new("206_a_right_up_cl", Lever),
            AlsoOff = ["透明_input_17_1", "透明_input_17_2"],
        },
        Lock18 = new("18", "proc47_1入力成功", Keypad.Row("18", 8), Answer: [2, 7, 3, 6, 4, 8, 1, 5], FlashSeconds: 0.2)
        {
            Chest = new("202_b_locker_cl", Wrench),
        };

    /// <summary>
    /// The answer is the order of key presses, not a resting place: three steps forward, four back,
    /// seven forward and five back, 19 in all. With no flag to save, the lock has to be solved
    /// again after a restart.
    /// </summary>
    private static readonly PointerLock Lock19 = new(
        "19", Flag: null, Numbered("input_19_", 0, 7, digits: 2),
        Keys: [new("透明_input_19_1", Value: 1, Steps: 1), new("透明_input_19_2", Value: 2, Steps: -1)],
        Answer: [1, 1, 1, 2, 2, 2, 2, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2])
    {
        Reset = new("透明_input_19_reset", Flash: "透明_err白_19"),
        AlsoOff = ["透明_input_19_1", "透明_input_19_2", "透明_204_a_door_1"],
    };

    protected override int Number => 1;

    protected override string ItemPictures => "Images/Stage/02up_2";

    protected override string[] TwoLevelHints => ["2004", "2012", "2015"];

    protected override void Bind()
    {
        // The first two rows are a ring of four rooms, walked right and then left. Binding a move
        // does not open it: 透明_b200_1, for one, is turned on by LadderIsDown.
        RoomMoves(
            ("移動_bg_200_右", "bg_201"), ("移動_bg_201_右", "bg_202"), ("移動_bg_202_右", "bg_203"), ("移動_bg_203_右", "bg_200"),
            ("移動_bg_200_左", "bg_203"), ("移動_bg_203_左", "bg_202"), ("移動_bg_202_左", "bg_201"), ("移動_bg_201_左", "bg_200"),
            ("透明_b200_1", "bg_200_ue"), ("移動_bg_200_ue_back", "bg_200"),
            ("透明_b201_door_2", "bg_201a"), ("移動_bg_201a_back", "bg_201"),
            ("透明_bg_202_2", "bg_202_a"), ("移動_bg_202_back", "bg_202"),
            ("透明_bg_202_3_2", "bg_202_b"), ("移動_bg_202b_back", "bg_202"),
            ("透明_bg_203_3", "bg_203_a"), ("移動_bg_203a_back", "bg_203"),
            ("透明_bg_203_4_2", "bg_203_b"), ("移動_bg_203b_back", "bg_203"),
            ("移動_bg_205_back", "bg_200"), ("移動_bg_206_back", "bg_205"), ("透明_bg_206_1_2", "bg_200_ue"),
            ("透明_bg_206_2_2", "bg_206a"), ("移動_bg_206a_back", "bg_206"),
            ("移動_bg_204_ue_back", "bg_200_ue"), ("移動_bg_204_ue_go", "bg_204a"), ("移動_bg_204a_ue_back", "bg_204"));
        RoomMovesFromCloseUps(("透明_200_ue_stair_2", "bg_204"));

        // Close-ups can nest, as up_200, up_200_ladder and up_200_ladder_up do, and the sequences
        // close them one by one. A change of depth here needs a matching number of closes there.
        CloseUps(
            ("透明_b200", "up_200"), ("透明_up_200", "up_200_ladder"), ("透明_200_ladder_up", "up_200_ladder_up"),
            ("透明_b200ue_2", "up_200_ue_box"), ("透明_b200ue_3_0", "up_200_ue_door"), ("透明_b200ue_4", "up_200_ue_stair"));
        CloseUps(
            ("透明_b201", "up_201"), ("透明_201_tank", "up_201_tank"), ("透明_201_蛇口", "up_201_jug"),
            ("透明_b201_door_1", "up_201_door"), ("透明_bg_201a_1", "up_201_a"), ("透明_201_a_01", "up_201_a_up"));
        CloseUps(
            ("透明_bg_202_1", "up_202_shelf"), ("透明_bg_202_3", "up_202_door"), ("透明_202_door", "up_202_door_up"),
            ("透明_bg_202a_1", "up_202_a_box"), ("透明_bg_202a_2", "up_202_a_bed"), ("透明_202_a_bed", "up_202_a_bed_up"),
            ("透明_bg_202b_1", "up_202_b_drums"), ("透明_bg_202b_2", "up_202_b_locker"));
        CloseUps(
            ("透明_bg_203_1", "up_203_box"), ("透明_bg_203_2", "up_203_shelf"),
            ("透明_bg_203_4", "up_203_door"), ("透明_203_door", "up_203_door_up"),
            ("透明_bg_203a_1", "up_203_a_mato1"), ("透明_bg_203a_2", "up_203_a_mato2"),
            ("透明_bg_203a_3", "up_203_a_mato3"), ("透明_bg_203a_4", "up_203_a_mato4"),
            ("透明_bg_203b_1", "up_203_b"), ("透明_bg_203b_2", "up_203_b_box"));
        CloseUps(
            ("透明_bg_205_1", "up_205_locker"), ("透明_bg_206_1", "up_206_right_door"), ("透明_bg_206_2", "up_206_left_door"),
            ("透明_bg_206a_1", "up_206_a_left"), ("透明_206_a_left_1", "up_206_a_left_hint"), ("透明_206_a_left_2", "up_206_a_left_bolt"),
            ("透明_bg_206a_2", "up_206_a_right"), ("透明_206_a_right_1", "up_206_a_right_up"),
            ("透明_b204a_1", "up_204_a_door"), ("透明_204_a_door_1", "up_204_a_wall"));

        PickUps(Crank, Key, Lever, Wrench);
        // These two are bound apart from the other pick-ups because taking either may complete the
        // pair that the hint at the tap waits for.
        Tap(TapWheel.HotSpot, _ => TakeForTheTap(TapWheel));
        Tap(EmptyTank.HotSpot, _ => TakeForTheTap(EmptyTank));

        // These locks only open their chests. The four after them have a sequence of their own,
        // and OpenCage opens the chest of Lock15 itself.
        Locks(Lock11, Lock12, Lock13, Lock17, Lock18);
        Lock(Lock14, OpenStoreRoom);
        Lock(Lock15, OpenCage);
        Lock(Lock16, OpenLoftDoor);
        Lock(Lock19, OpenExit);

        BindGates();
        Handlers(onTap透明_201_jug);
        // Only the methods are passed, so the hot spot is known by the part of the name after
        // onTap. Renaming a method would cut it off from its hot spot.
        Sequences(
            onTap透明_200_ladder_cl, onTap透明_203_door_up, onTap透明_201_jug_up, onTap透明_202_door_up, onTap透明_206_a_left_hint,
            onTap透明_202_a_bed_up, onTap透明_206_a_left_bolt, onTap透明_200_ue_stair, onTap透明_オールクリアー);
        TapSequence("透明_" + BedRail, me => BuildLadder(me, partner: Pipe));
        TapSequence("透明_" + Pipe, me => BuildLadder(me, partner: BedRail));

        Pages("btn_ed", Numbered("txt", 1, 6, digits: 2), then: () =>
        {
            基礎.クリア記録();
            GameEnv.シーン移動("st2");
        });
    }

    /// <summary>The wheel and the empty tank can be found in either order.</summary>
    private void TakeForTheTap(PickUp pickUp)
    {
        Take(pickUp);
        // Has to follow Take, since the check reads the flags of both items, the one just taken
        // included.
        HintAtTheTapOnceBothAreFound();
    }

    private void HintAtTheTapOnceBothAreFound()
    {
        if (IsDone(TapWheel.Flag) && IsDone(EmptyTank.Flag)) Hint("2008");
    }

    private IEnumerable<Wait> OpenStoreRoom()
    {
        Hide("201_door_cl");
        yield return Film(1.5, "bg_201_obj");

        Close();
        MoveTo("bg_201a");
        StoreRoomIsOpen();
    }

    private IEnumerable<Wait> OpenCage()
    {
        yield return Film(0.7, Frames("201_a_up", 0, 1));

        Show("201_a_up_ani02", "201_a_cl02");
        yield return Seconds(1.3);

        CloseAndHold();
        yield return Seconds(1.3);

        Hide("201_a_cl02");
        Show("bg_201_a_obj");
        // Lock15 sets its Chest where it is declared, which is what the null-forgiving mark relies
        // on. The chest comes last, when the room already shows the open cage.
        yield return Run(Open(Lock15.Chest!));
    }

    private IEnumerable<Wait> OpenLoftDoor()
    {
        SwingLoftDoor();
        yield return Seconds(1.5);

        Close();
        MoveTo("bg_200_ue");
        // Swaps the close-up of the shut door for the move through it. It is apart from
        // SwingLoftDoor so that the pictures can change before the wait and the ways after it.
        LoftDoorIsOpen();
    }

    private static IEnumerable<Wait> OpenExit()
    {
        Hide("204_a_door_cl");
        yield return Seconds(0.5);

        On("透明_オールクリアー");
    }

    private IEnumerable<Wait> onTap透明_オールクリアー(SceneObject me)
    {
        GameEnv.bgm停止(Theme);
        Play("clear");
        // Off before the three seconds of waiting, so the ending cannot be started twice.
        Off("透明_オールクリアー");
        yield return Seconds(3.0);

        Close();
        MoveTo("bg_ed");
    }
}
