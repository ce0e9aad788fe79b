using com.korumbe;
using com.korumbe.adv;

public sealed partial class gamebase
{
    /// <summary>Ends the stage on the between-stage screen.</summary>
    public void ジョイント表示()
    {
        クリア記録();
        フッターヘッダー非表示();
        front.ジョイント待ち画面表示();
    }

    /// <summary>Opens the game-over screen. The server hears of it as of a clear, but the stage does not count as cleared.</summary>
    public void ジョイント表示_2()
    {
        ReportStage();
        フッターヘッダー非表示();
        front.ジョイント待ち画面表示_2();
    }

    /// <summary>Ends the stage on the all-clear screen.</summary>
    public void オールクリア表示()
    {
        フッターヘッダー非表示();
        front.オールクリア画面表示();
        クリア記録();
    }

    /// <summary>Records the current stage as cleared and tells the server.</summary>
    public void クリア記録()
    {
        int stage = Progress.Stage(-1), best = Progress.Number(Progress.LastClearKey, -1);
        Log.Debug($"hhoyuji={stage}/saigo={best}");
        if (best < stage) GameStat.set値(Progress.LastClearKey, $"{stage}");
        ReportStage();
    }

    public void クリア表示()
    {
        GameEnv.se再生("clear");
        クリア記録();
        SceneObject.Named("クリアボタン").setアクティブ(true);
    }

    public void クリア状態通知(string stage) => Report(stage, logPrefix: "");

    private void ReportStage() => Report($"{Progress.Stage(-1)}", logPrefix: "urlllll=");

    private void Report(string stage, string logPrefix)
    {
        var url = Requests.Fill(Constans.ゲームURL + Constans.クリア調査PHP, stage);
        Log.Debug(logPrefix + url);
        Run(Requests.Report(url));
    }
}
