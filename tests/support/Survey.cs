using com.korumbe.adv;

namespace Mirudeone.Tests;

/// <summary>
/// Every view that a player can reach from where the game stands by taps that only open and close views: room moves,
/// close-ups, the locks' close-ups and the close button. For each: its picture, drawn pixel for pixel, and what answers a tap there.
/// A hot-spot that opens a view says so by the view it has drawn ahead; one that opens an item's close-up takes the item.
/// A watched hot-spot is tapped while nobody watches it; a tap that turns out to change the save is not taken again.
/// </summary>
internal sealed class Survey
{
    private readonly Dictionary<string, Sight> sights = [];
    private readonly List<Step> steps = [];

    /// <summary>The taps that changed the save, each with where it was made.</summary>
    private readonly HashSet<(string Place, string HotSpot)> changers = [];

    private Survey(string start, string hint, string entry, string wayIn) => (Start, Hint, Entry, WayIn) = (start, hint, entry, wayIn);

    /// <summary>Where the game stood: its room, its open close-ups and its front screen.</summary>
    public string Start { get; }

    public string Hint { get; }

    /// <summary>Where a restart leads.</summary>
    public string Entry { get; }

    /// <summary>The commands that lead from <see cref="Entry"/> to <see cref="Start"/>.</summary>
    public string WayIn { get; }

    public IReadOnlyDictionary<string, Sight> Sights => sights;

    /// <summary>Each close-up opened here whose close button leads elsewhere than to where it was opened from, as "from → opened → back".</summary>
    public IEnumerable<string> StepsBackElsewhere =>
        from open in steps
        where open.HotSpot != Stages.Verbs.CloseButton && open.To.Contains(" > ", StringComparison.Ordinal)
            && !open.From.StartsWith(open.To, StringComparison.Ordinal)
        from back in steps
        where back.From == open.To && back.HotSpot == Stages.Verbs.CloseButton && back.To != open.From
        select $"{open.From} → {open.To} → {back.To}";

    /// <summary>Restarts the game and looks around it, from the end of the way in, by every tap that opens a view.</summary>
    /// <param name="restart">Starts the game afresh; again whenever a tap has changed the save, as a guard's catch does.</param>
    public static Survey AfterRestart(Func<TestGame> restart, string wayIn, Renderer renderer)
    {
        var game = restart();
        var entry = PlaceOf(game.Player);
        game.Play(wayIn);
        var survey = new Survey(PlaceOf(game.Player), game.Player.Hint, entry, wayIn);
        survey.Explore(game, () =>
        {
            var game = restart();
            game.Play(wayIn);
            return game;
        }, renderer, skip: new HashSet<(string, string)>()).Dispose();
        return survey;
    }

    /// <summary>
    /// Looks around a game as the steps left it, where the other survey did, and leaves it where that survey began.
    /// It makes none of the taps that changed the save there, and first closes whatever close-ups that survey never saw, such as an item just taken.
    /// </summary>
    /// <param name="replay">Plays the steps again, for when a tap has changed the save after all, or the game cannot get back.</param>
    /// <returns>The survey, and the game to go on with, which may be a new one.</returns>
    public static (Survey Survey, TestGame Game) AsPlayed(TestGame game, Func<TestGame> replay, Renderer renderer, Survey model)
    {
        TestGame Unseen(TestGame game)
        {
            while (!model.sights.ContainsKey(PlaceOf(game.Player)) && game.Player.Tappable.Contains(Stages.Verbs.CloseButton))
            {
                game.Play($"tap {Stages.Verbs.CloseButton}", "settle");
            }
            return game;
        }
        game = Unseen(game);
        var survey = new Survey(PlaceOf(game.Player), game.Player.Hint, model.Entry, model.WayIn);
        game = survey.Explore(game, () => Unseen(replay()), renderer, model.changers);
        if (survey.Return(game, model.Start)) return (survey, game);
        game.Dispose();
        return (survey, Unseen(replay()));
    }

    private TestGame Explore(TestGame game, Func<TestGame> renew, Renderer renderer, IReadOnlySet<(string, string)> skip)
    {
        var tried = skip.ToHashSet();
        Look(game.Player, renderer);
        while (true)
        {
            // Those of the place where it stands first, and the close button first of all, so that the way back is known early.
            var here = PlaceOf(game.Player);
            var untried = sights.OrderBy(sight => sight.Key != here)
                .SelectMany(sight => sight.Value.Openers.OrderBy(hotSpot => hotSpot != Stages.Verbs.CloseButton).Select(hotSpot => (sight.Key, hotSpot)))
                .Where(tap => !tried.Contains(tap));
            if (!untried.Any()) break;
            var (place, hotSpot) = untried.First();
            tried.Add((place, hotSpot));
            if (!Return(game, place))
            {
                game = Renewed(game, renew);
                if (!Return(game, place)) throw new InvalidOperationException($"{place} cannot be reached again");
            }
            var before = Fingerprint(game.Player);
            game.Play($"tap {hotSpot}", "settle");
            if (Fingerprint(game.Player) != before)
            {
                changers.Add((place, hotSpot));
                game = Renewed(game, renew);
                continue;
            }
            Note(new(place, hotSpot, PlaceOf(game.Player)), game.Player, renderer);
        }
        return game;
    }

    /// <summary>Goes there by the steps found so far, or by the way in. False if neither leads there.</summary>
    private bool Return(TestGame game, string place)
    {
        if (GoTo(game.Player, place, steps)) return true;
        if (!GoTo(game.Player, Entry, steps)) return false;
        var before = Fingerprint(game.Player);
        try
        {
            game.Play(WayIn);
        }
        catch (PlayException)
        {
            return false;
        }
        return Fingerprint(game.Player) == before && GoTo(game.Player, place, steps);
    }

    private static TestGame Renewed(TestGame game, Func<TestGame> renew)
    {
        game.Dispose();
        return renew();
    }

    /// <summary>A close-up shown alone lies on no stack.</summary>
    private static string PlaceOf(Player player)
    {
        var stack = GameViewsForFront.Find("UpViews")?.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];
        string[] views = [player.Room, .. stack.Select(line => line[(line.IndexOf(']') + 1)..]).Reverse()];
        return string.Join(" > ", views[^1] == player.CloseUp || player.CloseUp == "" ? views : [.. views, player.CloseUp]) + player.Screen;
    }

    /// <summary>All that a tap which only opens a view must leave as it was. A game over may write nothing new, but waits for a tap.</summary>
    private static string Fingerprint(Player player) => string.Join(" | ",
        string.Join(' ', player.Saved.Select(entry => $"{entry.Key}={entry.Value}")), string.Join(' ', player.Items), player.Hint,
        string.Join(' ', player.World.Scenes.Active!.Nodes
            .Where(node => node.Name.StartsWith("透明_ゲームオーバー", StringComparison.Ordinal) && node.Get<Button>() is { IsListening: true })
            .Select(node => node.Name)));

    /// <summary>Goes there by known steps, checking each. False if none leads there, or a step leads elsewhere now.</summary>
    private static bool GoTo(Player player, string place, List<Step> steps)
    {
        var here = PlaceOf(player);
        Dictionary<string, Step?> cameBy = new() { [here] = null };
        Queue<string> queue = new([here]);
        while (queue.TryDequeue(out var at) && at != place)
        {
            foreach (var step in steps.Where(step => step.From == at && !cameBy.ContainsKey(step.To)))
            {
                cameBy[step.To] = step;
                queue.Enqueue(step.To);
            }
        }
        if (!cameBy.ContainsKey(place)) return false;
        List<Step> path = [];
        for (var at = place; cameBy[at] is { } step; at = step.From) path.Insert(0, step);
        foreach (var step in path)
        {
            try
            {
                player.Tap(step.HotSpot);
            }
            catch (PlayException)
            {
                return false;
            }
            player.Settle();
            if (PlaceOf(player) != step.To) return false;
        }
        return true;
    }

    private void Note(Step step, Player player, Renderer renderer)
    {
        if (step.To == step.From) return;
        if (!steps.Exists(known => known.From == step.From && known.To == step.To)) steps.Add(step);
        if (!sights.ContainsKey(step.To)) Look(player, renderer);
    }

    private void Look(Player player, Renderer renderer)
    {
        var stage = player.World.Scenes.Active!;
        var tappable = Reach.Tappable(DisplayList.Of(player.World.Scenes.Roots)).ToList();
        var unguarded = Node.FindAny<Stages.EscapeStage>()?.GameOverHotSpots.Where(hazard => !hazard.IsDangerous).Select(hazard => hazard.HotSpot)
            .ToHashSet() ?? [];
        string[] openers =
        [
            .. tappable.Where(node => node.Name == Stages.Verbs.CloseButton || node.Scene == stage && (unguarded.Contains(node.Name)
                || node.Get<Button>()?.Opens is { } view && !view.Name.StartsWith("z_itm_", StringComparison.Ordinal)))
                .Select(node => node.Name),
        ];
        var screen = DisplayList.Of(player.World.Scenes.Roots.Where(root => root.Scene == stage));
        sights[PlaceOf(player)] = new(Pixels.HashOf(screen, renderer), [.. tappable.Select(node => node.Name).Order(StringComparer.Ordinal)], openers);
    }

    /// <param name="Hash">Of the stage's pixels, without the item box and the buttons above it.</param>
    /// <param name="Tappable">The names of all that answers a tap, the item box and the buttons above the stage included.</param>
    /// <param name="Openers">Those of them that open a view.</param>
    public sealed record Sight(string Hash, string[] Tappable, string[] Openers);

    private sealed record Step(string From, string HotSpot, string To);
}
