/// <summary>The restore pass, and the end states that it shares with the sequences.</summary>
public sealed partial class st1
{
    protected override void 画面描画()
    {
        Music(Theme);
        MoveTo("bg_200");

        RestoreWayToTheWater();
        RestoreGates();
        RestoreWayOut();
    }

    private void RestoreWayToTheWater()
    {
        Restore(Lock11);
        Restore(Crank);
        if (Used(Crank.Item, "proc31_1入力成功", "透明_200_ladder_cl", "透明_b200")) LadderIsDown();
        Restore(Lock12);
        Restore(Key);
        if (Used(Key.Item, "proc33_1入力成功", "透明_203_door_up", "透明_203_door", "透明_bg_203_4")) MachineRoomIsOpen();
        Restore(Lock13);
        Restore(TapWheel);
        if (Restore(Lock14)) StoreRoomIsOpen();
        if (Restore(Lock15)) Show("bg_201_a_obj");
        Restore(EmptyTank);
        HintAtTheTapOnceBothAreFound();
        if (Used(EmptyTank.Item, "proc37_1入力成功")) Show(TankUnderTap);
        if (Used(TapWheel.Item, "proc38_1入力成功", "透明_201_jug_up", "透明_201_jug", "透明_201_蛇口"))
        {
            WheelStaysOnTheTap();
            Add(Tanks[1]);
        }
    }

    /// <summary>Until gate C is open, a restart puts the first tank back on gate A's pan and the second into the item box.</summary>
    private void RestoreGates()
    {
        if (IsDone(JunctionVisited)) Hint("2009");
        if (Restore(Lock16))
        {
            SwingLoftDoor();
            LoftDoorIsOpen();
        }
        if (Used(Tanks[1], "proc42_1入力成功") || Used(Tanks[1], "proc42_2入力成功"))
        {
            RaiseGateC();
            GateA.DrawInRoom(open: false);
            Off(GateA.WhileOpen, GateA.WhileShut);
            Hint("2011");
        }
        GateA.ForgetLastVisit();
        GateB.ForgetLastVisit();
    }

    private void RestoreWayOut()
    {
        Restore(Lock17);
        Restore(Lever);
        if (Used(Lever.Item, "proc46_1入力成功", "透明_bg_202_3")) ColdStoreIsOpen();
        Restore(Lock18);
        Restore(Wrench);
        if (IsDone("proc48_1入力成功"))
        {
            Off("透明_202_a_bed_up", "透明_202_a_bed");
            BedRailIsOff();
            Add(BedRail);
        }
        if (IsDone("proc49_1入力成功"))
        {
            Off("透明_206_a_left_bolt", "透明_206_a_left_2");
            PipeIsOff();
            Add(Pipe);
        }
        if (Used(Pipe, "proc500_1入力成功"))
        {
            Remove(BedRail);
            Add(Ladder);
            Hint("2015");
        }
        if (Used(Ladder, "proc510_1入力成功", "透明_200_ue_stair"))
        {
            StandLadderUnderHatch();
            HatchIsInReach();
        }
    }

    private void LadderIsDown() => OpenWay("200_ladder_cl", "bg_200_obj_ladder", "透明_b200_1", hint: "2003");

    private void MachineRoomIsOpen() => OpenWay("203_door_cl", "bg_203_obj", "透明_bg_203_4_2", hint: "2005");

    private void StoreRoomIsOpen() => OpenWay("201_door_cl", "bg_201_obj", "透明_b201_door_2", hint: "2007");

    /// <summary>The lever stays in its last frame, the bolt drawn, as the sequence leaves it.</summary>
    private void ColdStoreIsOpen()
    {
        Show("202_door_up_ani01");
        OpenWay("202_door_cl", "bg_202_obj", "透明_bg_202_3_2", hint: "2013");
    }

    private static void BedRailIsOff()
    {
        Hide("202_a_bed_cl");
        Show("bg_202_a_obj");
    }

    private static void PipeIsOff()
    {
        Hide("up_206_a_left_cl");
        Show("bg_206_a_obj");
    }

    /// <summary>The tap without its wheel is hidden for good once the wheel has filled the tank.</summary>
    private static void WheelStaysOnTheTap() => Hide("201_jug_up_cl");

    private void HatchIsInReach() => OpenWay("透明_200_ue_stair_2", hint: "2016");

    private void LoftDoorIsOpen()
    {
        Off("透明_b200ue_3_0");
        On("透明_b200ue_3");
        OpenWay("透明_bg_206_1_2", hint: "2010");
    }

    /// <summary>A way that stood shut is open: its picture shut gives way to its picture open, and its room move comes on.</summary>
    private void OpenWay(string shut, string open, string roomMove, string hint)
    {
        Hide(shut);
        Show(open);
        OpenWay(roomMove, hint);
    }

    private void OpenWay(string roomMove, string hint)
    {
        On(roomMove);
        Hint(hint);
    }

    private static void SwingLoftDoor()
    {
        Hide("206_right_door_cl");
        Show("bg_206_obj_r_door", "bg_200_ue_obj_door", "bg_200_obj_ue_door");
    }

    private static void StandLadderUnderHatch()
    {
        Hide("200_ue_stair_cl");
        Show("bg_200_obj_hashigo", "bg_200_ue_obj");
    }
}
