/// <summary>The item uses. Each saves its flag in its first step, so leaving in the middle loses nothing.</summary>
public sealed partial class st1
{
    /// <summary>
    /// The names of the two halves serve as items, as the views that AwardOnTop pushes and, with
    /// 透明_ in front, as the hot spots to which Bind attaches BuildLadder.
    /// </summary>
    private const string BedRail = "z_itm_bedflame", Pipe = "z_itm_pipe", Ladder = "z_itm_hashigo";

    /// <summary>
    /// This picture is also the state: onTap透明_201_jug_up asks whether it is shown to choose
    /// between filling and spilling, so the restore pass has to show it again from proc37_1.
    /// </summary>
    private const string TankUnderTap = "201_jug_ani01";

    private IEnumerable<Wait> onTap透明_200_ladder_cl(SceneObject me)
    {
        if (!UseUp(Crank.Item)) yield break;
        // These go off before the first wait, so a second tap cannot start the sequence again
        // while it plays.
        Off(CloseButton, "透明_200_ladder_cl", "透明_b200");
        Done("proc31_1入力成功");
        yield return Seconds(0.7);

        Close();
        yield return Seconds(1.3);

        Play("fit");
        Hide("200_ladder_cl");
        yield return Film(1.5, "bg_200_obj_ladder");

        // With the Close above, these make three, one for each of the nested close-ups up_200,
        // up_200_ladder and up_200_ladder_up.
        Close();
        Close();
        Play("progress");
        MoveTo("bg_200_ue");
        // The picture swap is already done; this adds the room move and the hint. The restore pass
        // calls the same method, so both ways reach one end state.
        LadderIsDown();
    }

    private IEnumerable<Wait> onTap透明_203_door_up(SceneObject me)
    {
        if (!UseUp(Key.Item)) yield break;
        Off(CloseButton, "透明_203_door_up", "透明_203_door", "透明_bg_203_4");
        Done("proc33_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("203_door_up", 0, 2));
        yield return Film(1.3, "203_door_up_ani03");

        Play("unlock");
        yield return Film(1.5, "203_door_up_ani04");

        CloseAndHold();
        yield return Seconds(1.3);

        Hide("203_door_cl");
        yield return Film(1.5, "bg_203_obj");

        Play("progress");
        Close();
        MoveTo("bg_203_b");
        MachineRoomIsOpen();
    }

    /// <summary>
    /// With the empty tank selected, a tap puts it under the tap. Anything else selected, or
    /// nothing, opens the close-up where the wheel fits.
    /// </summary>
    private void onTap透明_201_jug(SceneObject me)
    {
        if (!UseUp(EmptyTank.Item))
        {
            Push("up_201_jug_up");
            return;
        }
        Play("progress");
        Show(TankUnderTap);
        Done("proc37_1入力成功");
    }

    private IEnumerable<Wait> onTap透明_201_jug_up(SceneObject me)
    {
        // Only a look at the selection, not UseUp, because the wheel must still be in the box
        // after a spill. FillTank is what removes it.
        if (Selected != TapWheel.Item) yield break;
        Off(CloseButton, "透明_201_jug_up", "透明_201_jug");
        yield return Run(IsShown(TankUnderTap) ? FillTank() : Spill());
    }

    private IEnumerable<Wait> FillTank()
    {
        Remove(TapWheel.Item);
        Off("透明_201_蛇口");
        Done("proc38_1入力成功");
        yield return Run(RunTheTap("201_jug_ani02"));

        Award(Tanks[1]);
    }

    /// <summary>
    /// Saves no flag and puts back the picture and the hot spots that the run took away, so the
    /// player can set the tank down and try again.
    /// </summary>
    private IEnumerable<Wait> Spill()
    {
        yield return Run(RunTheTap("201_jug_ani00"));
        yield return Seconds(0.5);

        Show("201_jug_up_cl");
        On("透明_201_jug_up", "透明_201_jug", CloseButton);
    }

    /// <summary>
    /// The caller turns the close button and the hot spots off first. The picture 201_jug_up_cl
    /// stays hidden at the end, which suits FillTank; Spill shows it again.
    /// </summary>
    private IEnumerable<Wait> RunTheTap(string water)
    {
        yield return Seconds(0.7);

        Hide("201_jug_up_cl");
        yield return Seconds(1.3);

        CloseAndHold();
        yield return Seconds(0.7);
        yield return Film(1.5, water);

        Hide(water);
    }

    private IEnumerable<Wait> onTap透明_202_door_up(SceneObject me)
    {
        if (!UseUp(Lever.Item)) yield break;
        Off(CloseButton, "透明_202_door_up", "透明_202_door", "透明_bg_202_3");
        Done("proc46_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, "202_door_up_ani00");

        Play("unlock");
        // Both frames are shown together, so that hiding ani02 further down leaves ani01 on the
        // screen, the same picture that ColdStoreIsOpen shows after a restart.
        Show(Frames("202_door_up", 1, 2));
        yield return Seconds(1.3);

        CloseAndHold();
        yield return Seconds(1.3);

        Hide("202_door_up_ani02", "202_door_cl");
        yield return Film(1.3, "bg_202_obj");

        Close();
        MoveTo("bg_202_b");
        ColdStoreIsOpen();
    }

    /// <summary>The monitor plays the order of lock 18.</summary>
    private IEnumerable<Wait> onTap透明_206_a_left_hint(SceneObject me)
    {
        // The bounds are inclusive, so this is eight pictures, as many as Lock18 has digits in its
        // answer.
        var signs = Frames("206_a_left_hint", 0, 7);
        Play("push");
        Off("透明_206_a_left_hint", CloseButton);
        yield return Seconds(0.7);
        yield return Film(0.7, signs);

        Hide(signs);
        On("透明_206_a_left_hint", CloseButton);
    }

    private IEnumerable<Wait> onTap透明_202_a_bed_up(SceneObject me)
    {
        // The wrench is tested but not used up, since the bed and the bolt both need it and can be
        // done in either order.
        if (Selected != Wrench.Item) yield break;
        Off(CloseButton, "透明_202_a_bed_up", "透明_202_a_bed");
        Done("proc48_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("202_a_bed_up", 0, 3));

        Show(Frames("202_a_bed_up", 4, 5));
        yield return Seconds(1.3);

        CloseAndHold();
        yield return Seconds(2.0);
        yield return Film(1.0, "202_a_bed_up_ani06");

        Hide([.. Frames("202_a_bed_up", 5, 6), "202_a_bed_cl"]);
        yield return Seconds(1.3);

        AwardOnTop(BedRail);
        BedRailIsOff();
    }

    private IEnumerable<Wait> onTap透明_206_a_left_bolt(SceneObject me)
    {
        if (Selected != Wrench.Item) yield break;
        Off(CloseButton, "透明_206_a_left_bolt", "透明_206_a_left_2");
        Done("proc49_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("206_a_left_bolt", 0, 2));
        yield return Film(1.3, "206_a_left_bolt_ani03");

        CloseAndHold();
        yield return Seconds(1.3);

        Hide("up_206_a_left_cl");
        yield return Film(1.3, "bg_206_a_obj");

        PipeIsOff();
        AwardOnTop(Pipe);
    }

    private void AwardOnTop(string item)
    {
        Play("get");
        Add(item);
        Push(item);
    }

    /// <summary>A tap on one half of the ladder, in its own close-up, with the other half selected.</summary>
    private IEnumerable<Wait> BuildLadder(SceneObject me, string partner)
    {
        if (Selected != partner) yield break;
        Remove(Pipe);
        Remove(BedRail);
        // The hot spot of whichever half was tapped. Both halves are already gone from the box, so
        // the result is the same from either side.
        me.setアクティブ(false);
        Done("proc500_1入力成功");
        Award(Ladder);
        yield return Seconds(0.1);

        Hint("2015");
    }

    private IEnumerable<Wait> onTap透明_200_ue_stair(SceneObject me) => Selected switch
    {
        Ladder => RaiseLadder(),
        Pipe => SlideDownPipe(),
        _ => [],
    };

    /// <summary>
    /// The close-up stays open at the end, because the way up that HatchIsInReach turns on is a
    /// room move made from inside it.
    /// </summary>
    private IEnumerable<Wait> RaiseLadder()
    {
        Remove(Ladder);
        Off(CloseButton, "透明_200_ue_stair");
        Done("proc510_1入力成功");
        yield return Seconds(0.7);

        Play("progress");
        StandLadderUnderHatch();
        yield return Seconds(0.5);

        On(CloseButton);
        HatchIsInReach();
    }

    /// <summary>
    /// A mistake that costs nothing: no flag is saved, the pipe stays in the box for building the
    /// ladder, and the hot spot comes back on for another try.
    /// </summary>
    private IEnumerable<Wait> SlideDownPipe()
    {
        var frames = Frames("200_ue_stair_er", 0, 2);
        Off(CloseButton, "透明_200_ue_stair");
        yield return Seconds(0.7);
        yield return Film(0.7, frames[..2]);
        yield return Film(0.5, frames[2]);

        Play("false");
        On(CloseButton, "透明_200_ue_stair");
        Hide(frames);
    }
}
