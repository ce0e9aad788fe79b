/*
 * Sets out stage 4 as data and ties it to the screen. Static records describe the items, cabinets,
 * buildings and locks, and Bind connects them with hot-spots, room moves and close-ups. A solved
 * door lock plays Enter for its building, the office after a short film of its door, while the
 * safe sends out the glass cutter. The cabinets need no lock, and a tap on the handle opens the
 * chest. The pages after the ending record the clear and lead on to stage 5.
 */
using com.korumbe;

/// <summary>Stage 4: through the buildings of the works yard to the car, and out by the gate. This file has its map.</summary>
public sealed partial class st4 : EscapeStage
{
    /// <summary>
    /// These two are not PickUps, because the player does not tap them where they lie: Receive
    /// hands them over and saves a flag for each, itm_glasscut and itm_car.
    /// </summary>
    private const string GlassCutter = "z_itm_glasscut", Car = "z_itm_car";

    private static readonly PickUp
        StarCard = new("z_itm_trump", "14_room_dai_itm"),
        PadlockKey = new("z_itm_padlockkey", "16_room_box_itm") { AlsoHide = ["16_room_cl"] },
        Alphabet = new("z_itm_alphabet", "15_room_memo_itm") { AlsoHide = ["15_room_itm"] },
        IcePick = new("z_itm_pick", "13_room_box_itm") { HotSpot = "透明_13_room_box_item" },
        Crowbar = new("z_itm_barl", "17_room_lef_itm") { HotSpot = "透明_17_room_lef_item" };

    private static readonly Cabinet
        Cupboard = new("透明_13_room_box_open", new("13_room_box_cl", IcePick)),
        Drawer = new("透明_17_room_lef_open", new("17_room_lef_cl", Crowbar));

    /// <summary>
    /// Depth is how many close-ups Enter has to close before it opens the inside. The canteen is
    /// reached through up_13_cen and then up_13_cen_door, so it needs 2; the office has just
    /// up_16_door, so the default of 1 will do. A wrong number would leave a view of the door open
    /// or close too much.
    /// </summary>
    private static readonly Building
        Office = new("透明_16_door", "16_door_cl", "up_16_room", Hint: "5002"),
        BoilerHouse = new("透明_14_door", "14_door_cl", "up_14_room", Hint: "5003"),
        Garage = new("透明_15_door", "15_door_cl", "up_15_room", Hint: "5005"),
        Canteen = new("透明_13_center", "13_cen_door_cl", "up_13_room", Hint: "5006") { Depth = 2 },
        Storehouse = new("透明_17_center", "17_cen_door_cl", "up_17_room", Hint: "5007") { Depth = 2 };

    /// <summary>
    /// Sixteen dials, written as four rows of four. The values have to stay within the faces 1 to 6
    /// that Lock11 gives them.
    /// </summary>
    private static readonly int[] Heart =
    [
        3, 4, 3, 4,
        1, 1, 1, 1,
        2, 1, 1, 5,
        6, 2, 5, 6,
    ];

    /// <summary>
    /// These must stay below the buildings and Heart: static fields are set in the order they are
    /// written, and DoorLock reads the building's Approach at once, so a building declared later
    /// would still be null. The "with" parts replace single values of the common pattern; Lock11,
    /// for one, has its dial pictures under "lock_o" instead of "lock_11".
    /// </summary>
    private static readonly DialLock
        Lock08 = DoorLock("08", Office, "proc_51_入力成功", faces: (1, 8), answer: [1, 3, 2, 6, 5, 8]) with { RevealDelay = 1 },
        Lock09 = DoorLock("09", BoilerHouse, "proc_52_入力成功", faces: (0, 9), answer: [7, 1, 0]),
        Lock11 = DoorLock("11", Canteen, "proc_57_入力成功", faces: (1, 6), answer: Heart) with { Prefix = "lock_o" },
        Lock12 = DoorLock("12", Storehouse, "proc_59_入力成功", faces: (1, 6), answer: [3, 6, 2, 1]);

    /// <summary>
    /// The answer is a list of key values, where 1 moves the pointer back one place and 2 moves it
    /// on. Starting from lock_10_1, the fourteen moves lead through 2, 3, 2, 3, 4, 5, 4, 3, 2, 1,
    /// 2, 3, 4, 3, which touches both ends of the five places and never goes beyond them.
    /// </summary>
    private static readonly PointerLock Safe = new(
        "10",
        "proc_54_入力成功",
        Positions: Numbered("lock_10_", 1, 5),
        Keys: [new("透明_lock_10_1", Value: 1, Steps: -1), new("透明_lock_10_2", Value: 2, Steps: 1)],
        Answer: [2, 2, 1, 2, 2, 2, 1, 1, 1, 1, 2, 2, 2, 1])
    {
        View = "lock_10",
        Opener = "透明_lock_10",
        AlsoOff = ["透明_14_cen_パイプ"],
        HasStops = true,
        Pause = 1.5,
    };

    protected override int Number => 4;

    protected override string ItemPictures => "Images/Stage/02up_5";

    protected override string[] TwoLevelHints => ["5001", "5002", "5004", "5005"];

    protected override void BeforeEveryTap() => CloseDialogue();

    protected override void Bind()
    {
        // bg_ed has no entry because the closing sequence moves there itself.
        RoomMoves(
            ("移動_bg_13_右", "bg14"),
            ("移動_bg_14_左", "bg13"), ("移動_bg_14_右", "bg15"),
            ("移動_bg_15_左", "bg14"), ("移動_bg_15_右", "bg17"), ("移動_bg_15_奥", "bg16"),
            ("移動_bg_16_back", "bg15"),
            ("移動_bg_17_左", "bg15"), ("移動_bg_17_右", "bg18"),
            ("移動_bg_18_左", "bg17"));

        // 透明_13_room and its like for the other buildings are the same names that Building.Doorway
        // makes. IsOpen switches them on, so a renamed close-up of an inside must be changed here
        // as well.
        CloseUps(
            ("透明_13_center", "up_13_cen"), ("透明_13_cen_ドアアップ", "up_13_cen_door"), ("透明_13_room", "up_13_room"),
            ("透明_13_room_棚橋", "up_13_room_box"), ("透明_13_room_シンク", "up_13_room_sink"),
            ("透明_13_room_ポット", "up_13_room_jar"), ("透明_13_room_ヒント", "up_13_room_hint"));
        CloseUps(
            ("透明_14_door", "up_14_door"), ("透明_14_room", "up_14_room"),
            ("透明_14_cen_デスク", "up_14_room_dai"), ("透明_14_cen_棚", "up_14_room_tana"),
            ("透明_14_cen_ゴミ箱", "up_14_room_gomi"), ("透明_14_cen_パイプ", "up_14_room_pipe"));
        CloseUps(
            ("透明_15_door", "up_15_door"), ("透明_15_door_up", "up_15_door_lock"), ("透明_15_room", "up_15_room"),
            ("透明_15_room_memo", "up_15_room_memo"), ("透明_15_room_wall", "up_15_room_wall"),
            ("透明_15_room_car", "up_15_room_car"), ("透明_15_room_car_入る", "up_15_room_car_up"));
        CloseUps(
            ("透明_16_door", "up_16_door"), ("透明_16_room", "up_16_room"),
            ("透明_16_cen_ショーケース", "up_16_room_box"), ("透明_16_cen_洗面台", "up_16_room_sink"),
            ("透明_16_cen_ポスター", "up_16_room_poster"),
            ("透明_16_cen_デスク", "up_16_room_desk"), ("透明_16_cen_デスク_up", "up_16_room_desk_up"));
        CloseUps(
            ("透明_17_center", "up_17_cen"), ("透明_17_cen_ドラム", "up_17_cen_drum"), ("透明_17_cen_door", "up_17_cen_door"),
            ("透明_17_room", "up_17_room"), ("透明_17_room_右", "up_17_room_rig"), ("透明_17_room_左", "up_17_room_lef"),
            ("透明_18_gate", "up_18_gate"));

        // The items on this list include those in the cabinets, which still have to be tapped once
        // the chest is open.
        PickUps(StarCard, PadlockKey, Alphabet, IcePick, Crowbar);
        Cabinets(Cupboard, Drawer);
        // The office differs from the others because its door has a frame of its own to film
        // before Enter hides the door.
        Lock(Lock08, OpenOffice);
        // A lambda, because Enter needs to know its building; the sequence is made when the lock
        // is solved, not while binding.
        Lock(Lock09, () => Enter(BoilerHouse));
        Lock(Lock11, () => Enter(Canteen));
        Lock(Lock12, () => Enter(Storehouse));
        Lock(Safe, DeliverGlassCutter);

        Sequences(
            onTap透明_16_トランプ合わせる, onTap透明_16_ガラスを切る, onTap透明_15_南京錠_開ける, onTap透明_15_room_car_割る,
            onTap透明_15_バールで開ける, onTap透明_15_バールで開ける_up, onTap透明_15_car_cord_火花, onTap透明_gate88, onTap透明_オールクリアー);
        Handlers(onTap透明_15_dai_up_neji_yes1, onTap透明_15_dai_up_neji_no1);

        // Two digits give the pages txt01 to txt05. After the last one the clear is recorded
        // before the scene changes to st5.
        Pages("btn_ed", Numbered("txt", 1, 5, digits: 2), then: () =>
        {
            基礎.クリア記録();
            GameEnv.シーン移動("st5");
        });
    }

    /// <summary>
    /// Makes the names from the id: "09" gives the view lock_09, the opener 透明_lock_09 and the
    /// button btn_input_09. Solving it also switches off the building's approach, so that the yard
    /// leads straight in and no longer to the shut door.
    /// </summary>
    private static DialLock DoorLock(string id, Building on, string flag, (int, int) faces, int[] answer) => new(id, flag, faces, answer)
    {
        View = $"lock_{id}",
        Opener = $"透明_lock_{id}",
        Prefix = $"lock_{id}",
        CheckButton = $"btn_input_{id}",
        AlsoOff = [on.Approach],
    };

    private void Cabinets(params Cabinet[] cabinets)
    {
        foreach (var (handle, chest) in cabinets)
        {
            // The loop gives each lambda its own handle and chest, so a tap opens the cabinet it
            // belongs to.
            TapSequence(handle, _ =>
            {
                // Runs at once on the tap, before the opening plays, so that a second tap cannot
                // open the chest again.
                Off(handle);
                return Open(chest);
            });
        }
    }

    /// <summary>A chest with no lock, which a tap on its handle opens.</summary>
    private sealed record Cabinet(string Handle, Chest Chest);

    /// <param name="Approach">The hot-spot in the yard that leads to its door while that is shut.</param>
    /// <param name="Door">The picture of the shut door.</param>
    /// <param name="Inside">The close-up of its inside.</param>
    /// <param name="Hint">The hint id once it is open.</param>
    private sealed record Building(string Approach, string Door, string Inside, string Hint)
    {
        /// <summary>How many close-ups lie between the yard and the door, the door's own included.</summary>
        public int Depth { get; init; } = 1;

        /// <summary>The hot-spot in the yard that leads straight in: "透明_16_room" for "up_16_room".</summary>
        public string Doorway => "透明_" + Inside["up_".Length..];
    }
}
