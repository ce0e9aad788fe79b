// Grandfather's ten riddles. docs/puzzles/quiz.md tells how each picture leads to its code.

public sealed class st6() : QuizStage(6, "6", faces: "1234567");
/// <summary>
/// The code's length sets the number of dials: "13" makes two, solved when qest1_1 and qest2_3
/// show.
/// </summary>
public sealed class st7() : QuizStage(7, "13", faces: "0123456789");
public sealed class st8() : QuizStage(8, "630");
public sealed class st9() : QuizStage(9, "75");
public sealed class st10() : QuizStage(10, "04");
public sealed class st11() : QuizStage(11, "3895");
public sealed class st12() : QuizStage(12, "307");
public sealed class st13() : QuizStage(13, "2698");
public sealed class st14() : QuizStage(14, "57");
public sealed class st15() : QuizStage(15, "777")
{
    /// <summary>
    /// Runs when the clear button is tapped, after its sound, in place of the ジョイント表示 the base
    /// class calls.
    /// </summary>
    protected override void ShowEndScreen() => 基礎.オールクリア表示();
}
