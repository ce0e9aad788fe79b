/// <summary>The lids and the item uses. Each use saves its flag in its first step, so leaving in the middle loses nothing.</summary>
public sealed partial class st5
{
    private IEnumerable<Wait> onTap透明_ex02_room_lef_box_open(SceneObject me)
    {
        // A tap after the cover has gone ends here, before anything changes.
        if (!IsShown(SmokeBox.Cover)) yield break;
        // Turned off before the wait, so that the spot cannot start the sequence again during the
        // half second.
        Off("透明_ex02_room_lef_box_open");
        SmokeBox.Uncover();
        yield return Seconds(0.5);

        SmokeBox.Offer();
    }

    /// <summary>
    /// With the lid already gone the sequence is empty, so a further tap doesn't turn the spot
    /// beneath on again.
    /// </summary>
    private IEnumerable<Wait> onTap透明_ex02_gomi_開ける(SceneObject me) =>
        IsShown("ex02_gomi_cl") ? LiftLid("透明_ex02_gomi_開ける", "ex02_gomi_cl", beneath: "透明_ex02_gomi_入れる") : [];

    private IEnumerable<Wait> onTap透明_ex03_hole_開ける(SceneObject me) =>
        LiftLid("透明_ex03_hole_開ける", "ex03_hole_cl", beneath: Drains.Entrance);

    /// <summary>
    /// Shared by the bin and the drain. The spot beneath comes on only after the half second, so
    /// quick taps on the lid don't fall through to what it covered.
    /// </summary>
    private static IEnumerable<Wait> LiftLid(string hotSpot, string lid, string beneath)
    {
        Off(hotSpot);
        Hide(lid);
        yield return Seconds(0.5);

        On(beneath);
    }

    private IEnumerable<Wait> onTap透明_ex4_frisbee(SceneObject me)
    {
        Push("up_ex04_frisbee");
        yield return Seconds(0.2);

        On(Frisbee.HotSpot);
    }

    private IEnumerable<Wait> onTap透明_ex02_gomi_入れる(SceneObject me)
    {
        // When UseUp returns false the sequence ends with nothing saved or changed.
        if (!UseUp(Smoke.Item)) yield break;
        Done(SmokeInBin);
        Off(CloseButton, "透明_ex02_gomi_入れる", "透明_ex2_gomi");
        yield return Seconds(1);

        Play("bomb");
        yield return Film(0.9, "ex02_gomi_ani00");
        yield return Film(1.2, "ex02_gomi_ani01");
        yield return Film(1.5, "ex02_gomi_ani02");

        ShowAlone("up_ex02_gomi_ani07");
        // The button was turned off at the start, but another view has been opened since, so it is
        // turned off again to keep the film from being closed halfway.
        Off(CloseButton);
        yield return Seconds(0.7);
        yield return Film(0.7, Frames("ex02_gomi", 4, 5));

        // The range starts one before the frames just filmed, so that frame 3 goes together with 4
        // and 5.
        Hide(Frames("ex02_gomi", 3, 5));
        yield return Film(0.7, "ex02_gomi_ani06");

        Play("progress");
        Hide("ex02_gomi_ani06");
        yield return Seconds(1.5);

        Close();
        GuardHasGoneToShed();
    }

    private IEnumerable<Wait> onTap透明_ex06_car_パンク(SceneObject me)
    {
        if (!UseUp(Scalpel.Item)) yield break;
        Done(TyreBurst);

        // The player is taken to the annex while its guard is still there, and must neither be caught for a stray tap
        // nor walk back to a car that is about to leave.
        string[] annex = ["透明_ex5_ball", "透明_ex5_pcroom", "移動_ex_05_左", "移動_ex_05_右"];
        Off(["透明_ex06_car_パンク", CloseButton, .. annex]);
        yield return Seconds(1);
        yield return Film(1, "ex06_car_up_ani00");
        yield return Film(1.5, "ex06_car_up_ani01");

        // Two views lie open, the car and the closer look at its tyre, so it takes two calls to be
        // back in the room before MoveTo changes it.
        Close();
        Close();
        Play("bomb");
        MoveTo("ex05");
        yield return Film(2, "ex06_car_up_ani02");

        Push("up_ex06_car_up_ani06");
        Off(CloseButton);
        yield return Film(1, Frames("ex06_car_up", 3, 4));

        Hide(Frames("ex06_car_up", 3, 4));
        yield return Film(1, "ex06_car_up_ani05");

        Hide("ex06_car_up_ani02", "ex06_car_up_ani05");
        // Shows AnnexIsClear before the annex spots are turned on again below. The other way
        // round, they could be tapped with the guard still there.
        CarHasGone();
        yield return Seconds(1.5);

        Play("progress");
        Close();
        On(annex);
    }

    /// <summary>The backboard from the ground: a throw with the ball, and a closer look without it.</summary>
    private IEnumerable<Wait> onTap透明_ex04_goal_ue(SceneObject me)
    {
        // Without the ball TakeAim changes nothing and returns false, and the tap only opens the
        // closer look. With it, the throw plays in the view already open.
        if (!TakeAim())
        {
            Push("up_ex04_goal_ue");
            yield break;
        }
        yield return Seconds(1);
        yield return Run(KnockFrisbeeDown());
    }

    /// <summary>The backboard in that closer look, from which the throw first steps back.</summary>
    private IEnumerable<Wait> onTap透明_ex04_goal_ue2(SceneObject me)
    {
        if (!TakeAim()) yield break;
        Off("透明_ex04_goal_ue2");
        yield return Seconds(1);

        // One view has to go here, because KnockFrisbeeDown ends with a single Close, which is
        // just enough for a throw from the ground.
        CloseAndHold();
        yield return Seconds(1);
        yield return Run(KnockFrisbeeDown());
    }

    /// <summary>
    /// The first step of both throws. It turns off the spots that could start another one or open a
    /// different view during the wait that follows.
    /// </summary>
    private bool TakeAim()
    {
        if (!UseUp(Ball.Item)) return false;
        Done(BallThrown);
        Off("透明_ex04_goal_ue", "透明_ex4_goal", CloseButton);
        return true;
    }

    private IEnumerable<Wait> KnockFrisbeeDown()
    {
        yield return Flip(0.5, Frames("ex04_goal_ue", 0, 3));

        Hide("ex04_goal_itm");
        yield return Flip(0.5, "ex04_goal_ue_ani04");

        // The same end state that the restore applies for BallThrown, so a change to it reaches
        // both.
        FrisbeeHasFallen();
        yield return Seconds(1);

        Play("progress");
        Close();
    }

    /// <summary>
    /// Serves two hot spots, the second of them bound by name in Bind, and so turns both off at
    /// once.
    /// </summary>
    private IEnumerable<Wait> onTap透明_ex3_フリスビー(SceneObject me)
    {
        if (!UseUp(Frisbee.Item)) yield break;
        Done(FrisbeeThrown);
        string[] ways = ["移動_ex_03_右", "移動_ex_03_左", "透明_ex3_hole"];
        Off(["透明_ex3_フリスビー", "透明_ex3_フリスビー２", .. ways]);
        yield return Seconds(1);
        yield return Flip(0.5, Frames("ex_03", 0, 3));
        yield return Film(1, DogIsAway);

        Play("progress");
        // The ways out return together with the lid of the hole, which becomes tappable only now
        // that DogIsAway is shown. The two spots for the throw stay off.
        On([.. ways, "透明_ex03_hole_開ける"]);
    }

    private IEnumerable<Wait> onTap透明_バケツにお金入れる(SceneObject me)
    {
        if (!UseUp(Cash.Item)) yield break;
        Done(CashInBucket);
        Off("透明_バケツにお金入れる", "透明_ex1_bucket", CloseButton);
        yield return Seconds(1);
        yield return Film(1.5, "ex01_bucket_ani00");

        ShowAlone("up_ex01_bucket_ani04");
        Off(CloseButton);
        yield return Seconds(1);
        yield return Film(1, "ex01_bucket_ani02");

        Hide(Frames("ex01_bucket", 1, 2));
        yield return Film(1, "ex01_bucket_ani03");

        Play("progress");
        Hide("ex01_bucket_ani03", GuardAtShed);
        yield return Seconds(0.5);

        // The spot for putting the money in is left out on purpose: the cash is used up, while the
        // bucket itself can be looked at again.
        On(CloseButton, "透明_ex1_bucket");
        Hide("ex01_bucket_ani00");
        Hint("6005");
    }
}
