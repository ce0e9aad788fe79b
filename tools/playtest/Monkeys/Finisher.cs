using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Mirudeone.Playtest;

/// <summary>
/// A patient player who finishes a stage from wherever it stands, by always trying what it has left alone longest.
/// It knows the locks' solutions and which item a walkthrough uses where. It never leaves by the menu, and learns from every game over.
/// </summary>
/// <param name="game">The game to play on.</param>
/// <param name="deadly">The taps that have lost a game, each with what was on screen. Finishers share them.</param>
internal sealed class Finisher(Sitting game, ConcurrentDictionary<string, bool> deadly)
{
    /// <summary>How often it tries all within reach, on average, before it gives up on meeting anything new.</summary>
    private const int Rounds = 60;

    private static readonly string[] FrontScreenExits =
        ["戻る", "閉じるボタンinメニュー", "閉じるボタンinヒント", "リトライ_2", "ジョイント表示", "NO", "continue"];

    private readonly Random random = new(0);
    private readonly Dictionary<string, int> lastTried = [];
    private readonly HashSet<string> situations = [], triedSinceNews = [];
    private int turn, turnOfNews;

    /// <summary>For a hot-spot, the item that a walkthrough selects just before tapping it.</summary>
    public static ILookup<string, string> Uses { get; } = Route.Walkthroughs.SelectMany(route => route.Commands.Zip(route.Commands.Skip(1)))
        .Where(pair => pair.First.StartsWith("item ", StringComparison.Ordinal) && pair.Second.StartsWith("tap ", StringComparison.Ordinal))
        .Distinct().ToLookup(pair => pair.Second["tap ".Length..], pair => pair.First["item ".Length..]);

    /// <summary>Whether it ran into a game over, whose retry may have mended what was broken.</summary>
    public bool HasLost { get; private set; }

    private Player Player => game.Player;

    /// <summary>False once it has tried everything within reach over and over.</summary>
    public bool Finish()
    {
        game.Try("settle");
        if (Player.Scene == "title") Array.ForEach(["NO", "continue"], button => game.TapAndSettle(button));

        for (var stage = Player.Scene; Player.Scene == stage; turn++)
        {
            var tappable = game.Tappable;
            if (tappable.Exists(node => node.Name is "Nextinジョイント" or "ホームボタンinオールクリア")) break;
            if (turn - turnOfNews > Rounds * (triedSinceNews.Count + 1) || !TakeTurn(tappable)) return false;
        }
        return true;
    }

    public static bool LeadsBackIntoPlay(Node node) => FrontScreenExits.Contains(node.Name) || IsGameOver(node);

    public static bool IsGameOver(Node node) => node.Name.StartsWith("透明_ゲームオーバー", StringComparison.Ordinal);

    private bool TakeTurn(List<Node> tappable)
    {
        if (tappable.Find(LeadsBackIntoPlay) is { } way) return game.TapAndSettle(way.Name);

        var situation = Situation(tappable);
        if (situations.Add(situation))
        {
            turnOfNews = turn;
            triedSinceNews.Clear();
        }
        var moves = Moves(tappable, situation).ToArray();
        if (moves.Length == 0) return false;

        // A strict rota could go round for ever without the one order of moves that helps.
        random.Shuffle(moves);
        var (name, make) = random.Next(10) == 0 ? moves[0] : moves.MinBy(move => lastTried.GetValueOrDefault(move.Name, -1));
        lastTried[name] = turn;
        triedSinceNews.Add(name);
        make();
        return true;
    }

    private IEnumerable<(string Name, Action Make)> Moves(List<Node> tappable, string situation)
    {
        var solution = Solution.Among(tappable);
        if (solution is not null) yield return (solution.Controls[0], () => _ = solution.Taps.All(game.TapAndSettle));

        var closeUp = Player.CloseUp;
        var items = Player.Items;
        var picture = Picture();
        foreach (var node in tappable)
        {
            if (node.Name == gamebase.CloseButton) yield return ($"close {closeUp}", () => game.TapAndSettle(node.Name));
            if (closeUp == "" && Sitting.ItemIn(node) is { Length: > 0 } held) yield return (held, () => LookAt(held));
            if (node.Scene != Player.World.Scenes.Active || solution?.Controls.Contains(node.Name) == true) continue;

            var item = Uses[node.Name].FirstOrDefault(items.Contains);
            var danger = $"{node.Name} {item} {picture}";
            if (!deadly.ContainsKey(danger)) yield return ($"{node.Name} {item}", () => Touch(node.Name, item, danger, situation));
        }
    }

    private void LookAt(string item)
    {
        game.Select(item);
        game.Follow([$"item {item}", "settle"]);
    }

    /// <summary>Taps a hot-spot; and if that changes nothing, tries every item on it.</summary>
    private void Touch(string hotSpot, string? item, string danger, string situation)
    {
        foreach (var attempt in Player.Items.OrderBy(_ => random.Next()).Prepend(item).ToArray())
        {
            if (attempt is not null) game.Select(attempt);
            game.TapAndSettle(hotSpot);

            var tappable = game.Tappable;
            if (tappable.Exists(IsGameOver)) HasLost = deadly[danger] = true;
            if (Situation(tappable) != situation) return;
        }
    }

    private string Situation(List<Node> tappable) =>
        $"{Player.Room} {Player.CloseUp} {string.Join(' ', tappable)} {string.Join(' ', Player.Items.Order(StringComparer.Ordinal))}";

    /// <summary>What the stage shows, from which a player too can tell whether a guard is watching. Not all of it has names.</summary>
    private string Picture() => string.Join(' ', DisplayList.Of(Player.World.Scenes.Roots).Items
        .Select(item => item.Graphic.Node).Where(node => node.Scene == Player.World.Scenes.Active)
        .Select(node => RuntimeHelpers.GetHashCode(node.Blueprint)));
}
