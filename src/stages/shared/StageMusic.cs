namespace Mirudeone.Stages;

/// <summary>Each stage's piece of music, known before the stage is read, so that the piece can be made meanwhile.</summary>
public static class StageMusic
{
    /// <summary>The escape stages' pieces by number; every quiz stage plays the last.</summary>
    private static readonly string[] Pieces = ["bgm", "bgm", "bgm", "bgm_grandpa", "bgm_grandpa", "bgm_grandpa_stage2", "bgm_grandpa"];

    public static string Of(int stage) => Pieces[Math.Min(stage, Pieces.Length - 1)];

    /// <summary>The piece of the stage of that scene; none for a scene that is no stage.</summary>
    public static string? OfScene(string scene) =>
        scene.StartsWith("st", StringComparison.Ordinal) && int.TryParse(scene[2..], out var stage) && stage is >= 0 and <= Progress.LastStage
            ? Of(stage)
            : null;
}
