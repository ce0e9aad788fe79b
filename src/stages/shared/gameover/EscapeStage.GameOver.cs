namespace Mirudeone.Stages;

public abstract partial class EscapeStage
{
    private readonly List<Hazard> hazards = [];

    /// <summary>Every hot-spot of the stage that can end in a game over, in the order of binding; the tests read it.</summary>
    public IReadOnlyList<Hazard> GameOverHotSpots => hazards;

    /// <summary>Binds the hot-spots that can end in a game over.</summary>
    protected void Hazards(params IEnumerable<Hazard> each)
    {
        foreach (var hazard in each)
        {
            hazards.Add(hazard);
            TapSequence(hazard.HotSpot, _ => Tapped(hazard));
            if (hazard.Opens is { } view) DrawAhead((hazard.HotSpot, view));
        }
    }

    /// <summary>Binds the overlays that lead to the game-over screen.</summary>
    protected void GameOverOverlays(params IEnumerable<string> overlays)
    {
        foreach (var overlay in overlays) Tap(overlay, onTap透明_オールクリア);
    }

    /// <summary>Plays a failure. Flags and items stay as they are; only the checkpoint is written.</summary>
    protected IEnumerable<Wait> Lose(GameOver gameOver)
    {
        yield return Run(Perform(gameOver.Shots));
        On(gameOver.Overlay);
        gameOver.Checkpoint.Write();
    }

    protected IEnumerable<Wait> Perform(IEnumerable<Shot> shots)
    {
        foreach (var shot in shots)
        {
            if (shot.CloseUp is { } closeUp)
            {
                ShowAlone(closeUp);
                if (!shot.KeepsCloseButton) Off(CloseButton);
            }
            if (shot.Sound is { } sound) Play(sound);
            Hide(shot.Hidden);
            Show(shot.Shown);
            yield return Seconds(shot.Seconds);
        }
    }

    /// <summary>Shows the room of the first checkpoint flag that is set, or else the first room of all.</summary>
    protected void ResumeAt(string firstRoom, params (string Flag, string Room)[] checkpoints) =>
        MoveTo(checkpoints.Where(checkpoint => IsDone(checkpoint.Flag)).Select(checkpoint => checkpoint.Room).FirstOrDefault(firstRoom));

    /// <summary>Evaluated at the tap, so that a safe tap does its first step at once.</summary>
    private IEnumerable<Wait> Tapped(Hazard hazard)
    {
        if (hazard.ClosesDialogue) CloseDialogue();
        if (hazard.IsSafeWith(Selected))
        {
            if (hazard.Remedy is { } item) Remove(item);
            return hazard.Safe();
        }
        Off(hazard.HotSpot);
        return Lose(hazard.Caught());
    }

    private void onTap透明_オールクリア(SceneObject me) => 基礎.ジョイント表示_2();
}
