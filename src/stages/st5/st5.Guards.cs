/// <summary>What the two guards and the dog watch over, and how it ends when they catch the player at it.</summary>
public sealed partial class st5
{
    // Stages 2 and 3 have checkpoints too, so these carry the stage's name.
    private const string AtFront = "st5_ex1_err", AtShed = "st5_ex2_err", AtCourt = "st5_ex3_err", AtAnnex = "st5_ex5_err";

    // Where the guards are is nothing but whether these pictures show.
    private const string FrontIsClear = "ex_01_obj", GuardAtShed = "ex_02_obj01", DogIsAway = "ex_03_obj", AnnexIsClear = "ex_05_obj1";

    private static readonly Checkpoint
        FromFront = new((AtFront, true)),
        FromShed = new((AtShed, true)),
        FromCourt = new((AtFront, false), (AtShed, false), (AtCourt, true)),
        FromAnnex = new((AtFront, false), (AtShed, false), (AtCourt, false), (AtAnnex, true)),
        FromDrains = FromCourt + new Checkpoint((AtAnnex, false));

    // The digits of the overlays' names are full-width.
    private const string CaughtAtFrontDoor = "透明_ゲームオーバー１", CaughtAtBox = "透明_ゲームオーバー１２", CaughtAtBucket = "透明_ゲームオーバー１３";
    private const string CaughtAtShed = "透明_ゲームオーバー２", CaughtAtHole = "透明_ゲームオーバー３", CaughtOutOfDrains = "透明_ゲームオーバー８";
    private const string CaughtAtBall = "透明_ゲームオーバー５１", CaughtAtComputerRoom = "透明_ゲームオーバー５２";

    private static readonly GameOver WrongTurn =
        new(CaughtOutOfDrains, FromDrains, [new(1), .. Shot.Each(1, Frames("ex_08", 0, 1)), new(0.5, "ex_08_ani02")]);

    private void BindGuards()
    {
        Func<bool> front = () => IsShown(FrontIsClear), shed = () => !IsShown(GuardAtShed);
        Func<bool> court = () => IsShown(DogIsAway), annex = () => IsShown(AnnexIsClear);

        Hazards(
            Guarded("透明_ex1_door", front, Hazard.Just(() => MoveTo("ex03")), CaughtAtFrontDoor, "up_ex1_door", "ex1_door", FromFront),
            Guarded("透明_ex1_box", front, Hazard.Just(() => Push("up_ex01_box")), CaughtAtBox, "up_ex01_box", "ex1_ex01_box", FromFront),
            Guarded("透明_ex1_bucket", front, Hazard.Just(() => ShowAlone("up_ex01_bucket")), CaughtAtBucket, "up_ex01_bucket",
                "ex01_bucket", FromFront),
            Guarded("透明_ex2_door", shed, Hazard.Just(() => Push("up_ex02_room")), CaughtAtShed, "up_ex2_door", "ex2_door", FromShed),
            Guarded("透明_ex3_hole", court, Hazard.Just(() => ShowAlone("up_ex03_hole")), CaughtAtHole, "up_ex03_hole", "ex03_hole",
                FromCourt),
            Guarded("透明_ex5_ball", annex, GoToBall, CaughtAtBall, "up_ex05_ball", "ex05_ball", FromAnnex),
            Guarded("透明_ex5_pcroom", annex, Hazard.Just(() => Push("up_ex05_pcroom")), CaughtAtComputerRoom, "up_ex5_door",
                "ex05_door", FromAnnex));
        GameOverOverlays(
            CaughtAtFrontDoor, CaughtAtBox, CaughtAtBucket, CaughtAtShed, CaughtAtHole, CaughtAtBall, CaughtAtComputerRoom,
            CaughtOutOfDrains);
    }

    /// <summary>Every guard here catches the player in the same three frames of the close-up of what she reached for.</summary>
    private static Hazard Guarded(
        string hotSpot, Func<bool> isSafe, Func<IEnumerable<Wait>> safe, string overlay, string closeUp, string action, Checkpoint checkpoint) =>
        new(hotSpot, new GameOver(overlay, checkpoint,
            [Shot.CutTo(closeUp, 1), new(0.9, action + "_er_ani00"), new(1.2, action + "_er_ani01"), new(0.5, action + "_er_ani02")]))
        {
            IsClear = isSafe,
            Safe = safe,
            Opens = closeUp,
        };

    private IEnumerable<Wait> GoToBall()
    {
        ShowAlone("up_ex05_ball");
        yield return Seconds(0.1);

        On(Ball.HotSpot);
    }

    private IEnumerable<Wait> SurfaceAmongGuards()
    {
        MoveTo("ex08");
        yield return Run(Lose(WrongTurn));
    }
}
