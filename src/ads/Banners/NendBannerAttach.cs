/*
 * Wraps the NEND banner component: both public builds end in the private one, which configures the
 * component from the stored parameters and creates the banner. Before a build, show and hide
 * change only the flag.
 */
namespace com.korumbe.ad;

public sealed class NendBannerAttach() : PositionedBannerAdapter("NEND", "apikey", "spotid")
{
    public KorumbeNendAdBanner? nend { get; private set; }

    public override void build() => Build(0, 0);

    public override void build_広告位置を指定できる様に頑張ったが諦めた関数()
    {
        var screen = World.Platform.Display;
        // Converts design units to device-independent ones. With a display 1080 pixels wide,
        // density 3 and a design width of 640, the scale is 1080 / 3 / 640 = 0.5625, so a margin
        // of 40 becomes 22.5.
        var scale = screen.Width / screen.Density / World.Screen.Width;
        Build(scale * マージンtop, scale * マージンbottom);
    }

    public override void show()
    {
        nend?.Show();
        base.show();
    }

    public override void hide()
    {
        nend?.Hide();
        base.hide();
    }

    private void Build(float top, float bottom)
    {
        nend = Node.Add<KorumbeNendAdBanner>();
        nend.setAccountAndroid(plist["apikey"], plist["spotid"]);
        nend.automaticDisplay = false;
        nend.adjustSize = true;
        nend.outputLog = true;
        nend.setSize(広告タイプ);
        nend.setMargin(0, top, 0, bottom);
        nend.setGravity(アンカー);

        nend.Loaded += () => Log.Debug("NEND バナー広告のロードが完了しました。");
        nend.Received += () => Log.Debug("NEND バナー広告の受信に成功しました。");
        nend.FailedToReceive += message => Log.Debug($"NEND バナー広告の受信に失敗しました。エラーメッセージ: {message}");
        nend.Clicked += () => Log.Debug("NEND バナー広告がクリックされました。");
        nend.Back += () => Log.Debug("NEND バナー広告が画面上に復帰しました。");

        nend.makebanner();
        // Derived from the requested type, not reported by the network.
        広告高さ = 広告タイプ switch { BannerAttach.ADTYPE_320x50 => 50, BannerAttach.ADTYPE_300x250 => 250, _ => 0 };
    }
}
