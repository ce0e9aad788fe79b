/// <summary>The restore pass, and the end states that it shares with the sequences.</summary>
public sealed partial class st5
{
    /// <summary>
    /// The steps are replayed in story order because later ones undo parts of earlier ones:
    /// GuardHasGoneToShed shows GuardAtShed, and the bucket step further down hides it again.
    /// Swapped, the guard would be back after he has left.
    /// </summary>
    protected override void 画面描画()
    {
        Music(Theme);

        if (Restore(Smoke))
        {
            Off("透明_ex02_room_lef_box_open");
            Hide(SmokeBox.Cover);
        }
        if (Used(Smoke.Item, SmokeInBin, "透明_ex02_gomi_入れる", "透明_ex2_gomi", "透明_ex02_gomi_開ける"))
        {
            Hide("ex02_gomi_cl");
            GuardHasGoneToShed();
        }
        Restore(Cabinet);
        if (Restore(Scalpel)) Hide("ex01_box_cl");
        if (Used(Scalpel.Item, TyreBurst, "透明_ex06_car_パンク")) CarHasGone();
        if (Restore(Ball)) CartIsEmpty();
        if (Used(Ball.Item, BallThrown, "透明_ex4_goal", "透明_ex5_ball")) FrisbeeHasFallen();
        // Has to come after the throw. FrisbeeHasFallen shows 04_obj_frisbee and turns its hot
        // spot on, and this call reverses both, so a frisbee already taken doesn't lie there
        // again.
        if (Restore(Frisbee)) FrisbeeIsPickedUp();
        if (Used(Frisbee.Item, FrisbeeThrown, "透明_ex3_フリスビー", "透明_ex3_フリスビー２"))
        {
            On("透明_ex03_hole_開ける");
            Show(DogIsAway);
        }
        Restore(CashSafe);
        if (Restore(Cash)) On("透明_バケツにお金入れる");
        if (Used(Cash.Item, CashInBucket, "透明_バケツにお金入れる"))
        {
            Hide(GuardAtShed);
            Hint("6005");
        }
        Restore(MapSafe);
        Restore(Map);

        ResumeAt("ex01", (AtFront, "ex01"), (AtShed, "ex02"), (AtCourt, "ex03"), (AtAnnex, "ex05"));
    }

    private void GuardHasGoneToShed()
    {
        Show(GuardAtShed, FrontIsClear);
        // The cabinet's lock can be reached from here on, both after the bin sequence and after a
        // restore, since both end in this method.
        On(Cabinet.Opener);
        Hint("6002");
    }

    private static void CarHasGone()
    {
        Show(AnnexIsClear, "ex_06_obj", "ex06_futa_after");
        Off("透明_ex6_パトカー");
    }

    private static void CartIsEmpty()
    {
        Show("ex_05_obj2");
        Off("透明_ex5_ball");
    }

    private static void FrisbeeHasFallen()
    {
        Show("04_obj_frisbee");
        On("透明_ex4_frisbee");
    }

    private static void FrisbeeIsPickedUp()
    {
        Hide("04_obj_frisbee");
        Show("ex_04_obj");
        Off("透明_ex4_frisbee");
    }
}
