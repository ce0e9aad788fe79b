/// <summary>The restore pass, and the end states that it shares with the sequences.</summary>
public sealed partial class st0
{
    /// <summary>
    /// Replays the saved flags as end states, without films. An item must be handed out before the
    /// step that takes it away: Restore(Card) comes before both doors, which remove the card if it
    /// is in a reader.
    /// </summary>
    protected override void 画面描画()
    {
        if (IsDone("オープニング終了")) WakeInCell();
        else MoveTo("bg_op");

        Restore(Lock01);
        Restore(Card);
        Restore(Door2);
        RestoreRoom3();
        // A lock without a chest has an end state of its own, applied only if Restore reports the
        // lock as solved.
        if (Restore(Lock07)) CellDoorIsOpen();
        Restore(Door4);
        RestoreRoom4();
    }

    private void RestoreRoom3()
    {
        if (IsDone("bg03_初めて入った")) Hint("1003");
        if (Restore(Lock02)) RightDoorIsOpen();
        Restore(Lock03);
        Restore(Cutter);
        if (Used(Cutter.Item, "proc5_1入力成功", "透明_02_lef_up_cut")) Hide("02_lef_up_cl");
        Restore(Lock04);
        Restore(Key);
        // No lock guards BatteryBox, so the flag of the used key decides whether it stands open.
        if (Used(Key.Item, "proc7_1入力成功", "透明_03_box_up", "透明_03_box"))
        {
            BatteryBox.Uncover();
            BatteryBox.Offer();
        }
        Restore(Battery);
        if (Used(Battery.Item, "proc8_1入力成功", "透明_b03_a01_right_1"))
        {
            Show("bg_03_a01_obj");
            On("透明_b03_a01_right_2");
        }
        Restore(Lock05);
        Restore(Detector);
        if (Used(Detector.Item, "proc10_1入力成功", "透明_03_a01_sand"))
        {
            Add(Coin);
            Hint("1009");
        }
        // Tested with IsDone and not with Used, because the coin is only borrowed here. It stays
        // with the player until the fuse box takes it.
        if (IsDone("proc11_1入力成功"))
        {
            Off("透明_01a_toilet_coin", "透明_01a_toilet_up");
            PipeIsLoose();
            Add(Pipe);
            Hint("1010");
        }
        if (Used(Pipe, "proc12_1入力成功", "透明_03_lef_door_up", "透明_03_lef_door", "透明_b03_cen")) LeftDoorIsOpen();
        Restore(Lock06);
        Restore(Umbrella);
        if (Used(Umbrella.Item, "proc14_1入力成功", "透明_03_b_hook", "透明_b03b_ue")) WallHasMoved();
    }

    /// <summary>
    /// Has to run after RestoreRoom3, which hands out the coin that the fuse box step uses up.
    /// </summary>
    private void RestoreRoom4()
    {
        if (IsDone("proc16_3入力成功")) Hint("1013");
        if (IsDone("proc17_1入力成功"))
        {
            Off("透明_04_a01_desk");
            DeskIsOpen();
        }
        Restore(Lock08);
        Restore(Ladder);
        if (Used(Ladder.Item, "proc19_1入力成功", "透明_02_case")) CaseIsOpen();
        Restore(Lock09);
        Restore(Crowbar);
        if (Used(Coin, "proc21_1入力成功", "透明_04_a01_fuse_up", "透明_04_a01_fuse")) FuseBoxIsOpen();
        if (Used(Crowbar.Item, "proc22_1入力成功", "透明_04_a01_glass_bolt", "透明_04_a01_glass")) GlassIsOff();
        // The lever costs no item, so its flag alone decides. The steps repeat what the lever's
        // sequence leaves behind.
        if (IsDone("proc23_1入力成功"))
        {
            Off("透明_04_a01_fuse_2");
            Hide("04_a01_fuse_ani02");
            LightExitDials();
            ExitLockIsLive();
        }
    }

    private void RightDoorIsOpen()
    {
        On("透明_b03_right_2");
        Show("bg_03_01_obj01");
        Hint("1004");
    }

    private static void PipeIsLoose()
    {
        Show("01_a_toilet_up_ani04", "bg_01_a_obj");
        On("透明_01a_toilet_up_2");
        Hide("01_a_toilet_paper_up_cl");
    }

    /// <summary>
    /// Lock07 switches off "移動_b01_b01b", which opens the close-up of the door. Its twin ending in
    /// "_2", switched on here, leads through to "bg_01_b" instead.
    /// </summary>
    private void CellDoorIsOpen()
    {
        Hide("bg_01_b_obj", "bg_01_obj");
        On("透明_bg_01_b_tobi", "移動_b01_b01b_2");
        Hint("1012");
    }

    private static void LeftDoorIsOpen()
    {
        Show("03_lef_door_open", "bg_03_01_obj02");
        On("透明_b03_cen_2");
    }

    private void WallHasMoved()
    {
        Show("bg_03_b_ani03");
        On("透明_b03b_shita");
        Hint("1011");
    }

    private static void DeskIsOpen()
    {
        Hide("04_a01_desk_cl");
        On("透明_04_a01_desk_2");
    }

    private void CaseIsOpen()
    {
        Hide("02_case_cl", "bg_02_obj02");
        On("透明_02_case_2");
        Hint("1015");
    }

    private static void FuseBoxIsOpen()
    {
        Hide("04_a01_fuse_cl");
        On("透明_04_a01_fuse_2");
    }

    private void GlassIsOff()
    {
        Hide("04_a01_glass_cl");
        Show("bg_04_a01_obj");
        On("透明_04_a01_glass_2");
        Hint("1017");
    }

    /// <summary>
    /// Kept apart from ExitLockIsLive so that the lever's sequence can light the dials while they
    /// are on view and make them tappable only after the view has closed.
    /// </summary>
    private static void LightExitDials() => Show(Lock10.Dials.Select(dial => dial.Faces[0]));

    private void ExitLockIsLive()
    {
        On([.. Lock10.Dials.Select(dial => dial.HotSpot), Lock10.CheckButton]);
        // The hint for the exit waits until the other tasks in room 4 are finished. With the
        // crowbar picked up but the glass still on, "proc22_1入力成功" is missing, All gives false and
        // no hint appears.
        string[] allElse = ["proc16_3入力成功", Ladder.Flag, "proc19_1入力成功", Crowbar.Flag, "proc22_1入力成功"];
        if (allElse.All(IsDone)) Hint("1018");
    }
}
