using System.Globalization;

namespace Mirudeone.Playtest;

/// <summary>A random player, who taps whatever it can without waiting for anything to end.</summary>
internal sealed class Monkey(Sitting game, Random random)
{
    private static readonly double[] Pauses = [0.04, 0.1, 0.2, 0.5, 0.7, 1, 1.5, 2.5];

    /// <summary>The chance of letting time pass after a tap.</summary>
    private readonly double patience = random.NextDouble();

    /// <summary>Raised after each move.</summary>
    public event Action? Moved;

    /// <summary>Most can go wrong in the escape stages: as a sequence begins, and with an item in hand.</summary>
    public static Route StartingPoint(Random random)
    {
        var walkthrough = Route.Walkthroughs[random.Next(10) switch { 0 => ^1, 1 => random.Next(6, 16), _ => random.Next(6) }];
        var commands = walkthrough.Commands;
        var between = Enumerable.Range(1, commands.Count - 1);
        var points = random.Next(6) switch
        {
            < 3 => between.Where(at => commands[at] == "settle").DistinctBy(at => commands[at - 1]),
            3 => between.Where(at => commands[at - 1].StartsWith("item ", StringComparison.Ordinal)).DefaultIfEmpty(),
            _ => Enumerable.Range(0, commands.Count + 1),
        };
        return walkthrough.First(random.GetItems(points.ToArray(), 1)[0]);
    }

    public void Play(int moves)
    {
        for (var move = 0; move < moves; move++)
        {
            if (random.NextDouble() < patience) Pause();
            Moved?.Invoke();
            Move();
            Moved?.Invoke();
        }
        game.Try("settle");
        Moved?.Invoke();
    }

    private void Pause() => game.Try(random.Next(8) == 0 ? "settle" : string.Create(CultureInfo.InvariantCulture, $"wait {Any(Pauses)}"));

    private void Move()
    {
        var tappable = game.Tappable;
        var inStage = tappable.FindAll(node => node.Scene == game.Player.World.Scenes.Active || node.Name == gamebase.CloseButton);
        var items = tappable.FindAll(node => Sitting.ItemIn(node) is { Length: > 0 });
        switch (random.Next(200))
        {
            case 0: game.Try("restart"); break;
            case < 5: game.Try($"click {random.Next(640)} {random.Next(1136)}"); break;
            case < 20 when tappable.Count > 0: Tap(Any(tappable)); break;
            case < 45 when items.Count > 0: Tap(Any(items)); break;
            case < 65 when Solution.Among(tappable) is { } solution: Hurry(solution); break;
            case < 120 when inStage.FindAll(node => game.HasJustPlayed($"tap {node.Name}")) is [_, ..] again: Use(Any(again)); break;
            case var _ when inStage.Count > 0: Use(Any(inStage)); break;
            case < 150 when tappable.Find(Finisher.LeadsBackIntoPlay) is { } way: Tap(way); break;
            case var _ when tappable.Count > 0: Tap(Any(tappable)); break;
            default: game.Try("settle"); break;
        }
    }

    /// <summary>Left to chance, it would hardly ever get any further in the story.</summary>
    private void Use(Node hotSpot)
    {
        if (random.Next(2) == 0 && Finisher.Uses[hotSpot.Name].FirstOrDefault(game.Player.Items.Contains) is { } item) game.Select(item);
        Tap(hotSpot);
    }

    /// <summary>Waits only for a key that is still off, and not at all after the last.</summary>
    private void Hurry(Solution solution) =>
        _ = solution.Taps.All(key => game.Try($"tap {key}") || (game.Try("settle") && game.Try($"tap {key}")));

    private void Tap(Node node)
    {
        var command = Sitting.ItemIn(node) is { Length: > 0 } item ? $"item {item}" : $"tap {node.Name}";
        var point = Reach.PointOf(node, DisplayList.Of(game.Player.World.Scenes.Roots));
        var click = point is { } at ? string.Create(CultureInfo.InvariantCulture, $"click {at.X} {at.Y}") : command;
        if (!game.Try(command)) game.Try(click);

        // The second tap of a double tap lands on whatever the first has put there.
        if (random.Next(10) == 0) game.Try(click);
    }

    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
