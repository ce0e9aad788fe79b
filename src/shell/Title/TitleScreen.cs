/*
 * Prepares a title screen behind its cover: asks for the configuration if none is applied, shows
 * the title view, binds the buttons, fades the cover and, if the preferences say so, opens the
 * in-house ad page. Subclasses supply Buttons and ContinueStage, and can build their handlers from
 * the shared actions here. StartUp must have set Views before onTapNo can use it.
 */
using System.Numerics;
using com.korumbe;
using com.korumbe.adv;

/// <summary>What both title screens do. The outside pages are settings of the scene.</summary>
public abstract class TitleScreen : Script
{
    protected const string AdCloseButton = "自社広告閉じる";

    /// <summary>Hides the title until it has been shown, then fades away.</summary>
    public const string Cover = "ロードフェード";

    /// <summary>The kinds of title screen that have opened the in-house ad page in this run.</summary>
    private static readonly PerRun<HashSet<Type>> 自社広告自動表示済み = new(() => []);

    private WebviewWithEasyMargin? 自社広告webview;

    protected GameViews Views { get; private set; } = null!;

    protected abstract (string Button, Action<SceneObject> Handler)[] Buttons { get; }

    /// <summary>The stage that continuing enters.</summary>
    protected abstract int ContinueStage { get; }

    /// <summary>
    /// nameof makes the property's name the scene object's name as well, so renaming one alone
    /// breaks the lookup.
    /// </summary>
    private Rect webviewのサイズ指定用 => SceneObject.Named(nameof(webviewのサイズ指定用)).recttransform;

    public void show自社広告表示()
    {
        SceneObject.Named(AdCloseButton).setアクティブ(true);
        var screen = new Vector2(GameEnv.instance!.実際の画面width, GameEnv.instance.実際の画面height);
        自社広告webview = webviewのサイズ指定用.Node.Add<WebviewWithEasyMargin>();
        自社広告webview.init();
        自社広告webview.setMarginByRectTransform(webviewのサイズ指定用, screen, screen);
        自社広告webview.LoadUrl(Requests.Fill(Constans.自社広告リスト共通処理URL));
        自社広告webview.show();
    }

    public void onTapNo(SceneObject me)
    {
        GameEnv.se再生("cancel");
        Views.show("Title", false);
    }

    protected static void StartNewGame()
    {
        GameEnv.se再生("ok");
        // Comes before Enter, so that stage 0 starts from a cleared state.
        GameStat.allclear();
        Progress.Enter(0);
    }

    /// <summary>Opens the page that the button's "data-page" names.</summary>
    protected static void OpenPage(SceneObject button) => Links.Open(button.Node.Setting("page") ?? "");

    protected override void OnStart() => Run(StartUp());

    protected void onTap自社広告閉じる(SceneObject me)
    {
        GameEnv.se再生("cancel");
        CloseAdPage();
    }

    protected void CloseAdPage()
    {
        var close = SceneObject.Named(AdCloseButton);
        // The close button's state tells whether the page is open, so a call with no page open
        // does nothing.
        if (!close.アクティブ) return;
        close.setアクティブ(false);
        自社広告webview?.hide();
    }

    private static IEnumerable<Wait> FadeAway(SceneObject cover)
    {
        yield return cover.Run(cover.フェードアウト(1));
        cover.setアクティブ(false);
    }

    private IEnumerable<Wait> StartUp()
    {
        if (!GameEnv.is設定完了())
        {
            GameEnv.シーン追加("gameenv");
            yield return Wait.NextFrame;
            // Needs the GameEnv object, hence the added scene and the frame's wait. The screen
            // goes on without waiting for the answer.
            GameEnv.setup(null, null);
        }
        Views = GameViews.Named("views");
        Views.show("Title", false);
        GameEnv.bgm準備($"st{ContinueStage}");
        yield return Wait.NextFrame;

        foreach (var (button, handler) in Buttons) SceneObject.Named(button).onClick(handler);
        // Follows the binding, so the title is revealed only once its buttons have their handlers.
        Run(FadeAway(SceneObject.Named(Cover)));

        if (Preferences.Current.GetString("自社広告表示", "no") != "yes") yield break;
        // Add gives false for a type already in the set, so each concrete title class opens the
        // page by itself once a run.
        if (自社広告自動表示済み.Value.Add(GetType())) show自社広告表示();
        else Log.Debug("すでに表示済み");
    }
}
