/// <summary>Getting into the buildings. Each step saves its flag first, so leaving in the middle loses nothing.</summary>
public sealed partial class st4
{
    /// <summary>The door swings open, and the player walks in.</summary>
    private IEnumerable<Wait> Enter(Building building)
    {
        Hide(building.Door);
        yield return Seconds(1.3);

        for (var i = 0; i < building.Depth; i++) Close();
        Push(building.Inside);
        IsOpen(building);
    }

    private IEnumerable<Wait> OpenOffice()
    {
        yield return Film(1, "16_door_ani00");

        Hide("16_door_ani00");
        yield return Run(Enter(Office));
    }

    private IEnumerable<Wait> onTap透明_16_トランプ合わせる(SceneObject me)
    {
        if (!UseUp(StarCard.Item)) yield break;
        Done("proc_53_入力成功");
        Off("透明_16_トランプ合わせる");
        yield return Seconds(1);

        Play("progress");
        CardsAreComplete();
    }

    /// <summary>The open safe sends a capsule through its tube.</summary>
    private IEnumerable<Wait> DeliverGlassCutter()
    {
        Hide("14_room_pipe_cl");
        yield return Film(1, Frames("14_room_pipe", 0, 2));
        yield return Film(2, "14_room_pipe_ani03");

        Close();
        Receive(GlassCutter, "itm_glasscut");
        Hint("5004");
    }

    private IEnumerable<Wait> onTap透明_16_ガラスを切る(SceneObject me)
    {
        if (!UseUp(GlassCutter)) yield break;
        Done("proc_55_入力成功");
        Off("透明_16_ガラスを切る", CloseButton);
        yield return Seconds(1);
        yield return Film(0.7, Frames("16_room_box", 0, 2));
        yield return Film(1.5, "16_room_box_ani03");

        Play("progress");
        yield return Film(0.7, "16_room_box_ani04");

        Hide(["16_room_box_cl", .. Frames("16_room_box", 0, 4)]);
        yield return Seconds(0.5);

        On(CloseButton);
        DisplayCaseIsCut();
    }

    private IEnumerable<Wait> onTap透明_15_南京錠_開ける(SceneObject me)
    {
        if (!UseUp(PadlockKey.Item)) yield break;
        Done("proc_56_入力成功");
        Off("透明_15_南京錠_開ける", "透明_15_door_up", Garage.Approach, CloseButton);
        yield return Seconds(1);
        yield return Film(0.7, Frames("15_door_lock", 0, 2));

        Play("unlock");
        yield return Film(0.7, "15_door_lock_ani03");
        yield return Film(1.3, "15_door_lock_ani04");

        Hide(["15_door_lock_cl", .. Frames("15_door_lock", 0, 4)]);
        yield return Film(1.3, "15_door_lock_ani05");

        CloseAndHold();
        yield return Seconds(0.7);

        Hide("15_door_lock_ani05");
        GarageIsUnlocked();
        yield return Run(Enter(Garage));
    }

    /// <summary>Hands over an item and shows it above the inside of the building, where closing it leaves the player.</summary>
    private void Receive(string item, string flag)
    {
        Play("get");
        Add(item);
        Done(flag);
        Push(item);
    }
}
