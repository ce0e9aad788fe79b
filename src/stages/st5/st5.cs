/// <summary>Stage 5: past the guards of the old school, to the music box. This file has its map.</summary>
public sealed partial class st5 : EscapeStage
{
    // Stage 2 numbers its steps alike, so these carry the stage's name.
    private const string
        SmokeInBin = "st5_proc61_1入力成功",
        TyreBurst = "st5_proc62_1入力成功",
        BallThrown = "st5_proc63_1入力成功",
        FrisbeeThrown = "st5_proc64_1入力成功",
        CashSafeOpen = "st5_proc65_1入力成功",
        CashInBucket = "st5_proc66_1入力成功";

    /// <summary>
    /// These fields must stay above SmokeBox and the locks. Static fields are initialised in the
    /// order they are written, so a chest declared earlier would be given null instead of its item.
    /// </summary>
    private static readonly PickUp
        Smoke = new("z_itm_smoke", "ex02_room_lef_box_itm") { HotSpot = "透明_ex02_room_lef_box_item" },
        Scalpel = new("z_itm_ex_mes", "ex01_box_itm", Hint: "6003") { HotSpot = "透明_ex01_box_取る" },
        Ball = new("z_itm_ball", "ex05_ball_itm"),
        Frisbee = new("z_itm_frisbee", "ex04_frisbee_itm", Hint: "6004"),
        Cash = new("z_itm_cash", "ex05_pcroom_box_itm"),
        Map = new("z_itm_map", "ex02_room_rig_itm");

    /// <summary>
    /// No code guards this one: the tap sequence on the box lifts the cover with Uncover and, after
    /// a pause, calls Offer.
    /// </summary>
    private static readonly Chest SmokeBox = new("ex02_room_lef_box_cl", Smoke);

    /// <summary>
    /// Each answer keeps to its own lock: sixteen faces from 1 to 6 for Cabinet, three from 1 to 8
    /// for MapSafe, and for CashSafe sixteen cells written as four groups of four, ten of them
    /// marked "#". The chest names the item that lies behind the lock.
    /// </summary>
    private static readonly CodeLock
        Cabinet = new DialLock("o", "proc_lock_c_入力成功", Faces: (1, 6), Answer: [6, 2, 5, 6, 3, 1, 1, 4, 6, 1, 1, 6, 3, 5, 2, 4])
        {
            View = "input_ex03",
            Opener = "透明_input_ex03",
            Prefix = "lock_o",
            CheckButton = "btn_input_ex3",
            Chest = new("ex01_box_cl", Scalpel),
        },
        CashSafe = new TogglePanel("c", CashSafeOpen, "btn_input_ex1", Answer: "##.#" + "..##" + "##.." + "#.##")
        {
            View = "input_ex01",
            Opener = "透明_input_ex01",
            Pause = 1.5,
            Chest = new("ex05_pcroom_box_cl", Cash),
        },
        MapSafe = new DialLock("l", "proc_lock_l_入力成功", Faces: (1, 8), Answer: [2, 6, 8])
        {
            View = "input_ex02",
            Opener = "透明_input_ex02",
            Prefix = "lock_l",
            CheckButton = "btn_input_ex2",
            Chest = new("ex02_room_rig_cl", Map),
        };

    /// <summary>
    /// Eight turns, each 1 or 2. The waymarks are one longer than the answer: the forks 1 to 8,
    /// then the ladder after the last turn.
    /// </summary>
    private static readonly Maze Drains = new("透明_ex03_hole_入る", Answer: [2, 2, 1, 2, 1, 1, 1, 2], StepSeconds: 0.5)
    {
        Waymarks = [.. Numbered("ex42_fork_", 1, 8), "ex42_ladder"],
    };

    protected override int Number => 5;

    /// <summary>
    /// Ends in 6 although Number is 5, so the path cannot be built from the stage's number.
    /// </summary>
    protected override string ItemPictures => "Images/Stage/02up_6";

    protected override void Bind()
    {
        // The rooms ex03 to ex06 form a row that can be walked both ways. The left exit of ex03
        // leads to ex01, and none of these pairs leads back from there.
        RoomMoves(
            ("移動_ex_01_左", "ex02"), ("移動_ex_02_右", "ex01"), ("移動_ex_03_左", "ex01"), ("移動_ex_03_右", "ex04"),
            ("移動_ex_04_左", "ex03"), ("移動_ex_04_右", "ex05"), ("移動_ex_05_左", "ex04"), ("移動_ex_05_右", "ex06"),
            ("移動_ex_06_左", "ex05"));

        CloseUps(
            ("透明_ex02_room_1", "up_ex02_room_lef"), ("透明_ex02_room_lef", "up_ex02_room_lef_box"),
            ("透明_ex02_room_2", "up_ex02_room_rig"), ("透明_ex2_gomi", "up_ex02_gomi"),
            ("透明_ex4_wall", "up_ex04_wall"), ("透明_ex4_goal", "up_ex04_goal"), ("透明_ex04_goal_sita", "up_ex04_goal_foot"),
            ("透明_ex05_pcroom_pc", "up_ex05_pcroom_pc"), ("透明_ex05_pcroom_box", "up_ex05_pcroom_box"),
            ("透明_ex6_パトカー", "up_ex06_car"), ("透明_ex06_car", "up_ex06_car_up"),
            ("透明_ex6_futa", "up_ex06_futa"), ("透明_ex6_パトカー_ヒント", "up_ex06_wall"));

        PickUps(Smoke, Scalpel, Map);
        // These three have handlers of their own because taking them changes more of the scene:
        // the cart is emptied, the fallen frisbee is cleared away, or the bucket starts to accept
        // money.
        Handlers(onTap透明_ex05_ball_itm, onTap透明_ex04_frisbee_itm, onTap透明_ex05_pcroom_box_itm);
        Locks(Cabinet, CashSafe, MapSafe);
        PathMaze(Drains, right: () => MoveTo("ex07"), wrong: SurfaceAmongGuards);

        BindGuards();
        // Only methods are passed, so the hot spot has to come from what follows "onTap" in the
        // method's name. Renaming one would cut it off from its spot.
        Sequences(
            onTap透明_ex02_room_lef_box_open, onTap透明_ex02_gomi_開ける, onTap透明_ex03_hole_開ける, onTap透明_ex4_frisbee,
            onTap透明_ex02_gomi_入れる, onTap透明_ex06_car_パンク, onTap透明_ex04_goal_ue, onTap透明_ex04_goal_ue2,
            onTap透明_ex3_フリスビー, onTap透明_バケツにお金入れる);
        // A second spot for the same throw. Its name differs from the method's, so it is given
        // outright, as it is for the handler with the ending "_end" below.
        TapSequence("透明_ex3_フリスビー２", onTap透明_ex3_フリスビー);
        Tap("透明_オールクリア", onTap透明_オールクリア_end);
    }

    protected override void BeforeEveryTap() => CloseDialogue();

    private void onTap透明_ex05_ball_itm(SceneObject me)
    {
        Take(Ball);
        CartIsEmpty();
        ShowAlone(Ball.Item);
    }

    private void onTap透明_ex04_frisbee_itm(SceneObject me)
    {
        Take(Frisbee);
        FrisbeeIsPickedUp();
        ShowAlone(Frisbee.Item);
    }

    private void onTap透明_ex05_pcroom_box_itm(SceneObject me)
    {
        Take(Cash);
        // The restore does the same for cash already taken, so the bucket accepts money only once
        // the player has had it.
        On("透明_バケツにお金入れる");
    }

    private void onTap透明_オールクリア_end(SceneObject me)
    {
        Play("clear");
        基礎.オールクリア表示();
    }
}
