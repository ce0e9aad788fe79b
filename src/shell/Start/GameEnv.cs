using com.korumbe.ad;
using com.korumbe.adv;

namespace com.korumbe;

/// <summary>The one object that lives for the whole run: configuration, sound, scene changes and the installation's id.</summary>
public sealed class GameEnv : Script
{
    public const string SceneName = "MyGameAsset/Scene/gameenv";

    private const string 設定PHP = "c.php" + Constans.BuildQuery;

    private static readonly PerRun<GameEnv?> first = new();
    private static readonly PerRun<string?> music = new();

    private bool 設定完了しているか;

    public static GameEnv? instance => first.Value;

    /// <summary>The piece of music that a scene plays, where it is known before the scene is read; set as the game is put together.</summary>
    public static Func<string, string?> MusicOf { get; set; } = _ => null;

    public Action? onアプリ一時停止 { get; set; }
    public Action? onアプリ再開 { get; set; }
    public Action? onシーン移動 { get; set; }
    public int 実際の画面width { get; private set; }
    public int 実際の画面height { get; private set; }
    public Camera Canvas表示用カメラ => Node.GetOrAdd<Camera>();

    private static ISoundPlayer? Sound => World.Current.Platform.Sound;

    private static SceneStack Scenes => World.Current.Scenes;

    /// <summary>Fetches and applies the configuration. The game counts as configured only once the first action has returned.</summary>
    public static void setup(Action? onComplete初期設定, Action? onError初期設定)
    {
        if (instance is null) Log.Error("GameEnvがシーンに存在しない状況でセットアップが行われました");
        else instance.Fetch(onComplete初期設定, onError初期設定);
    }

    public static bool is設定完了() => instance is { 設定完了しているか: true };

    public static string get固有ID()
    {
        var preferences = Preferences.Current;
        if (preferences.GetString("uuid") == "")
        {
            preferences.SetString("uuid", Guid.NewGuid().ToString("N"));
            preferences.Save();
        }
        return preferences.GetString("uuid");
    }

    public static void se再生(string name) => Sound?.Play(name);

    /// <summary>Loops that piece in place of any other. The one that is playing goes on undisturbed.</summary>
    public static void bgm再生(string name)
    {
        if (music.Value == name) return;
        if (music.Value is { } other) bgm停止(other);
        music.Value = name;
        Sound?.Loop(name);
    }

    public static void bgm停止(string name)
    {
        if (music.Value == name) music.Value = null;
        Sound?.Stop(name);
    }

    /// <summary>
    /// Has the music of that scene made now, where it is known and not made yet: all of it is made in the background from the
    /// start, but a player may be quicker.
    /// </summary>
    public static void bgm準備(string scene)
    {
        if (MusicOf(SceneLibrary.ShortName(scene)) is { } piece) Sound?.Prepare(piece);
    }

    public static void シーン移動(string name)
    {
        // Beside the stage's reading.
        bgm準備(name);
        SceneObject.キャッシュリセット();
        Scenes.Load(name);
        instance?.onシーン移動?.Invoke();
    }

    public static void シーン移動(int index) => シーン移動(Scenes.Library.Names.ElementAtOrDefault(index) ?? $"#{index}");

    public static void シーン追加(string name) => Scenes.LoadOnTop(name);

    public static void シーン削除(string name)
    {
        SceneObject.キャッシュリセット();
        Scenes.Unload(name);
    }

    public static int get現在のシーン番号() => Scenes.Library.Names.ToList().IndexOf(Scenes.Active?.Name ?? "");

    public static void setフレームレート(int f) => World.Current.FrameRate = f;

    public static float get画面密度()
    {
        var (width, height, density) = World.Current.Platform.Display;
        var dpi = (int)(density * 160);
        Log.Debug($"android.util.DisplayMetrics\nDensity: {density}\nDensityDPI: {dpi}\nHeightPixels: {height}\nWidthPixels: {width}"
            + $"\nScaledDensity: {density}\nXDPI: {dpi}\nYDPI: {dpi}\n.");
        return density;
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        Node.KeepAcrossScenes();
        first.Value = this;
        (実際の画面width, 実際の画面height, _) = World.Platform.Display;
        SceneObject.キャッシュをする = true;
        GameCanvas.InterfaceCamera = Canvas表示用カメラ;
    }

    protected override void OnBackground(bool inBackground) => (inBackground ? onアプリ一時停止 : onアプリ再開)?.Invoke();

    private void Fetch(Action? onComplete, Action? onError)
    {
        var url = Requests.Fill(Constans.ゲームURL + 設定PHP);
        var loader = Node.Add<XmlLoader>();
        Run(loader.LoadingXml(url, document =>
        {
            try
            {
                XmlLoader.saveVarsToPlayerPrefsFromXmlLoader(loader);
                (Ad.instance ?? throw new MissingObjectException(nameof(Ad))).広告設定の塊 = new AdWakuVars(document);
                onComplete?.Invoke();
                設定完了しているか = true;
            }
            catch (Exception failure)
            {
                Fail($"GAMEENV失敗={failure.Message}", $"{url}: the configuration cannot be applied");
            }
        }, () => Fail("GAMEENV失敗", loader.Failure)));

        void Fail(string message, string whereAndWhy)
        {
            Log.Error(whereAndWhy);
            Log.Error(message);
            onError?.Invoke();
        }
    }
}
