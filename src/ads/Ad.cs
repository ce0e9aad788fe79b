/*
 * Creates ad adapters by slot name and keeps them for static lookup. Creating a slot draws one of
 * its networks from the configuration, makes a child node, lets a factory build the adapter on it
 * and stores the result under the slot's name. Call setup first: without a configuration each draw
 * fails with a log line. The static getters go through the live instance and return null when
 * there is none or the name is unknown.
 */
namespace com.korumbe.ad;

/// <summary>The registry of ad slots. It must live for the whole run, since every adapter stands on a child of its object.</summary>
public sealed class Ad : Script
{
    private const string インセンティブ枠 = "インセンティブ広告";
    private const string バナーなし = "バナーの情報がありませんでした", 動画なし = "動画広告の情報がありませんでした";

    private static readonly PerRun<Ad?> latest = new();

    private readonly Dictionary<string, IBannerAttach?> 作成バナー一覧 = [];
    private readonly Dictionary<string, IInterstitialAttach?> 作成インターステシャル一覧 = [];
    private readonly Dictionary<string, IMovieAttach?> 作成動画広告一覧 = [];
    private OruIncentiveAttach? インセンティブ広告;

    public static Ad? instance => latest.Value is { IsAlive: true } registry ? registry : null;

    public AdWakuVars? 広告設定の塊 { get; set; }

    /// <summary>The server folder of the web banners' page, ending in a slash. Set it before creating slots.</summary>
    public string ゲームURL { get; set; } = "";

    public static IBannerAttach? getバナー(string name) => instance?.作成バナー一覧.GetValueOrDefault(name);

    public static IInterstitialAttach? getインターステシャル(string name) => instance?.作成インターステシャル一覧.GetValueOrDefault(name);

    public static IMovieAttach? get動画広告(string name) => instance?.作成動画広告一覧.GetValueOrDefault(name);

    public static OruIncentiveAttach? getインセンティブ広告() => instance?.インセンティブ広告;

    public void setup(AdWakuVars x) => 広告設定の塊 = x;

    public void バナー作成(string name) => Create(作成バナー一覧, name, バナーなし, BannerAttach.バナー生成);

    public IInterstitialAttach? インターステシャル作成(string name) =>
        Create(作成インターステシャル一覧, name, バナーなし, InterstitialAttach.インターステシャル生成);

    /// <summary>
    /// The fallback takes its parameters from the first network listed in the slot, whichever
    /// network was drawn. Index 0 exists here, since a successful draw needs at least one entry.
    /// </summary>
    public IMovieAttach? 動画広告作成(string name) =>
        Create(作成動画広告一覧, name, 動画なし, (child, slot, drawn) => MovieAttach.動画広告生成(child, slot, drawn, slot.asp[0]));

    public void インセンティブ広告作成()
    {
        Node.Name = インセンティブ枠;
        // The drawn entry only supplies parameters; its network name does not influence which
        // adapter is added.
        if (Draw(インセンティブ枠, 動画なし) is not var (_, drawn)) return;

        インセンティブ広告 = NewChild("Oru[成果報酬広告]").Add<OruIncentiveAttach>();
        drawn.PassParameters(インセンティブ広告.setparam);
        インセンティブ広告.build();
    }

    public void dump() => Log.Debug(ToString());

    public override string ToString() => 広告設定の塊?.ToString() ?? "null";

    protected override void OnCreate() => latest.Value = this;

    private T? Create<T>(Dictionary<string, T?> created, string name, string whenMissing, Func<Node, 枠情報, 広告ASP, T?> factory)
        where T : class
    {
        if (Draw(name, whenMissing) is not var (slot, drawn)) return null;

        var adapter = factory(NewChild(""), slot, drawn);
        // A null from the factory is stored too, so the name counts as used. Add throws on a name
        // already present, so a slot can be created once, whereas a failed draw stores nothing and
        // may be tried again.
        created.Add(name, adapter);
        return adapter;
    }

    private (枠情報 Slot, 広告ASP Drawn)? Draw(string name, string whenMissing)
    {
        var slot = 広告設定の塊?.枠リスト.GetValueOrDefault(name);
        if (slot?.ASP抽選() is { } drawn) return (slot, drawn);

        // The text tells a slot that is not configured from one whose rates left the drawn number
        // without a network.
        Log.Debug($"{(slot is null ? whenMissing : "広告抽選に失敗しました")} name={name}");
        return null;
    }

    private Node NewChild(string name) => World.Scenes.Instantiate(new Blueprint { Name = name }, Node);
}
