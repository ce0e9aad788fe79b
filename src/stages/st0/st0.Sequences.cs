/// <summary>The item uses and mechanisms. Each saves its flag in its first step, so leaving in the middle loses nothing.</summary>
public sealed partial class st0
{
    private const string Coin = "z_itm_coin", Pipe = "z_itm_pipe_01";

    /// <summary>What would lead the player's eyes away from the lamps.</summary>
    private static readonly string[] AroundTheLamps = ["移動_bg03a01_back", "透明_b03_a01_right_2", "透明_b03_a01_left", "透明_b03_a01_left_2"];

    private IEnumerable<Wait> onTap透明_02_lef_up_cut(SceneObject me)
    {
        // UseUp both tests and spends the item. When it fails, the sequence ends before anything
        // has changed, so a tap without the cutter has no effect.
        if (!UseUp(Cutter.Item)) yield break;
        Off(CloseButton, "透明_02_lef_up_cut");
        Done("proc5_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("02_lef_up", 0, 2));
        yield return Film(1.5, "02_lef_up_ani03");

        Play("progress");
        // Frames counts both ends, so 0 to 3 names four pictures: the three of the first film and
        // the one of the second. The closed cover goes with them, which is the state that
        // RestoreRoom3 rebuilds.
        Hide(["02_lef_up_cl", .. Frames("02_lef_up", 0, 3)]);
        yield return Seconds(0.5);

        // This close-up stays open at the end, so the button that was switched off for the film
        // has to be given back here.
        On(CloseButton);
    }

    private IEnumerable<Wait> onTap透明_03_box_up(SceneObject me)
    {
        if (!UseUp(Key.Item)) yield break;
        // Two hot-spots go for good: the one that takes the key, and "透明_03_box", which led to
        // this close-up.
        Off(CloseButton, "透明_03_box_up", "透明_03_box");
        Done("proc7_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("03_box_up", 1, 3));
        yield return Film(1.2, "03_box_up_ani04");

        Play("unlock");
        yield return Film(1.5, "03_box_up_ani05");

        CloseAndHold();
        yield return Seconds(1.3);
        yield return Run(Open(BatteryBox));
    }

    private IEnumerable<Wait> onTap透明_03_a01_light(SceneObject me)
    {
        if (!UseUp(Battery.Item)) yield break;
        // The two hot-spots on the left are only paused, since the lamp sequence at the end
        // switches them on again. "透明_b03_a01_right_1" is not in AroundTheLamps and so stays off,
        // leaving its place to "透明_b03_a01_right_2".
        Off(CloseButton, "透明_03_a01_light", "透明_b03_a01_right_1", "透明_b03_a01_left", "透明_b03_a01_left_2");
        Done("proc8_1入力成功");
        yield return Seconds(0.7);

        Show("03_a01_light_ani00", "bg_03_a01_obj");
        yield return Seconds(1.5);

        CloseAndHold();
        Play("progress");
        // Plays the same show that a tap on the lamps repeats later. Its last step also switches
        // on "透明_b03_a01_right_2", which makes that repeat possible.
        yield return Run(onTap透明_b03_a01_right_2(me));
    }

    /// <summary>The two lamps flash the answer of lock 05.</summary>
    private IEnumerable<Wait> onTap透明_b03_a01_right_2(SceneObject me)
    {
        Off(AroundTheLamps);
        yield return Seconds(1.5);

        // The answer 1, 1, 2, 1, 2, 1, 1 gives seven flashes, where 1 lights "bg_03_a01_obj01" and
        // 2 lights "bg_03_a01_obj02". The dark gap of 0.7 seconds is what separates two flashes of
        // the same lamp; after the last one, at index 6, it is 1.0.
        foreach (var (flash, lamp) in Lock05.Answer.Index())
        {
            yield return Film(0.3, $"bg_03_a01_obj0{lamp}");
            Hide($"bg_03_a01_obj0{lamp}");
            yield return Seconds(flash < Lock05.Answer.Length - 1 ? 0.7 : 1.0);
        }
        On(AroundTheLamps);
    }

    private IEnumerable<Wait> onTap透明_03_a01_sand(SceneObject me)
    {
        if (!UseUp(Detector.Item)) yield break;
        Off(CloseButton, "透明_03_a01_sand");
        Done("proc10_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("03_a01_sand", 0, 1));
        yield return Film(1.3, Frames("03_a01_sand", 2, 3));

        Play("progress");
        yield return Film(1.3, Frames("03_a01_sand", 4, 5));
        yield return Film(2.5, "03_a01_sand_ani06");

        Hide(Frames("03_a01_sand", 0, 6));
        // RestoreRoom3 gives the same coin and hint from the flag alone, so a change to the reward
        // has to be made in both places.
        Award(Coin);
        Hint("1009");
    }

    private IEnumerable<Wait> onTap透明_01a_toilet_coin(SceneObject me)
    {
        // Only checks that the coin is selected and does not spend it, as the fuse box in room 4
        // needs it later.
        if (Selected != Coin) yield break;
        Off(CloseButton, "透明_01a_toilet_coin", "透明_01a_toilet_up");
        Done("proc11_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("01_a_toilet_up", 0, 1));

        Show(Frames("01_a_toilet_up", 2, 3));
        yield return Seconds(1.3);

        Close();
        CloseAndHold();
        yield return Seconds(1.3);

        PipeIsLoose();
        yield return Seconds(2.0);

        Award(Pipe);
        Hint("1010");
    }

    private IEnumerable<Wait> onTap透明_03_lef_door_up(SceneObject me)
    {
        if (!UseUp(Pipe)) yield break;
        Off(CloseButton, "透明_03_lef_door_up", "透明_03_lef_door", "透明_b03_cen");
        Done("proc12_1入力成功");
        yield return Seconds(0.7);

        Show(Frames("03_lef_door_up", 0, 1));
        yield return Seconds(1.3);

        CloseAndHold();
        yield return Seconds(0.7);
        yield return Film(0.7, "03_lef_door_up_ani02");
        yield return Film(1.3, "03_lef_door_up_ani03");

        Play("progress");
        Hide(Frames("03_lef_door_up", 1, 3));
        Show("03_lef_door_open", "bg_03_01_obj02");
        yield return Seconds(1.5);

        Close();
        MoveTo("bg_03_b");
        // Both pictures are already up by now. What this call adds is the way through,
        // "透明_b03_cen_2", held back until the film is over.
        LeftDoorIsOpen();
    }

    private IEnumerable<Wait> onTap透明_03_b_hook(SceneObject me)
    {
        if (!UseUp(Umbrella.Item)) yield break;
        Off(CloseButton, "透明_03_b_hook", "透明_b03b_ue");
        Done("proc14_1入力成功");
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("03_b_hook", 0, 3));

        Show("03_b_hook_ani04", "bg_03_b_ani00");
        yield return Seconds(1.3);

        CloseAndHold();
        // With the close-up gone the room itself is in view, so its way back is blocked while the
        // wall moves. Without this the player could walk out in the middle of the film.
        Off("移動_bg03b_back");
        yield return Seconds(0.9);

        Play("wall_move");
        yield return Film(0.9, Frames("bg_03_b", 1, 2));
        yield return Film(1.0, "bg_03_b_ani03");

        On("移動_bg03b_back");
        WallHasMoved();
    }

    private IEnumerable<Wait> onTap透明_02_case(SceneObject me)
    {
        if (!UseUp(Ladder.Item)) yield break;
        Off("透明_02_case");
        Done("proc19_1入力成功");
        // Hidden here so that the case is seen open before the sound. CaseIsOpen hides the same
        // pictures again, which changes nothing, and then adds the new hot-spot and the hint.
        Hide("02_case_cl", "bg_02_obj02");
        yield return Seconds(0.5);

        Play("progress");
        CaseIsOpen();
    }

    private IEnumerable<Wait> onTap透明_04_a01_desk(SceneObject me)
    {
        // No item guards this sequence, so switching off its own hot-spot before the first wait is
        // what keeps a second tap from starting it again.
        Off("透明_04_a01_desk");
        Done("proc17_1入力成功");
        Hide("04_a01_desk_cl");
        yield return Seconds(0.1);

        DeskIsOpen();
    }

    private IEnumerable<Wait> onTap透明_04_a01_fuse_up(SceneObject me)
    {
        if (!UseUp(Coin)) yield break;
        Off("透明_04_a01_fuse_up", "透明_04_a01_fuse");
        Done("proc21_1入力成功");
        yield return Seconds(0.8);
        yield return Film(1.2, "04_a01_fuse_up_ani00");

        // The cover goes before the last film, so the box is already open when the close-up
        // closes. The lever behind it can be tapped only after the pause, through FuseBoxIsOpen.
        Hide("04_a01_fuse_cl");
        yield return Film(1.2, "04_a01_fuse_up_ani01");

        Close();
        yield return Seconds(0.5);

        FuseBoxIsOpen();
    }

    private IEnumerable<Wait> onTap透明_04_a01_glass_bolt(SceneObject me)
    {
        if (!UseUp(Crowbar.Item)) yield break;
        Off("透明_04_a01_glass_bolt", "透明_04_a01_glass", CloseButton);
        Done("proc22_1入力成功");
        yield return Seconds(0.8);
        yield return Film(0.8, Frames("04_a01_glass_bolt", 0, 1));

        Show(Frames("04_a01_glass_bolt", 2, 3));
        yield return Seconds(1.3);

        CloseAndHold();
        yield return Seconds(0.8);
        yield return Film(0.8, "04_a01_glass_bolt_ani04");

        Play("progress");
        // Removes the last two frames together with the glass cover, so that the film below shows
        // the room's changed picture without them.
        Hide([.. Frames("04_a01_glass_bolt", 3, 4), "04_a01_glass_cl"]);
        yield return Film(0.5, "bg_04_a01_obj");

        On(CloseButton);
        GlassIsOff();
    }

    /// <summary>The fuse lever, which brings lock 10 to life.</summary>
    private IEnumerable<Wait> onTap透明_04_a01_fuse_2(SceneObject me)
    {
        Off("透明_04_a01_fuse_2", CloseButton);
        Done("proc23_1入力成功");
        yield return Seconds(1.3);

        Hide("04_a01_fuse_ani02");
        Play("fit");
        yield return Seconds(1.3);

        // Brings up the view of the exit lock from where the player stands, to show what the lever
        // has done. The close button is switched off once more after Push, so the view cannot be
        // left before the dials are lit.
        Push(Lock10.View);
        Off(CloseButton);
        yield return Seconds(1.3);

        Play("progress");
        LightExitDials();
        yield return Seconds(2.0);

        Close();
        On(CloseButton);
        // Comes after Close, so the dials cannot be turned while they are only being shown.
        ExitLockIsLive();
    }
}
