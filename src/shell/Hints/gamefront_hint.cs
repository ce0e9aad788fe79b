/*
 * Shows the hint screen and decides what a tap on a level does. ヒント画面表示 opens the view and
 * remembers the hint id; onTapヒントボタン then shows the text, asks for the earlier levels first, or
 * starts an ad. A finished ad comes back through onFinishインセンティブ, which saves the unlock and
 * redraws. The enum's values index the buttons, flags and texts alike, so all must keep the same
 * order.
 */
using com.korumbe;
using com.korumbe.adv;

/// <summary>The hint screen: three levels for the stage's current hint id, each unlocked for good by a reward ad.</summary>
public sealed partial class gamefront_hint : Script
{
    private gamefront 親 = null!;
    private string 表示中のヒント名 = "";

    /// <summary>The names are part of the preference keys.</summary>
    public enum ヒント種類 { ヒント1, ヒント2, ヒント3 }

    /// <summary>One for each level.</summary>
    public static IReadOnlyList<string> Buttons { get; } = ["ヒントボタン", "ヒントボタン2", "ヒントボタン3"];

    /// <summary>1 once that level is unlocked.</summary>
    public static int ヒント状況取得(string ヒント名, ヒント種類 種類) => Preferences.Current.GetInt(ヒント名 + 種類);

    public static int[] ヒント状況取得(string ヒント名) => [.. Enum.GetValues<ヒント種類>().Select(種類 => ヒント状況取得(ヒント名, 種類))];

    public static string[] ヒント内容取得(string ヒント名) => [hint.getヒント1(ヒント名), hint.getヒント2(ヒント名), hint.getヒント3(ヒント名)];

    public static void ヒント開放(string ヒント名, ヒント種類 種類)
    {
        Log.Debug($"動画DEBUG ヒント開放={ヒント名}");
        Log.Debug($"動画DEBUG ヒント開放={ヒント名}{種類}");
        // The key is the id followed by the level's name: id "a" and the second level give
        // "aヒント2".
        Preferences.Current.SetInt(ヒント名 + 種類, 1);
        Preferences.Current.Save();
    }

    public static void ヒント画面描画(string ヒント名, ヒント種類 種類)
    {
        var flags = ヒント状況取得(ヒント名);
        foreach (var (level, button) in Buttons.Index())
        {
            // Level 1 of the loop, once unlocked, gets the picture btn_hint_2_free.
            SceneObject.Named(button).set画像($"Images/Stage/ui/btn_hint_{level + 1}{(flags[level] != 0 ? "_free" : "")}");
        }
        // A locked level blanks the text, so that no earlier hint stays on screen.
        Say(flags[(int)種類] == 1 ? ヒント内容取得(ヒント名)[(int)種類] : "");
    }

    public static void onFinishインセンティブ(string 解放ヒント名, ヒント種類 種類)
    {
        // Must come before the drawing, which reads the flags back from the preferences.
        ヒント開放(解放ヒント名, 種類);
        ヒント画面描画(解放ヒント名, 種類);
    }

    public void setup(gamefront gamefront)
    {
        親 = gamefront;
        SceneObject.Named("閉じるボタンinヒント").onClick(親.onTap閉じるボタンinメニュー);
        foreach (var (level, button) in Buttons.Index()) SceneObject.Named(button).onClick(onTapヒントボタン, (ヒント種類)level);
    }

    /// <summary>Opens the screen on the first level of that hint id.</summary>
    public void ヒント画面表示(string ヒント名)
    {
        親.UIViews.show("ヒントview", false);
        表示中のヒント名 = ヒント名;
        ヒント画面描画(ヒント名, ヒント種類.ヒント1);
    }

    private static void Say(string text) => TextArea.Named("ヒントテキスト").settext(text);

    private void onTapヒントボタン(SceneObject self, ヒント種類 種類)
    {
        GameEnv.se再生("ok");
        var id = 表示中のヒント名;
        var flags = ヒント状況取得(id);
        // The percentage of ads that are of the Oru kind. The draw runs from 0 to 99, so a share
        // of 30 picks Oru for 0 to 29 and a video for the rest; 100 leaves no videos and 0 no Oru.
        var incentiveShare = Util.WholeNumber(Preferences.Current.GetString("広告報酬Oru比率"), 100);

        // An unlocked level is shown at once without an ad. The checks after it make the levels
        // open in order.
        if (flags[(int)種類] == 1) ヒント画面描画(id, 種類);
        else if (種類 == ヒント種類.ヒント2 && flags[0] == 0) Say("ヒント1を開放してください");
        else if (種類 == ヒント種類.ヒント3 && (flags[0] == 0 || flags[1] == 0)) Say("ヒント1及び、ヒント2を開放してください");
        else if (World.Platform.Random.Next(100) < incentiveShare) Oru広告報酬(id, 種類);
        else 動画広告報酬(id, 種類);
    }
}
