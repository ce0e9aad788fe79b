/*
 * Builds the list once, in OnStart: each stage gets its clear mark and its button, whose tap
 * enters that stage. A subclass changes the list through ClearKey and LastStage alone, and the
 * scene needs objects named for each number up to LastStage.
 */
using com.korumbe;
using com.korumbe.adv;

/// <summary>The stage select, loaded on top of a stage. It opens every stage up to one past the highest cleared.</summary>
public class select : Script
{
    protected virtual string ClearKey => Progress.LastClearKey;

    protected virtual int LastStage => Progress.LastStage;

    protected override void OnStart()
    {
        var cleared = Progress.Number(ClearKey, 0);
        for (var stage = 1; stage <= LastStage; stage++)
        {
            // With 3 cleared, stage 4 gives 3 <= 3 and opens, while 5 stays dimmed; with 0, stage
            // 1 is open.
            var isOpen = stage - 1 <= cleared;
            SceneObject.Named($"st{stage}clear").setアクティブ(stage <= cleared);

            var button = SceneObject.Named($"st{stage}");
            button.setタップ可(isOpen, false);
            button.setアルファ(isOpen ? 1 : 0.5f);
            button.onClick(onTapst, stage);
        }
        SceneObject.Named("戻る").onClick(onTap戻る);
    }

    private static void onTapst(SceneObject me, int stnum)
    {
        GameEnv.se再生("ok");
        Progress.Enter(stnum);
    }

    private static void onTap戻る(SceneObject me)
    {
        GameEnv.シーン削除("select");
        GameEnv.se再生("cancel");
    }
}
