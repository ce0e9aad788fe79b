/*
 * Switches between the overlay screens through the view set UIViews, in which one view shows at a
 * time, and wires up their buttons. OnCreate runs setup, which must find UIViews and the named
 * buttons before any screen can be shown. Stage code opens a screen through the public methods;
 * buttons then close it, move to another view or leave the scene through Leave. The hint screen is
 * a script added to the same node, and it uses this one's UIViews and close handler.
 */
using com.korumbe;
using com.korumbe.adv;

/// <summary>The screens that lie over a stage: menu, between stages, game over, all clear and hints.</summary>
public sealed class gamefront : Script
{
    private const string DefaultReviewPage = "https://example.com/mirudeone/review";

    /// <summary>
    /// 押した lets the button ジョイント表示 work once. isAllClear is set by オールクリア画面表示 and decides where
    /// closing the menu leads.
    /// </summary>
    private bool 押した, isAllClear;

    public GameViews UIViews { get; private set; } = null!;
    public gamefront_hint ヒント画面 { get; private set; } = null!;

    /// <summary>Runs when the menu or the hint screen closes.</summary>
    public Action? onゲーム画面復帰 { get; set; }

    private static int Stage => Progress.Stage(1);

    public void ジョイント待ち画面表示() => UIViews.show("ジョイント待ちview", false);

    /// <summary>
    /// The place text stays hidden on this view, because onShow lets it appear only for the exact
    /// names メニューview and ジョイントview.
    /// </summary>
    public void ジョイント待ち画面表示_2()
    {
        レクタングル表示();
        UIViews.show("ジョイントview_2", false);
    }

    /// <summary>This screen has no way to the next stage, so it says where to find one.</summary>
    public void オールクリア画面表示()
    {
        SceneObject.Named("つづきの案内").set表示可(Stage < Progress.LastStage, false);
        isAllClear = true;
        UIViews.show("オールクリアview", false);
    }

    public void メニュー画面表示() => Run(playメニュー画面表示());

    public void howto表示() => Run(Show("howtoview"));

    public IEnumerable<Wait> playメニュー画面表示()
    {
        // The joint screen writes its stage number into this same text, so the menu must put its
        // own words back each time it opens.
        TextArea.Named("場所テキスト").settext(Preferences.Current.GetString("場所"));
        yield return Wait.NextFrame;
        yield return Run(Show("メニューview"));
    }

    public IEnumerable<Wait> playオールクリア画面表示()
    {
        yield return Wait.NextFrame;
        yield return Run(Show("オールクリアview"));
    }

    public void レクタングル表示() => Banners.Switch(Banners.Rectangle, true);

    public void レクタングル非表示() => Banners.Switch(Banners.Rectangle, false);

    /// <summary>
    /// Serves the hint screen's close button too. After an all clear it goes back to that screen
    /// and onゲーム画面復帰 does not run; otherwise the view is hidden first, so the callback finds no
    /// view showing.
    /// </summary>
    public void onTap閉じるボタンinメニュー(SceneObject me)
    {
        Log.Debug("1");
        GameEnv.se再生("cancel");
        // The menu can be opened from the all-clear screen, and the stage beneath that is over.
        if (isAllClear)
        {
            オールクリア画面表示();
            return;
        }
        UIViews.hide();
        onゲーム画面復帰?.Invoke();
    }

    public void onTaphowto閉じるボタン(SceneObject me)
    {
        GameEnv.se再生("cancel");
        // The how-to screen closes to the menu, not to the stage.
        UIViews.show("メニューview", false);
    }

    protected override void OnCreate() => setup();

    private static void Bind(Action<SceneObject> handler, params string[] buttons)
    {
        foreach (var button in buttons) SceneObject.Named(button).onClick(handler);
    }

    private static void onTapレビューボタン(SceneObject me)
    {
        GameEnv.se再生("ok");
        Links.Open(Preferences.Current.GetString("レビューURL", DefaultReviewPage));
    }

    private static void onTapバグ報告(SceneObject me)
    {
        GameEnv.se再生("ok");
        var subject = $"バグ報告[{Constans.アプリ名}:{Constans.OS}:{Constans.バージョン}]";
        // The subject holds brackets, colons and Japanese text, so it is escaped to stay one value
        // in the address.
        Links.Open($"mailto:{Preferences.Current.GetString("バグ報告アドレス")}?subject={Uri.EscapeDataString(subject)}");
    }

    private void setup()
    {
        UIViews = GameViews.Named("UIViews");
        // Two screens write into the one place text, so it lies above both and shows only with them.
        UIViews.onShow = view => SceneObject.Named("場所テキスト").set表示可(view is "メニューview" or "ジョイントview", false);
        // A switch of views calls onHide before onShow, so opening the menu hides the text and
        // then shows it again. The other order would leave it hidden.
        UIViews.onHide = _ => SceneObject.Named("場所テキスト").set表示可(false, false);

        SceneObject.Named("ジョイント表示").onClickCoroutine(onTapジョイント表示);
        Bind(onTapホームボタン, "ホームボタンinジョイント", "ホームボタンinメニュー2", "ホームボタンinメニュー", "ホームボタンinオールクリア");
        Bind(onTapSelectボタン, "selectinメニュー", "selectinジョイント");
        Bind(onTapバグ報告, "バグ報告ボタンinオールクリア", "バグ報告ボタンinメニュー");
        Bind(onTapレビューボタン, "レビューinオールクリア", "レビューinオールクリア3", "レビューinオールクリア4");
        Bind(onTap閉じるボタンinメニュー, "閉じるボタンinメニュー");
        Bind(onTaphowto閉じるボタン, "howto閉じるボタン");
        Bind(onTapNext, "Nextinジョイント");
        Bind(onTapリトライ, "リトライ");
        Bind(onTapリトライ_2, "リトライ_2");

        ヒント画面 = Node.Add<gamefront_hint>();
        // The buttons of the hint screen are bound in there, and it needs this object for the
        // close handler.
        ヒント画面.setup(this);
    }

    private IEnumerable<Wait> Show(string view)
    {
        UIViews.show(view, false);
        yield return Wait.NextFrame;
    }

    private IEnumerable<Wait> onTapジョイント表示(SceneObject me)
    {
        if (押した) yield break;
        // Set before the wait, so that a second tap during it does not start another run.
        押した = true;
        yield return Wait.Seconds(Util.WholeNumber(Preferences.Current.GetString("ジョイント待ち"), 1));

        レクタングル表示();
        TextArea.Named("場所テキスト").settext($"{Stage}");
        UIViews.show("ジョイントview", false);
    }

    private void onTapホームボタン(SceneObject me) => Leave(() => GameEnv.シーン移動("title"));

    private void onTapSelectボタン(SceneObject me) => Leave(() => GameEnv.シーン追加("select"));

    private void onTapリトライ(SceneObject me) => Leave(() => Progress.Enter(Stage));

    private void onTapリトライ_2(SceneObject me) => onTapリトライ(me);

    private void onTapNext(SceneObject me) => Leave(() => Progress.Enter(Stage + 1));

    /// <summary>
    /// The joint screens switch the rectangle banner on, so each way out to another scene passes
    /// through here to switch it off first.
    /// </summary>
    private void Leave(Action changeScene)
    {
        レクタングル非表示();
        GameEnv.se再生("ok");
        changeScene();
    }
}
