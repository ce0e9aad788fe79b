/// <summary>What the two guards and the dog watch over, and how it ends when they catch the player at it.</summary>
public sealed partial class st5
{
    // Stages 2 and 3 have checkpoints too, so these carry the stage's name.
    private const string AtFront = "st5_ex1_err", AtShed = "st5_ex2_err", AtCourt = "st5_ex3_err", AtAnnex = "st5_ex5_err";

    // Where the guards are is nothing but whether these pictures show.
    private const string FrontIsClear = "ex_01_obj", GuardAtShed = "ex_02_obj01", DogIsAway = "ex_03_obj", AnnexIsClear = "ex_05_obj1";

    private static readonly (string, bool)[]
        FromFront = [(AtFront, true)],
        FromShed = [(AtShed, true)],
        FromCourt = [(AtFront, false), (AtShed, false), (AtCourt, true)],
        FromAnnex = [(AtFront, false), (AtShed, false), (AtCourt, false), (AtAnnex, true)];

    private static readonly GameOver WrongTurn = new(
        "透明_ゲームオーバー８", [.. FromCourt, (AtAnnex, false)], [new(1), .. Shot.Each(1, Frames("ex_08", 0, 1)), new(0.5, "ex_08_ani02")]);

    private static GameOver Caught(string overlayNumber, string closeUp, string action, (string, bool)[] checkpoint) => new(
        "透明_ゲームオーバー" + overlayNumber,
        checkpoint,
        [Shot.CutTo(closeUp, 1), new(0.9, action + "_er_ani00"), new(1.2, action + "_er_ani01"), new(0.5, action + "_er_ani02")]);

    private void BindGuards()
    {
        Func<bool> front = () => IsShown(FrontIsClear), shed = () => !IsShown(GuardAtShed);
        Func<bool> court = () => IsShown(DogIsAway), annex = () => IsShown(AnnexIsClear);

        Guarded("透明_ex1_door", front, () => MoveTo("ex03"), Caught("１", "up_ex1_door", "ex1_door", FromFront));
        Guarded("透明_ex1_box", front, () => Push("up_ex01_box"), Caught("１２", "up_ex01_box", "ex1_ex01_box", FromFront));
        Guarded("透明_ex1_bucket", front, () => ShowAlone("up_ex01_bucket"), Caught("１３", "up_ex01_bucket", "ex01_bucket", FromFront));
        Guarded("透明_ex2_door", shed, () => Push("up_ex02_room"), Caught("２", "up_ex2_door", "ex2_door", FromShed));
        Guarded("透明_ex3_hole", court, () => ShowAlone("up_ex03_hole"), Caught("３", "up_ex03_hole", "ex03_hole", FromCourt));
        Guarded("透明_ex5_ball", annex, () => Run(GoToBall()), Caught("５１", "up_ex05_ball", "ex05_ball", FromAnnex));
        Guarded("透明_ex5_pcroom", annex, () => Push("up_ex05_pcroom"), Caught("５２", "up_ex5_door", "ex05_door", FromAnnex));
        GameOverOverlays(WrongTurn.Overlay);
    }

    private void Guarded(string hotSpot, Func<bool> isSafe, Action action, GameOver otherwise)
    {
        GameOverOverlays(otherwise.Overlay);
        DrawAhead((hotSpot, otherwise.Shots[0].CloseUp!));
        Tap(hotSpot, me =>
        {
            if (isSafe())
            {
                action();
                return;
            }
            Off(hotSpot);
            me.Run(Lose(otherwise));
        });
    }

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
