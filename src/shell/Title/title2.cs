using com.korumbe;
using com.korumbe.adv;

/// <summary>A title screen that starts without asking, keeps the game state, and offers the stage select.</summary>
public sealed class title2 : TitleScreen
{
    /// <summary>The places of stages 1 to 4.</summary>
    private static readonly string[] Places = ["PC室", "理科室", "美術室", "調理室"];

    protected override (string, Action<SceneObject>)[] Buttons =>
        [("select", onTapselect), ("newgame", onTapnewgame), ("ぽるむけアプリ", OpenPage), (AdCloseButton, onTap自社広告閉じる)];

    public static void onTapYes(SceneObject me)
    {
        Preferences.Current.SetString("場所", Places[0]);
        StartNewGame();
    }

    /// <summary>A place that is not known counts as the first.</summary>
    protected override int ContinueStage => 1 + Math.Max(0, Array.IndexOf(Places, Preferences.Current.GetString("場所", Places[0])));

    public void onTapcontinue(SceneObject me)
    {
        CloseAdPage();
        GameEnv.se再生("ok");
        Progress.Enter(ContinueStage);
    }

    private static void onTapselect(SceneObject me)
    {
        GameEnv.se再生("ok");
        GameEnv.シーン追加("select");
    }

    private static void onTapnewgame(SceneObject me)
    {
        GameEnv.se再生("ok");
        Progress.Enter(0);
    }
}
