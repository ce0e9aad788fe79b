/*
 * Runs the debug panel: the button moves it in or out and refills its text, and a tap on it pages
 * through the list.
 */
using com.korumbe.adv;

public sealed partial class gamebase
{
    private const string DebugPanel = "DEBUGスクロール", DebugList = "DEBUGフラグリスト";

    /// <summary>In design units: a line of the list, and how far a tap scrolls it.</summary>
    private const float DebugLine = 35, DebugPage = 20 * DebugLine;

    private bool スクロール表示中;

    private static void ScrollDebugList(SceneObject me)
    {
        var list = SceneObject.Named(DebugList);
        var next = list.recttransform.Position.Y + DebugPage;
        // With 50 entries the list is 1750 long: from 0, taps go to 700 and 1400, and the next,
        // 2100, wraps to 0.
        list.setY(next < GameStat.Entries.Count * DebugLine ? next : 0);
    }

    private void SetUpDebugPanel()
    {
        var button = SceneObject.Named("DEBUGボタン");
        button.onClick(onTapDEBUGボタン);
        button.setアクティブ(GameSettings.Current.Debug);
        SceneObject.Named(DebugPanel).onClick(ScrollDebugList);
    }

    private void onTapDEBUGボタン(SceneObject me)
    {
        スクロール表示中 = !スクロール表示中;
        SceneObject.Named(DebugPanel).setPosition(new(スクロール表示中 ? 0 : 1000, 0));
        // Taken only on opening, so later changes show after the next opening.
        if (スクロール表示中) TextArea.Named(DebugList).settext(GameStat.instance.ToString());
    }
}
