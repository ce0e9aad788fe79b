/*
 * Publishes itself as the newest store on start, then requests the hint XML. The loader passes the
 * document to Read, which has ヒント作成 fill a title list in document order and a dictionary keyed by
 * title. The static getters look entries up through instance, and give the Unavailable text while
 * an entry cannot be found.
 */
using System.Xml;
using com.korumbe;

/// <summary>The hint store: fetches the hint document when it starts, and answers its texts by hint id.</summary>
public sealed class hint : Script
{
    private const string ヒントPHP = "h.php" + Constans.BuildQuery;
    private const string Unavailable = "ヒントの取得で問題が発生しています。\n再起動をお願いします。";

    private static readonly PerRun<hint?> newest = new();

    private readonly List<string> ヒントタイトルリスト = [];
    private readonly OrderedDictionary<string, hintobj> ヒントリスト = [];

    public static hint? instance => newest.Value is { IsAlive: true } store ? store : null;

    public static string getヒント1(string name) => Entry(name)?.ヒント1 ?? Unavailable;

    public static string getヒント2(string name) => Entry(name)?.ヒント2 ?? Unavailable;

    public static string getヒント3(string name) => Entry(name)?.ヒント3 ?? Unavailable;

    /// <summary>
    /// Null without a live store, but empty while the document is still loading; callers get the
    /// store's own list, which then fills up.
    /// </summary>
    public static IReadOnlyList<string>? getヒントリスト() => instance?.ヒントタイトルリスト;

    /// <summary>Reads the entries in order. A repeated id throws, and those before it stay.</summary>
    public void ヒント作成(XmlDocument x)
    {
        foreach (XmlElement element in x.GetElementsByTagName("ヒント"))
        {
            // GetAttribute gives "" for a missing attribute, so a missing level reads as empty
            // text, not as Unavailable.
            var entry = new hintobj(element.GetAttribute("場所"), element.GetAttribute("項目"), Level(1), Level(2), Level(3));
            ヒントタイトルリスト.Add(entry.タイトル);
            ヒントリスト.Add(entry.タイトル, entry);

            // The written escape \n becomes a real line break before Trim, so one at the end is
            // cut too: "a\nb\n" gives two lines, a and b.
            string Level(int number) => element.GetAttribute($"ヒント{number}").Replace("\\n", "\n").Trim();
        }
    }

    public void dump() => Log.Debug(ToString());

    public override string ToString() => string.Concat(ヒントリスト.Select(entry => $"{entry.Key}\n[{entry.Value}]\n\n"));

    protected override void OnStart()
    {
        newest.Value = this;
        Run(setup());
    }

    private static hintobj? Entry(string name) => instance?.ヒントリスト.GetValueOrDefault(name);

    private IEnumerable<Wait> setup()
    {
        var url = Requests.Fill(Constans.ゲームURL + ヒントPHP);
        Run(Node.Add<XmlLoader>().LoadingXml(url, Read, () => Log.Debug("ヒントの取得でエラーが発生しました")));
        yield return Wait.NextFrame;
    }

    private void Read(XmlDocument document)
    {
        try
        {
            ヒント作成(document);
        }
        catch (ArgumentException repeatedId)
        {
            Log.Debug(repeatedId.ToString());
        }
    }

    public sealed record hintobj(string 場所, string タイトル, string ヒント1, string ヒント2, string ヒント3)
    {
        /// <summary>No document gives a fourth level.</summary>
        public string ヒント4 => "";

        public override string ToString() => $"場所={場所}/タイトル={タイトル}/ヒント１={ヒント1}/ヒント２={ヒント2}/ヒント3={ヒント3}";
    }
}
