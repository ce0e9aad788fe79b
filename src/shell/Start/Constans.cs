/// <summary>What identifies this build and addresses its server.</summary>
public static class Constans
{
    public const string バンドル名 = "com.korumbegame.vosu_ram";
    public const string アプリ名 = "ミルデオーネ";
    public const string バンドルバージョン = "1.0.0";
    public const string バージョン = "100";
    public const string OS = "android";
    public const string aid = "10038";

    /// <summary>The query that every request begins with.</summary>
    public const string BuildQuery = "?os=#OS#&version=#バージョン#&aid=#aid#";
    /// <summary>
    /// A template for Requests.Fill, which fills #ステージ# only when it is given a stage, and gets the
    /// installation's id, creating it if need be, only for a template that contains #固有ID#.
    /// </summary>
    public const string クリア調査PHP = "stage.php" + BuildQuery + "&u=#固有ID#&last_clear_stage=#ステージ#";

    /// <summary>
    /// Worked out on each use, and throws until GameSettings.Current has been set, so nothing may
    /// read it earlier.
    /// </summary>
    public static string ゲームURL => GameSettings.Current.ServerRoot + "vosu_ram/";
    public static string 自社広告共通処理URL => GameSettings.Current.ServerRoot + "webview/ourapp/ourapp.php" + BuildQuery + "&u=#固有ID#";
    public static string 自社広告リスト共通処理URL => GameSettings.Current.ServerRoot + "webview/ourapp/oneapp.php" + BuildQuery + "&u=#固有ID#";
}
