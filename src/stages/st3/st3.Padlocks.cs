/// <summary>The three padlocks and the strongbox.</summary>
public sealed partial class st3
{
    /// <summary>The hot-spots that each padlock's key turns off for good.</summary>
    private static readonly string[]
        PenLock = ["透明_ex03_up_key", "透明_ex03_right_2", "透明_ex03_right_3"],
        CageLock = ["透明_ex_07_room_box_4", "透明_ex_07_room_box_3"],
        ChestLock = ["透明_ex_02_room_tansu_right_2", "透明_ex_02_room_tansu_right_1"];

    private IEnumerable<Wait> onTap透明_ex03_up_key(SceneObject me)
    {
        if (!UseUp(PenKey.Item)) yield break;
        // PenLock contains the tapped hot-spot too, so the key cannot be used twice. The close
        // button stays off through the film until SpringOpen turns it on again.
        Off([CloseButton, .. PenLock]);
        // The flag comes before the waits, so a film cut short is still restored as an open pen.
        Done("proc_Ex_3入力成功");
        yield return Seconds(0.7);
        yield return Flip(0.7, Frames("ex_03_right_up_key", 0, 2));
        yield return Film(1.3, "ex_03_right_up_key_ani03");
        yield return Run(SpringOpen("ex_03_right_up_key_ani04", () => Hide("ex_03_right_cl"), next: Stone.HotSpot));
    }

    private IEnumerable<Wait> onTap透明_ex_07_room_box_4(SceneObject me)
    {
        if (!UseUp(CageKey.Item)) yield break;
        Off([CloseButton, .. CageLock]);
        Done("proc_Ex_10入力成功");
        yield return Seconds(0.7);
        yield return Film(1, "ex_07_room_cage_up_ani00");
        // CageIsOpen is shared with the restore pass. It shows the meat, but only SpringOpen's
        // last step makes it tappable.
        yield return Run(SpringOpen("ex_07_room_cage_up_ani01", CageIsOpen, next: Meat.HotSpot));
    }

    private IEnumerable<Wait> onTap透明_ex_02_room_tansu_right_2(SceneObject me)
    {
        if (!UseUp(ChestKey.Item)) yield break;
        Off([CloseButton, .. ChestLock]);
        Done("proc_Ex_13入力成功");
        yield return Seconds(0.7);
        yield return Film(1, "ex_02_room_tansu_right_up_ani00");
        // The next hot-spot is another lock's opener and not an item: behind the padlock, Lock12
        // still has to be solved.
        yield return Run(SpringOpen("ex_02_room_tansu_right_up_ani01", () => Hide("ex_02_room_tansu_right_cl01"), next: Lock12.Opener));
    }

    /// <summary>
    /// Needs no key and has no film. StrongboxIsOpen turns this hot-spot off before the wait. Both
    /// items are shown at once, but only the shuriken can be taken at first.
    /// </summary>
    private IEnumerable<Wait> onTap透明_ex01_box_open(SceneObject me)
    {
        Done("proc_Ex_5入力成功");
        StrongboxIsOpen();
        yield return Seconds(0.1);

        On(Shuriken2.HotSpot);
    }

    /// <summary>A padlock opens, the view steps back to its door, and the door opens on the next hot-spot.</summary>
    private IEnumerable<Wait> SpringOpen(string frame, Action openDoor, string next)
    {
        Play("unlock");
        yield return Film(1.5, frame);

        // The close-up has to be left before openDoor runs, since the door is on the view behind
        // it.
        CloseAndHold();
        yield return Seconds(1);

        openDoor();
        yield return Seconds(0.5);

        // Comes last, so that the player can neither leave nor take anything while the door is
        // opening.
        On(CloseButton, next);
    }
}
