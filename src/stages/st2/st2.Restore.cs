/// <summary>The restore pass.</summary>
public sealed partial class st2
{
    /// <summary>
    /// The rooms are rebuilt from the flags first, and only then does ResumeAt choose where to
    /// begin. Each flag's number is one above its room's: ex3_err goes with ex_02.
    /// </summary>
    protected override void 画面描画()
    {
        Music(Theme);
        RestoreMainHouse();
        RestoreAnnex();
        ResumeAt("ex_01", ("ex3_err", "ex_02"), ("ex5_err", "ex_04"), ("ex7_err", "ex_06"));
    }

    private void RestoreMainHouse()
    {
        Restore(Lock20);
        Restore(Gun1);
        Restore(Sleepwalker);
        Restore(Lock21);
        Restore(Gun2);
        // This is the end state of the padlock sequence without its waits. Hammer1 is restored
        // after it, so that a hammer already taken is not left on offer.
        if (Used(Gun2.Item, "proc53_1入力成功", "透明_ex_02_room_box2_up", "透明_ex_02_room_box2"))
        {
            Trunk.Uncover();
            Trunk.Offer();
            Hide("ex_02_room_cl");
        }
        Restore(Hammer1);
        Restore(Butler);
        if (IsDone("itm_lighter")) HoldLighter();
        // Only the flag is tested, because the candle does not use up the lighter, which Lighting
        // still needs.
        if (IsDone("proc70_1入力成功"))
        {
            Off("透明_ex_01_room_candle");
            CandleIsLit();
        }
        Restore(Lock22);
        Restore(Gun3);
        Restore(Cook);
        Restore(Lock23);
        Restore(Hammer2);
    }

    private void RestoreAnnex()
    {
        Restore(Sentry);
        Restore(Suitcase);
        Restore(Cabinet);
        Restore(Lock24);
        Restore(Bottle);
        Restore(Lock25);
        Restore(Cloth);
        HintIfBothIngredients();
        if (Used(Hammer3.Item, "proc63_1入力成功", "透明_ex_05_a_fire")) FireplaceIsOpen();
        // The oily cloth has to come back before Stuffing, which takes it away again. With the
        // flags of proc64, proc66 and proc67 all set, it gives way to the stuffed bottle, and that
        // to the lit one.
        if (Used(Cloth.Item, "proc64_1入力成功", "透明_ex_06_a_oil")) Add(OilyCloth);
        if (Used(Gun4.Item, "proc65_1入力成功", "透明_ex_06_a_ue", "透明_ex_06a_04")) TargetIsUnrolled();
        Restore(Stuffing);
        Restore(Lighting);
    }

    private void Restore(Foe foe)
    {
        // A foe whose Flag is null has nothing to restore and is passed over.
        if (foe.Flag is { } flag && Used(foe.Weapon, flag, foe.HotSpot)) IsDown(foe);
    }

    private void Restore(UnlockedBox box)
    {
        if (IsDone(box.Flag))
        {
            Off(box.Lid);
            box.Chest.Uncover();
            box.Chest.Offer();
        }
        // Runs even for a closed box, and after Offer, so that the item's own state has the last
        // word.
        Restore(box.Chest.Inside);
    }

    private void Restore(Recipe recipe)
    {
        if (!Used(recipe.First, recipe.Flag)) return;
        Remove(recipe.Second);
        Add(recipe.Product);
    }

    /// <summary>The candle's frames go with its unlit picture.</summary>
    private static void CandleIsLit() => Hide([.. CandleFrames, "ex_01_room_candle_cl"]);

    private static void TargetIsUnrolled()
    {
        Show("ex_06_a_ue_ani03", "ex_06_a_obj_02");
        On("透明_ex_06a_05");
    }

    private static void FireplaceIsOpen()
    {
        Hide("ex_05_a_fire_cl");
        Show("05_a_obj_02");
    }
}
