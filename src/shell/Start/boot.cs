/*
 * Adds the GameEnv scene, waits a frame for it, then has GameEnv fetch the configuration.
 * OnConfigured creates the ad slots and sets confloaded. OnFrame checks that flag together with
 * アニメ再生完了 and changes the scene once both are set.
 */
using com.korumbe;
using com.korumbe.ad;

/// <summary>The start scene: has the game configured, creates the ad slots, and moves on. If that fails, it stays.</summary>
public sealed class boot : Script, IEveryFrame
{
    private const string アクセス解析PHP = "i.php" + Constans.BuildQuery + "&u=#固有ID#";
    private const string StartUpInterstitial = "起動後インターステシャル";

    /// <summary>
    /// Holds for the run, so coming back to this scene skips the set-up and moves on after one
    /// frame.
    /// </summary>
    private static readonly PerRun<bool> confloaded = new();

    private bool アニメ再生完了;

    private string 次のシーン名 => Node.Setting(nameof(次のシーン名)) ?? "title";

    public void OnFrame()
    {
        if (アニメ再生完了 && confloaded.Value) GameEnv.シーン移動(次のシーン名);
    }

    protected override void OnCreate() => GameEnv.シーン追加(GameEnv.SceneName);

    protected override void OnStart() => Run(StartUp());

    private static void バナー広告作成()
    {
        foreach (var slot in (string[])[Banners.Footer, Banners.RaisedFooter, Banners.Rectangle]) Ad.instance!.バナー作成(slot);
    }

    private static void インターステシャル広告作成() => Ad.instance!.インターステシャル作成(StartUpInterstitial);

    private static void 動画広告作成() => Ad.instance!.動画広告作成(gamefront_hint.VideoSlot);

    private static void エラー表示() => Log.Debug("ローディングに失敗した。アプリを起動しません。");

    private static IEnumerable<Wait> インストール通知() => Requests.Report(Requests.Fill(Constans.ゲームURL + アクセス解析PHP));

    private static void OnResume()
    {
        var preferences = Preferences.Current;
        if (preferences.GetString("adenable", "off") == "off") return;
        if (preferences.GetString("広告報酬発生", "no") == "yes")
        {
            // Cleared as it is used, so just one return to the game is spared and the next may
            // show the interstitial.
            preferences.SetString("広告報酬発生", "no");
            Log.Debug("広告報酬発生直後は再開イベントが発生しちゃう。インターステシャルは表示しない");
            return;
        }
        Ad.getインターステシャル(StartUpInterstitial)?.show();
    }

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.NextFrame;
        アニメ再生完了 = true;
        if (confloaded.Value) yield break;

        GameEnv.setup(OnConfigured, エラー表示);
        yield return Run(インストール通知());
        yield return Wait.NextFrame;
    }

    private void OnConfigured()
    {
        World.FrameRate = 24;
        Ad.instance!.ゲームURL = Constans.ゲームURL;
        バナー広告作成();
        インターステシャル広告作成();
        動画広告作成();
        Ad.instance!.インセンティブ広告作成();
        GameEnv.instance!.onアプリ再開 = OnResume;
        // Comes last: if a step above throws, GameEnv catches it and the flag stays false, which
        // keeps OnFrame from leaving with the ads half set up.
        confloaded.Value = true;
    }
}
