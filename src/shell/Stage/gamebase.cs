using com.korumbe;
using com.korumbe.adv;
using com.korumbe.adv.ui;

/// <summary>The stage base: loads and binds the interface that all stages share, then hands over to the stage's own set-up.</summary>
public sealed partial class gamebase : Script
{
    public const string CloseButton = "閉じるボタン";

    private static readonly string[] InterfaceScenes =
        ["MyGameAsset/Scene/gamefront", "MyGameAsset/Scene/commonitems", "MyGameAsset/Scene/ui"];

    private bool アイテムアップ中;

    // These four are there by the time onCompleteSetup runs.
    public GameViews Views { get; private set; } = null!;
    public GameViewsForFront UpViews { get; private set; } = null!;
    public manyItemBox itembox { get; private set; } = null!;
    public gamefront front { get; private set; } = null!;

    /// <summary>The stage's own set-up. It never runs if the game cannot be configured.</summary>
    public Action? onCompleteSetup { get; set; }

    // No stage has an information text, so these two stay unset.
    public TextArea? infolabel { get; set; }
    public bool テキスト表示中 { get; set; }

    /// <summary>Whether the stage is in the middle of something that may still open or close a close-up.</summary>
    private bool IsStagePlaying =>
        World.Sequences.Running.Any(sequence => sequence.Owner != this && sequence.Owner.Node.Scene == Node.Scene)
        || (UpViews.表示中か && !SceneObject.Named(CloseButton).アクティブ);

    public void set設定終了(Action action) => onCompleteSetup = action;

    /// <summary>Takes the top close-up away. Showing the one beneath, if any, turns the close button on again.</summary>
    public void onTap閉じるボタン(SceneObject? me)
    {
        SceneObject.Named(CloseButton).setアクティブ(false);
        if (UpViews.表示中か)
        {
            UpViews.hide();
            アイテムアップ中 = false;
        }
        フッター入換(NormalFooter);
    }

    public void onTap左ボタン(SceneObject me) => Views.showBefore();

    public void onTap右ボタン(SceneObject me) => Views.showNext();

    public void onShow情報テキスト() { }

    protected override void OnCreate() => Run(LoadInterface());

    protected override void OnStart()
    {
        if (GameEnv.is設定完了()) Run(SetUpNextFrame());
    }

    private static void LoadInterfaceScenes() => Array.ForEach(InterfaceScenes, GameEnv.シーン追加);

    private IEnumerable<Wait> LoadInterface()
    {
        if (GameEnv.is設定完了())
        {
            LoadInterfaceScenes();
            yield break;
        }
        GameEnv.シーン追加(GameEnv.SceneName);
        yield return Wait.NextFrame;
        GameEnv.setup(() =>
        {
            if (!IsAlive) return;
            LoadInterfaceScenes();
            Run(SetUpNextFrame());
        }, () => Log.Error("初期化に失敗しました"));
    }

    private IEnumerable<Wait> SetUpNextFrame()
    {
        yield return Wait.NextFrame;
        setup();
    }

    private void setup()
    {
        setup_serifu();
        front = Node.FindAny<gamefront>() ?? throw new MissingObjectException(nameof(gamefront));
        front.onゲーム画面復帰 = フッター表示;
        Views = GameViews.Named("Views");
        UpViews = (GameViewsForFront)GameViews.Named("UpViews");
        UpViews.onShow = onShowアップ画面;
        itembox = ItemBox.Find(manyItemBox.Strip) as manyItemBox ?? throw new MissingObjectException(manyItemBox.Strip);
        itembox.onShowCallKicker = onShowCallアイテムボックス;

        var close = SceneObject.Named(CloseButton);
        close.onClick(onTap閉じるボタン);
        SceneObject.Named("HELPボタン").onClick(onTapHELPボタン);
        SceneObject.Named(manyItemBox.RightArrow).onClick(onTapアイテム右ボタン);
        SceneObject.Named(manyItemBox.LeftArrow).onClick(onTapアイテム左ボタン);
        close.setY(MathF.Truncate(close.recttransform.Position.Y) + Util.WholeNumber(Preferences.Current.GetString("広告とボタンの余白"), 0));

        SetUpDebugPanel();
        フッター表示();
        onCompleteSetup?.Invoke();
    }

    private void onShowアップ画面(string upname)
    {
        SceneObject.Named(CloseButton).setアクティブ(true);
        フッター入換(NormalFooter);
    }

    private void onShowCallアイテムボックス(string itemname)
    {
        // An item's close-up would swallow the "close" that the stage is about to give.
        if (IsStagePlaying) return;

        セリフ閉じる();
        if (アイテムアップ中) UpViews.hide();
        UpViews.showTop(itemname);
        アイテムアップ中 = true;
        フッター入換(RaisedFooter);
    }

    private void onTapアイテム右ボタン(SceneObject me)
    {
        GameEnv.se再生("ok");
        itembox.アイテム右スライド();
    }

    private void onTapアイテム左ボタン(SceneObject me)
    {
        GameEnv.se再生("ok");
        itembox.アイテム左スライド();
    }

    private void onTapHELPボタン(SceneObject me)
    {
        GameEnv.se再生("ok");
        フッターヘッダー非表示();
        front.メニュー画面表示();
    }
}
