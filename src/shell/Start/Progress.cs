/*
 * Reads stage numbers, kept as text in GameStat, with a fallback from the caller, and enters a
 * stage by its scene name: Enter(3) moves to st3.
 */
using com.korumbe;
using com.korumbe.adv;

/// <summary>The stage numbers in the game state.</summary>
public static class Progress
{
    public const string StageKey = "ステージ", LastClearKey = "最終クリア";
    public const int LastStage = 15;

    public static int Number(string key, int fallback) => Util.WholeNumber(GameStat.get値(key, ""), fallback);

    public static int Stage(int fallback) => Number(StageKey, fallback);

    public static void Enter(int stage) => GameEnv.シーン移動($"st{stage}");
}
