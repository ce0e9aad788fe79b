namespace Mirudeone.Stages;

/// <summary>One riddle, answered on dials. Nothing of it is saved, so every entry asks it afresh.</summary>
/// <param name="number">The stage's number.</param>
/// <param name="code">The right face of each dial.</param>
/// <param name="faces">The faces of every dial, in turning order.</param>
public abstract class QuizStage(int number, string code, string faces = "1234567890") : StageScript
{
    private const string ClearButton = "透明_オールクリア";

    private readonly Dial[] dials =
        [.. code.Select((_, i) => new Dial($"透明_q_{i + 1}", [.. faces.Select(face => Picture(i, face))]))];

    /// <summary>Each dial with its right face.</summary>
    public IEnumerable<(Dial Dial, string Face)> Solution => dials.Zip(code.Select((face, i) => Picture(i, face)));

    protected sealed override int Number => number;

    private bool ShowsAnswer => Solution.All(right => IsShown(right.Face));

    protected sealed override void setup()
    {
        MoveTo("bg01");
        // Bound directly, as the one tap that leaves the dialogue line alone.
        SceneObject.Named(ClearButton).onClick(onTap透明_オールクリア);
        Handlers(onTap透明_問題up, onTap透明_見る);
        Dials(dials);
        Sequences(onTap透明_ok);
        TapSequence("透明_見ない", BackToRoom);
        TapSequence("透明_閉じる3", BackToRoom);
        DrawAhead(("透明_問題up", "up_qest"), ("透明_見る", "up_answer"), (ClearButton, "ジョイント待ちview"));

        // There are neither items nor hints here.
        Off(manyItemBox.Strip, "アイテム欄", "HELPTESTボタン");
        Music(Theme);
    }

    protected sealed override void BeforeEveryTap() => CloseDialogue();

    protected virtual void ShowEndScreen() => 基礎.ジョイント表示();

    private static string Picture(int dial, char face) => $"qest{dial + 1}_{face}";

    private void onTap透明_問題up(SceneObject me) => ShowAlone("up_qest");

    private IEnumerable<Wait> onTap透明_ok(SceneObject me)
    {
        if (!ShowsAnswer)
        {
            Play("false");
            yield break;
        }
        Off(CloseButton, "透明_ok", "透明_問題up");
        yield return Seconds(0.1);

        Play("true");
        Show("seikai");
        Off(dials.Select(dial => dial.HotSpot));
        On("透明_見る", "透明_見ない");
    }

    private void onTap透明_見る(SceneObject me)
    {
        Close();
        ShowAlone("up_answer");
        Off(CloseButton);
    }

    private IEnumerable<Wait> BackToRoom(SceneObject me)
    {
        Close();
        yield return Seconds(0.5);

        On(ClearButton);
    }

    private void onTap透明_オールクリア(SceneObject me)
    {
        Play("clear");
        ShowEndScreen();
    }
}
