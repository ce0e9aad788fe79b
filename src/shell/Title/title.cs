/*
 * Buttons pairs each object's name with its handler for the base class. A tap on newgame only
 * shows the Caution view, and StartNewGame waits for YES there. A tap on continue asks nothing and
 * enters ContinueStage, read at that moment.
 */
using com.korumbe;
using com.korumbe.adv;

/// <summary>The title screen: a new game after a confirmation, or on from the stage played last.</summary>
public sealed class title : TitleScreen
{
    protected override (string, Action<SceneObject>)[] Buttons =>
    [
        ("newgame", onTapnewgame), ("continue", onTapcontinue), ("ぽるむけアプリ", OpenPage), (AdCloseButton, onTap自社広告閉じる),
        ("YES", onTapYes), ("NO", onTapNo), ("ぽるむけライン", OpenPage), ("ぽるむけTwitter", OpenPage),
    ];

    protected override int ContinueStage => Progress.Stage(0);

    private static void onTapYes(SceneObject me) => StartNewGame();

    private void onTapnewgame(SceneObject me)
    {
        CloseAdPage();
        GameEnv.se再生("ok");
        Views.show("Caution", false);
    }

    private void onTapcontinue(SceneObject me)
    {
        CloseAdPage();
        GameEnv.se再生("ok");
        Progress.Enter(ContinueStage);
    }
}
