/// <summary>Stage 0: out of the cell and through the gang's underground rooms. This file has its map.</summary>
public sealed partial class st0 : EscapeStage
{
    /// <summary>
    /// The items in the player's hands and their pictures in the scene. Umbrella is the one without
    /// a hint.
    /// </summary>
    private static readonly PickUp
        Card = new("z_itm_card", "02_rig_box_itm", Hint: "1002"),
        Cutter = new("z_itm_cutter", "03_a02_itm01", Hint: "1005"),
        Key = new("z_itm_key_01", "03_a02_itm02", Hint: "1006"),
        Battery = new("z_itm_energy", "03_box_itm", Hint: "1007"),
        Detector = new("z_itm_metal", "01_a_locker_itm", Hint: "1008"),
        Umbrella = new("z_itm_kasa", "03_a02_itm03"),
        Ladder = new("z_itm_ladder", "04_a02_locker_itm", Hint: "1014"),
        Crowbar = new("z_itm_bar", "02_case_up_itm", Hint: "1016");

    /// <summary>
    /// Belongs to no lock. The sequence that uses up the key opens it, and RestoreRoom3 uncovers it
    /// from that sequence's flag.
    /// </summary>
    private static readonly Chest BatteryBox = new("03_box_cl", Battery);

    /// <summary>
    /// Each number of an answer has to lie within Faces, both ends included: Lock01 uses the 4 of 1
    /// to 4, and Lock07 the 0 of 0 to 9. AlsoOff names hot-spots that must stop working once the
    /// lock is solved. Lock10 has no flag, and the restore pass has no step that reopens it.
    /// </summary>
    private static readonly DialLock
        Lock01 = new("01", "proc1_1入力成功", Faces: (1, 4), Answer: [3, 2, 4, 4]) { Chest = new("02_rig_box_cl", Card) },
        Lock03 = new("03", "proc4_1入力成功", Faces: (1, 5), Answer: [4, 2, 1, 5, 3]) { Chest = new("03_a02_cl01", Cutter) },
        Lock04 = new("04", "proc6_1入力成功", Faces: (1, 8), Answer: [1, 8, 7, 6]) { Chest = new("03_a02_cl02", Key) },
        Lock07 = new("07", "proc15_1入力成功", Faces: (0, 9), Answer: [3, 5, 0, 7]) { AlsoOff = ["移動_b01_b01b"] },
        Lock08 = new("08", "proc18_1入力成功", Faces: (1, 10), Answer: [6, 1, 9, 4, 7, 6]) { Chest = new("04_a02_locker_cl", Ladder) },
        // While the exit slides open, its stairs would open a close-up of themselves instead of leading out.
        Lock10 = new("10", Flag: null, Faces: (0, 9), Answer: [5, 7, 1, 2, 6]) { AlsoOff = ["透明_bg_04_obj_02"] };

    /// <summary>
    /// The count given to Row sets the range of the answer: five keys allow the values 1 to 5,
    /// however many presses there are. Lock05's answer is also what the lamps in "bg_03_a01" flash,
    /// so changing it changes the clue too, but its values must stay 1 and 2 to match the two keys
    /// and the lamp pictures.
    /// </summary>
    private static readonly Keypad
        Lock02 = new("02", "proc3_1入力成功", Keypad.Row("02", 5), Answer: [2, 4, 5, 1, 5, 3], FlashSeconds: 0.1)
        {
            AlsoOff = ["透明_b03_right"],
        },
        Lock05 = new("05", "proc9_1入力成功", Keypad.Row("05", 2), Answer: [1, 1, 2, 1, 2, 1, 1], FlashSeconds: 0.2)
        {
            Chest = new("01_a_locker_cl", Detector, "透明_01_a_locker_hint"),
        },
        Lock06 = new("06", "proc13_1入力成功", Keypad.Row("06", 4, flashPrefix: ""), Answer: [1, 4, 4, 2, 1, 3], FlashSeconds: 0.2)
        {
            Chest = new("03_a02_cl03", Umbrella),
        },
        Lock09 = new("09", "proc20_1入力成功", Keypad.Row("09", 8), Answer: [2, 4, 1, 3, 5, 8, 6, 7], FlashSeconds: 0.1)
        {
            Chest = new("02_case_up_cl", Crowbar),
        };

    protected override int Number => 0;

    protected override string ItemPictures => "Images/Stage/02up_1";

    protected override string[] TwoLevelHints => ["1002", "1004", "1006"];

    protected override void Bind()
    {
        // Five pages, "txt01" to "txt05". The flag is set after the last one, and the restore pass
        // reads it to choose between the cell and the opening.
        Pages("btn_op", Numbered("txt", 1, 5, digits: 2), then: () =>
        {
            Done("オープニング終了");
            WakeInCell();
        });

        // Every move is bound at the start, whatever the progress. Whether it can be used depends
        // on its hot-spot being on: "透明_b03_right_2" works only after RightDoorIsOpen, and
        // "移動_bg_03_back" only while the card is in Door2.
        RoomMoves(
            ("移動_b01_b01a", "bg_01_a"), ("移動_bg_01_奥", "bg_02"), ("移動_b01_b01b_2", "bg_01_b"),
            ("移動_bg_01a_back", "bg_01"), ("透明_bg_01_b_tobi", "bg_01"), ("透明_01b_下", "bg_05a"),
            ("移動_bg_02_back", "bg_01"),
            ("移動_bg_03_back", "bg_02"), ("移動_bg_03_奥", "bg_04"), ("透明_b03_right_2", "bg_03_a01"), ("透明_b03_cen_2", "bg_03_b"),
            ("移動_bg03a01_back", "bg_03_a02"), ("移動_bg03a02_back", "bg_03_a01"), ("透明_b03_a02_left", "bg_03"), ("移動_bg03b_back", "bg_03"),
            ("移動_bg_04_back", "bg_03"), ("移動_bg04a_back", "bg_04_a02"), ("移動_bg04a02_back", "bg_04_a01"), ("透明_04_a02_1", "bg_04"),
            ("移動_bg_05_back", "bg_03_b"), ("移動_bg_05a_back", "bg_01_b"), ("透明_b05a_oku", "bg_03_b"));
        RoomMovesFromCloseUps(("透明_05_hole", "bg_01_b"), ("透明_03_b_hole", "bg_05"));

        // "移動_b01_b01b" is named like a room move but opens the close-up of the cell door. The
        // move into "bg_01_b" belongs to "移動_b01_b01b_2", which takes over when Lock07 is solved.
        CloseUps(
            ("透明_b01_bttle", "up_01_bottle"), ("移動_b01_b01b", "up_01_door"), ("透明_b01a_wall", "up_01_a_wall"),
            ("透明_b01a_locker", "up_01_a_locker"), ("透明_01_a_locker_hint", "up_01_a_locker_up"),
            ("透明_b01a_toilet", "up_01_a_toilet"), ("透明_01a_toilet_up", "up_01_a_toilet_a"), ("透明_01_a_toilet_a_01", "up_01_a_toilet_up"),
            ("透明_01_a_toilet_a_02", "up_01_a_toilet_paper_up"), ("透明_01a_toilet_up_2", "up_01_a_toilet_paper_up"));
        CloseUps(
            ("透明_b02_left", "up_02_lef"), ("透明_02_lef_up", "up_02_lef_up"),
            ("透明_b02_cen", "up_02_rig"), ("透明_02_rig_1", "up_02_rig_hint"), ("透明_02_rig_2", "up_02_rig_box"),
            ("透明_b02_right", "up_02_door"), ("透明_02_door", "up_02_door_up"),
            ("透明_b02_right_2", "up_02_case"), ("透明_02_case_2", "up_02_case_up"));
        // "透明_03_box" opens the picture "03_box_up_ani00" as its view. That is frame 0 of the
        // key's film, which is why the film in the sequence begins with frame 1.
        CloseUps(
            ("透明_b03_left", "up_03_box"), ("透明_03_box", "03_box_up_ani00"), ("透明_b03_right", "up_03_rig_door"),
            ("透明_b03_cen", "up_03_lef_door"), ("透明_03_lef_door", "up_03_lef_door_up"), ("透明_b03_a02_cen", "up_03_a02"),
            ("透明_b03_a01_right_1", "up_03_a01_light"), ("透明_b03_a01_left", "up_03_a01_sand"), ("透明_b03_a01_left_2", "up_03_a01_wall"),
            ("透明_b03b_ue", "up_03_b_hook"), ("透明_b03b_shita", "up_03_b_hole"));
        CloseUps(
            ("透明_bg_04_obj_01", "up_04_right_door"), ("透明_04_door", "up_04_door_up"), ("透明_bg_04_obj_02", "up_04_left_door"),
            ("透明_bg_04_a01_01", "up_04_a01_tana"), ("透明_bg_04_a01_02", "up_04_a01_desk"), ("透明_04_a01_desk_2", "up_04_a01_desk_up"),
            ("透明_bg_04_a01_03", "up_04_a01_glass"), ("透明_04_a01_glass", "up_04_a01_glass_bolt"),
            ("透明_04_a01_glass_2", "up_04_a01_glass_up"),
            ("透明_bg_04_a01_04", "up_04_a01_fuse"), ("透明_04_a01_fuse", "up_04_a01_fuse_up"), ("透明_04_a02_2", "up_04_a02_locker"),
            ("透明_b05_wall", "up_05_wall"), ("透明_b05_oku", "up_05_hole"));

        PickUps(Card, Cutter, Key, Battery, Detector, Umbrella, Ladder, Crowbar);
        // These locks all have a chest to open. The three bound below have none, so each brings
        // its own sequence for what happens once it is solved.
        Locks(Lock01, Lock03, Lock04, Lock05, Lock06, Lock08, Lock09);
        Lock(Lock02, OpenRightDoor);
        Lock(Lock07, OpenCellDoor);
        Lock(Lock10, OpenExit);

        BindCardDoors();
        // No hot-spots are passed along, so the part of a method's name after "onTap" has to match
        // its hot-spot exactly. Renaming one of these methods would cut it off from the scene.
        Sequences(
            onTap透明_02_lef_up_cut, onTap透明_03_box_up, onTap透明_03_a01_light, onTap透明_b03_a01_right_2, onTap透明_03_a01_sand,
            onTap透明_01a_toilet_coin, onTap透明_03_lef_door_up, onTap透明_03_b_hook, onTap透明_02_case, onTap透明_04_a01_desk,
            onTap透明_04_a01_fuse_up, onTap透明_04_a01_glass_bolt, onTap透明_04_a01_fuse_2);
        Handlers(onTap透明_st0_clear);
    }

    private void WakeInCell()
    {
        Music(Theme);
        MoveTo("bg_01");
    }

    /// <summary>
    /// Moves the player through the door before applying the end state shared with the restore
    /// pass, so the next visit finds "透明_b03_right_2" as the way in.
    /// </summary>
    private IEnumerable<Wait> OpenRightDoor()
    {
        yield return Film(1.5, "03_rig_door_open");

        Close();
        MoveTo("bg_03_a01");
        RightDoorIsOpen();
    }

    private IEnumerable<Wait> OpenCellDoor()
    {
        // The door is seen open for half a second before the way through works. CellDoorIsOpen
        // hides the pictures again, since the restore pass relies on it to do the whole job.
        Hide("bg_01_b_obj", "bg_01_obj");
        yield return Seconds(0.5);

        CellDoorIsOpen();
    }

    /// <summary>
    /// Writes no flag, unlike the sequences for items. The way out is switched on last, after both
    /// sliding frames and the closed door have been removed, so the stage cannot be finished while
    /// the door is still moving.
    /// </summary>
    private IEnumerable<Wait> OpenExit()
    {
        Hide("04_left_door_cl02");
        yield return Seconds(1.3);
        yield return Film(1.3, Frames("04_left_door", 0, 1));

        Hide([.. Frames("04_left_door", 0, 1), "04_left_door_cl03"]);
        yield return Seconds(0.5);

        On("透明_st0_clear");
    }

    private void onTap透明_st0_clear(SceneObject me) => 基礎.ジョイント表示();
}
