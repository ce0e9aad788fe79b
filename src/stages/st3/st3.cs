/// <summary>Stage 3: gate by gate through the ninjas' compound. This file has its map.</summary>
public sealed partial class st3 : EscapeStage
{
    /// <summary>
    /// Taking an item can also prepare the next trick. Stone switches on 透明_ex_03_cannon_itm_2,
    /// whose handler uses the stone up; Bomb does the same for 透明_ex_03_cannon_itm_3, and CageKey
    /// for the puppy's dish. Bomb also uncovers the picture of ChestKey, and ChestKey, the last
    /// thing there, switches off the way into that close-up. A hot-spot renamed here must be
    /// renamed in its handler too.
    /// </summary>
    private static readonly PickUp
        Shuriken = new("z_itm_shuriken", "03_tree_itm") { HotSpot = "透明_ex03_tree", AlsoHide = ["obj_ex_03_01shuriken"] },
        PenKey = new("z_itm_orikey01", "ex_02_room_tansu_left_itm", Hint: "4003"),
        Basket = new("z_itm_basket", "ex_03_cannon_itm") { AlsoHide = ["obj_ex_03_02kago"] },
        Stone = new("z_itm_basket_stone", "ex_03_right_itm") { HotSpot = "透明_ex03_right_4", AlsoOn = ["透明_ex_03_cannon_itm_2"] },
        Shuriken2 = new("z_itm_shuriken2", "ex_01_box_itm1") { HotSpot = "透明_ex01_box_itm_1" },
        Koban = new("z_itm_koban", "ex_01_box_itm2") { HotSpot = "透明_ex01_box_itm_2" },
        Sickle = new("z_itm_kama", "ex_07_room_box_itm", Hint: "4006"),
        CageKey = new("z_itm_orikey02", "ex_05_dog_itm")
        {
            HotSpot = "透明_ex_05_dog_s_ani03",
            AlsoOn = ["透明_ex_05_dog_s_ani04"],
            AlsoHide = ["obj_ex_05_04key"],
        },
        Meat = new("z_itm_meat", "ex_07_room_cage_itm") { HotSpot = "透明_ex_07_room_box_6", AlsoHide = ["ex_07_room_itm"] },
        Bomb = new("z_itm_bomb", "ex_04_bomb_itm")
        {
            HotSpot = "透明_ex_04_bomb_1",
            AlsoHide = ["obj_ex_04_03bomb"],
            AlsoShow = ["obj_ex_04_04key"],
            AlsoOn = ["透明_ex_03_cannon_itm_3"],
        },
        ChestKey = new("z_itm_boxkey", "ex_04_bomb_itm_2")
        {
            HotSpot = "透明_ex_04_bomb_2",
            AlsoHide = ["obj_ex_04_04key"],
            AlsoOff = ["透明_ex04_忍者_1_2"],
        },
        Carrot = new("z_itm_carrot", "ex_02_room_tansu_right_itm") { HotSpot = "透明_ex_02_room_tansu_right_4" },
        Map = new("z_itm_lasthint", "ex_06_uma_itm");

    /// <summary>
    /// The answer has one number for each dial, and each must lie within Faces: five dials of 1 to
    /// 4 for Lock08, four of 1 to 5 for Lock07. Chest names the cover that goes and the item that
    /// lies under it.
    /// </summary>
    private static readonly DialLock
        Lock08 = new("08", "proc_Ex_2入力成功", Faces: (1, 4), Answer: [1, 3, 2, 2, 4])
        {
            View = "lock_input_08_ex",
            Opener = "透明_lock_input_08_ex",
            CheckButton = "btn_input_08",
            Pause = 1.5,
            Chest = new("ex_02_room_tansu_left_cl", PenKey),
        },
        Lock07 = new("07", "proc_Ex_8入力成功", Faces: (1, 5), Answer: [4, 2, 1, 3])
        {
            View = "lock_input_07_ex",
            Opener = "透明_lock_input_07_ex",
            CheckButton = "btn_input_07",
            AlsoOff = ["btn_input_07"],
            Pause = 1.5,
            Chest = new("ex_07_room_box_cl", Sickle),
        };

    /// <summary>
    /// The answer is given in key values, not in pictures: 2, 2, 1, 2, 2, 1, 1, 2, 1 means pressing
    /// b, b, a, b, b, a, a, b, a. AlsoOff names the same two hot-spots as Keys, so a third key
    /// would have to be added to both.
    /// </summary>
    private static readonly Keypad Lock12 = new(
        "12", "proc_Ex_14入力成功", Keys: [new("透明_input_12_1", 1, "input_12_a"), new("透明_input_12_2", 2, "input_12_b")],
        Answer: [2, 2, 1, 2, 2, 1, 1, 2, 1], FlashSeconds: 0.2)
    {
        View = "lock_input_12_ex",
        Opener = "透明_ex_02_room_tansu_right_3",
        AlsoOff = Numbered("透明_input_12_", 1, 2),
        Pause = 1.5,
        Chest = new("ex_02_room_tansu_right_cl02", Carrot),
    };

    /// <summary>
    /// Seven choices and seven waymarks, ex42_fork_1 to ex42_fork_7, so a longer or shorter path
    /// means changing both.
    /// </summary>
    private static readonly Maze BambooGrove = new("透明_ex06_門_2", Answer: [2, 2, 1, 2, 2, 1, 2], StepSeconds: 0.3)
    {
        Waymarks = Numbered("ex42_fork_", 1, 7),
    };

    protected override int Number => 3;

    protected override string ItemPictures => "Images/Stage/02up_2";

    protected override void Bind()
    {
        // Each pair is one-way: a hot-spot and the room it leads to. No pair leads into ex_07, nor
        // from ex_01 to ex_04, so those ways in take more than a plain move.
        RoomMoves(
            ("移動_ex_01_左", "ex_02"), ("移動_ex_01_右", "ex_03"), ("移動_ex_02_右", "ex_01"), ("移動_ex_03_左", "ex_01"),
            ("移動_ex_04_左", "ex_06"), ("移動_ex_04_右", "ex_05"), ("移動_ex_04_下", "ex_01"),
            ("移動_ex_05_左", "ex_04"), ("移動_ex_06_右", "ex_04"), ("移動_ex_07_下", "ex_05"));

        CloseUps(
            ("透明_ex_02_room_1", "up_ex_02_room_tansu_left"), ("透明_ex_02_room_2", "up_ex_02_room_kettle"),
            ("透明_ex_02_room_3", "up_ex_02_room_tansu_right"), ("透明_ex_02_room_tansu_right_1", "up_ex_02_room_tansu_right_up"));
        CloseUps(
            ("透明_ex03_手裏剣の木", "up_ex_03_tree"), ("透明_ex03_シーソー", "up_ex_03_cannon"), ("透明_ex03_右柵", "up_ex_03_right"),
            ("透明_ex03_right_1", "up_ex_03_right_up_omen"), ("透明_ex03_right_2", "up_ex_03_right_up_key"),
            ("透明_ex03_right_3", "up_ex_03_right_up_stone"));
        CloseUps(("透明_ex04_忍者_1_2", "up_ex_04_bomb"), ("透明_ex05_影", "up_ex_05_kage"), ("透明_ex06_馬_2", "up_ex_06_uma"));
        CloseUps(
            ("透明_ex07_room", "up_ex_07_room"), ("透明_ex07_天下", "up_ex_07_wood"), ("透明_ex_07_room_hint", "up_ex_07_room_hint"),
            ("透明_ex_07_room_box", "up_ex_07_room_box"), ("透明_ex_07_room_box_2", "up_ex_07_room_cage"),
            ("透明_ex_07_room_box_3", "up_ex_07_room_cage_up"));

        // Three items are left out on purpose. Shuriken2 and Bomb lie on top of another item and
        // go through TakeFromTop, and Stone is had only in exchange for the basket.
        PickUps(Shuriken, PenKey, Basket, Koban, Sickle, CageKey, Meat, ChestKey, Carrot, Map);
        // Koban can be tapped 0.1 seconds after Shuriken2 is taken; ChestKey waits 0.5 seconds
        // after Bomb.
        TapSequence(Shuriken2.HotSpot, _ => TakeFromTop(Shuriken2, beneath: Koban, seconds: 0.1));
        TapSequence(Bomb.HotSpot, _ => TakeFromTop(Bomb, beneath: ChestKey, seconds: 0.5));
        // No hot-spot is passed here or to Sequences, so the method's name has to carry it after
        // "onTap". Renaming such a method would bind it to another hot-spot. 透明_オールクリア is passed
        // to Tap outright because its handler's name ends in _end.
        Handlers(onTap透明_ex03_right_4);

        Locks(Lock08, Lock07, Lock12);
        // Both endings are passed as methods: the right path leads to ReachExit, a wrong one to
        // LoseInMaze.
        PathMaze(BambooGrove, right: ReachExit, wrong: LoseInMaze);
        Tap("透明_オールクリア", onTap透明_オールクリア_end);

        Sequences(
            onTap透明_ex03_up_key, onTap透明_ex_03_cannon_itm_2, onTap透明_ex01_box_open,
            onTap透明_ex_05_kage_置く, onTap透明_ex_05_dog_s_ani02, onTap透明_ex_07_room_box_4,
            onTap透明_ex_05_dog_s_ani04, onTap透明_ex_03_cannon_itm_3, onTap透明_ex_02_room_tansu_right_2);
        BindDangers();
    }

    /// <summary>The item beneath is offered a moment later, so that a double tap does not take both.</summary>
    private IEnumerable<Wait> TakeFromTop(PickUp top, PickUp beneath, double seconds)
    {
        Take(top);
        yield return Seconds(seconds);

        On(beneath.HotSpot);
    }

    /// <summary>
    /// The basket is traded for the stone-filled one. If UseUp returns false nothing changes, and
    /// the stones can be tried again.
    /// </summary>
    private void onTap透明_ex03_right_4(SceneObject me)
    {
        if (UseUp(Basket.Item)) Take(Stone);
    }

    /// <summary>
    /// Bind has no room move out of ex_09, so the hot-spot switched on here is what carries the
    /// player on to the clear screen.
    /// </summary>
    private void ReachExit()
    {
        MoveTo("ex_09");
        On("透明_オールクリア");
    }

    private void onTap透明_オールクリア_end(SceneObject me)
    {
        // The theme stops first, so that it does not play over the clear sound.
        com.korumbe.GameEnv.bgm停止(Theme);
        Play("clear");
        基礎.オールクリア表示();
    }
}
