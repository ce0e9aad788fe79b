/// <summary>The restore pass, and the end states that it shares with the sequences.</summary>
public sealed partial class st4
{
    /// <summary>
    /// Rebuilds the stage from the saved flags, without the films. The blocks follow the order of
    /// play, and that order matters: several set a hint, 5002 up to 5007, and the last one set has
    /// to be that of the furthest step.
    /// </summary>
    protected override void 画面描画()
    {
        MoveTo("bg13");
        Music(Theme);

        if (Restore(Lock08)) IsOpen(Office);
        if (Restore(Lock09)) IsOpen(BoilerHouse);
        Restore(StarCard);
        if (Used(StarCard.Item, "proc_53_入力成功", "透明_16_トランプ合わせる")) CardsAreComplete();
        if (Restore(Safe))
        {
            // The glass cutter must be back among the items before the next check, which deals
            // with one that has already been used.
            Add(GlassCutter);
            Hint("5004");
        }
        if (Used(GlassCutter, "proc_55_入力成功", "透明_16_ガラスを切る")) DisplayCaseIsCut();
        Restore(PadlockKey);
        if (Used(PadlockKey.Item, "proc_56_入力成功", Garage.Approach))
        {
            GarageIsUnlocked();
            IsOpen(Garage);
        }
        Restore(Alphabet);
        if (Restore(Lock11)) IsOpen(Canteen);
        Restore(Cupboard);
        if (Used(IcePick.Item, "proc_58_入力成功", "透明_15_room_car_割る")) CarWindowIsBroken();
        if (Restore(Lock12)) IsOpen(Storehouse);
        Restore(Drawer);
        if (Used(Crowbar.Item, "proc_60_入力成功", "透明_15_バールで開ける"))
        {
            CoverIsOff();
            // Not part of CoverIsOff, because in the film this hot-spot comes on half a second
            // later than the picture.
            On("透明_15_バールで開ける_up");
        }
        // The car has no PickUp, so its flag is read directly. Use at the gate is not saved, and
        // the car therefore comes back.
        if (IsDone("itm_car"))
        {
            Add(Car);
            CarIsOut();
        }
    }

    /// <summary>Opening a cabinet saves nothing, so it is shut again unless its item has been taken.</summary>
    private void Restore(Cabinet cabinet)
    {
        // Returns false while the item has not been taken; handle and cover then stay as they are.
        if (!Restore(cabinet.Chest.Inside)) return;
        Off(cabinet.Handle);
        Hide(cabinet.Chest.Cover);
    }

    /// <summary>
    /// Also the last step of Enter. It neither hides the door's picture nor switches off the
    /// approach: Enter does the first, and the door's lock or the padlock's handler the second.
    /// </summary>
    private void IsOpen(Building building)
    {
        On(building.Doorway);
        Hint(building.Hint);
    }

    private static void DisplayCaseIsCut()
    {
        Hide("16_room_box_cl");
        On(PadlockKey.HotSpot);
    }

    private static void GarageIsUnlocked()
    {
        Hide("15_door_lock_cl");
        Show("bg_15_obj");
    }

    private static void CarWindowIsBroken()
    {
        Hide("up_15_room_car_cl");
        On("透明_15_room_car_入る");
    }

    private static void CardsAreComplete() => Hide("16_room_desk_up_cl", "16_room_desk_cl");

    private static void CoverIsOff()
    {
        Hide("15_room_car_up_cl");
        Show("15_room_car_up_ani06");
    }

    private static void CarIsOut()
    {
        Show("15_room_after");
        // The way to the car's side goes off, since there is no car left to look at.
        Off("透明_15_room_car");
    }
}
