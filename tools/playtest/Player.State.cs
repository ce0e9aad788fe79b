using com.korumbe.adv;
using com.korumbe.adv.ui;

namespace Mirudeone.Playtest;

// What a player could tell from the screen, and the save. A name that is absent is "".
public sealed partial class Player
{
    public string Scene => World.Scenes.Active?.Name ?? "";

    public string Room => Showing("Views");

    public string CloseUp => Showing("UpViews");

    /// <summary>The front screen, or the title's view.</summary>
    public string Screen => Showing("UIViews") + Showing("views");

    /// <summary>The newest first.</summary>
    public IReadOnlyList<string> Items => [.. Box?.boxCells.Select(cell => cell.アイテム名).Where(id => id != "") ?? []];

    public string Selected => Box?.選択中アイテム名 ?? "";

    public string Hint => Node.FindAny<Stages.EscapeStage>()?.help_str ?? "";

    public IReadOnlyList<string> Tappable => [.. Reach.Tappable(DisplayList.Of(World.Scenes.Roots)).Select(node => node.Name)];

    public IReadOnlyDictionary<string, string?> Saved => GameStat.Entries;

    public IEnumerable<string> Names =>
        World.Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).Select(node => node.Name).Where(name => name != "");

    private static ItemBox? Box => SceneObject.Find(manyItemBox.Strip)?.Node.Get<ItemBox>();

    /// <summary>Whether anything of that object is drawn on the screen now, covered or not.</summary>
    public bool Sees(string name)
    {
        var node = SceneObject.Named(name).Node;
        var parts = node.GetAll<Graphic>();
        return DisplayList.Of(World.Scenes.Roots).Items.Any(item => parts.Contains(item.Graphic));
    }

    public string TextOf(string name) => SceneObject.Named(name).Node.GetAll<Text>()[0].Value;

    private static string Showing(string viewSet) => SceneObject.Find(viewSet)?.Node.Get<GameViews>()?.表示中のview名 ?? "";
}
