/*
 * Loads the scenario when the script starts, cuts it into named blocks and hands them out by name.
 * OnStart publishes the instance, then create脚本データ flattens the sheets into one row of nodes, from
 * which ReadBlocks fills the dictionary. The static get脚本情報 looks there, so it gives null before
 * OnStart has run or after a failed load. A block keeps its own reading position, which callers
 * asking for the same name share.
 */
using System.Xml;

/// <summary>Reads the scenario document into blocks of dialogue lines.</summary>
public sealed partial class kyakuhonManager : Script
{
    private static readonly PerRun<kyakuhonManager?> _instance = new();

    private readonly OrderedDictionary<string, 脚本内容> 脚本 = [];

    /// <summary>The block whose key is its first node's element name followed by its event name.</summary>
    public static 脚本内容? get脚本情報(string イベント名)
    {
        var block = _instance.Value?.脚本.GetValueOrDefault(イベント名);
        if (block is null) Log.Error($"There is no dialogue \"{イベント名}\".");
        return block;
    }

    public void create脚本データ()
    {
        string xml;
        XmlElement root;
        try
        {
            xml = World.Scenes.Library.ReadText("Xml/advdata");
            root = SafeXml.Parse(xml).DocumentElement!;
        }
        catch (Exception failure) when (failure is XmlException or IOException)
        {
            Log.Error($"指示書XMLの読み込みに失敗しました。{failure}");
            return;
        }

        XmlElement[] nodes = [.. ElementsOf(root).Where(sheet => sheet.Name == "指示書").SelectMany(ElementsOf)];
        if (nodes.Length == 0) Log.Error($"脚本データが読み込めていません。データを確認してください。xml={xml}");
        else ReadBlocks(nodes);
    }

    public void load脚本XML() { }

    public void dump() => ToString();

    /// <summary>
    /// Also writes each piece to the log, which is what dump relies on.
    /// </summary>
    public override string ToString()
    {
        string[] pieces = [.. 脚本.Select(entry => $"[イベント名={entry.Key}]\n--------\n{entry.Value}--------------\n")];
        Array.ForEach(pieces, Log.Debug);
        return string.Concat(pieces);
    }

    protected override void OnStart()
    {
        _instance.Value = this;
        create脚本データ();
    }

    private static IEnumerable<XmlElement> ElementsOf(XmlElement parent) => parent.ChildNodes.OfType<XmlElement>();

    /// <summary>
    /// A node with an event name opens a block, and its own text is the first line; nodes before
    /// the first name are dropped. With five nodes and names on 0 and 3, the blocks run from 0 to 2
    /// and from 3 to 4.
    /// </summary>
    private void ReadBlocks(XmlElement[] nodes)
    {
        脚本内容? block = null;
        foreach (var (i, node) in nodes.Index())
        {
            if (node.GetAttribute("イベント名") is not "" and var name)
            {
                block?.脚本終了行 = i - 1;
                block = new 脚本内容(node.Name + name, i);
                // A repeated key ends the reading here: blocks already added stay, and no later
                // node is read.
                if (!脚本.TryAdd(block.イベント名, block))
                {
                    Log.Error($"同一のイベント名が存在しています イベント名={block.イベント名}");
                    return;
                }
            }
            block?.setセリフ(node.GetAttribute("テキスト"));
        }
        block?.脚本終了行 = nodes.Length - 1;
    }
}
