public sealed partial class gamebase
{
    private const string NormalFooter = "normal", RaisedFooter = "up";

    /// <summary>Lasts from stage to stage.</summary>
    private static readonly PerRun<string> 現在のフッター = new(() => NormalFooter);

    public void フッター表示()
    {
        var raised = 現在のフッター.Value == RaisedFooter;
        Banners.Switch(Banners.Footer, !raised);
        Banners.Switch(Banners.RaisedFooter, raised);
    }

    public void フッター入換(string kind)
    {
        // The same kind again does nothing, so it does not bring back banners that フッターヘッダー非表示 has
        // hidden.
        if (現在のフッター.Value == kind) return;
        現在のフッター.Value = kind;
        フッター表示();
    }

    public void フッターヘッダー非表示()
    {
        // 現在のフッター keeps its value here, so フッター表示 later restores the footer that was in use.
        Banners.Switch(Banners.Footer, false);
        Banners.Switch(Banners.RaisedFooter, false);
    }

    public void フッターヘッダー表示() => フッター表示();

    public void ゲーム画面復帰() => フッター表示();
}
