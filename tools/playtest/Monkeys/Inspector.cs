using System.Collections.Concurrent;

namespace Mirudeone.Playtest;

/// <summary>Lets monkeys loose on the game and checks all that they leave behind. Many threads may share one.</summary>
/// <param name="tamper">Runs after every frame and tap of every game, so that a test can plant a fault.</param>
public sealed class Inspector(Action<Player>? tamper = null)
{
    /// <summary>Items whose use is not saved, so that a restart rightly brings them back. Losing one still leaves no way on.</summary>
    private static readonly string[] Unsaved = ["z_itm_tank_full_01", "z_itm_tank_full_02", "z_itm_bin_oil_fire", "z_itm_car"];

    private readonly ConcurrentDictionary<string, bool> saves = [], boxes = [], deadly = [];
    private int taps;

    /// <summary>The monkeys' own, without those of the walkthroughs and the checks.</summary>
    public int Taps => taps;

    public int Saves => saves.Count;

    /// <summary>Plays the one game that this seed stands for.</summary>
    public Fault? Play(int seed)
    {
        var random = new Random(seed);
        return Play(Monkey.StartingPoint(random), moves: 4 << random.Next(8), random);
    }

    /// <summary>Lets a monkey take over at the end of that route.</summary>
    public Fault? Play(Route start, int moves, Random random)
    {
        List<(FaultKind Kind, Route Route)> doubts = [];
        return Sit(start, game =>
        {
            var tapsBefore = game.Taps;
            var monkey = new Monkey(game, random);
            monkey.Moved += () => LookForHotSpotOff(game);
            monkey.Moved += () => NoteDoubts(game, doubts);
            monkey.Play(moves);
            Interlocked.Add(ref taps, game.Taps - tapsBefore);
            doubts.Add((FaultKind.NoWayOn, game.SoFar));
        }) ?? doubts.OrderBy(doubt => doubt.Kind).Select(doubt => Check(doubt.Kind, doubt.Route)).OfType<Fault>().FirstOrDefault();
    }

    /// <summary>Looks for that kind of fault at the end of a route, and for errors all along it.</summary>
    public Fault? Check(FaultKind kind, Route route) => kind switch
    {
        FaultKind.HotSpotOff => Sit(route, LookForHotSpotOff),
        FaultKind.ItemsDiffer => Sit(route, CompareItemsWithRestart),
        FaultKind.NoWayOn => Finish(kind, route),
        FaultKind.DeadSave => Finish(kind, route.Commands is [.., "restart", "settle"] ? route : route.Then("restart", "settle")),
        _ => Sit(route, _ => { }),
    };

    /// <summary>The same kind of fault by a shorter way: drops ever smaller runs of commands, from the end, for so many tries.</summary>
    public Fault Shrink(Fault fault, int tries)
    {
        var walked = Route.Walkthroughs.Single(route => route.Stage == fault.Route.Stage).Commands
            .Zip(fault.Route.Commands).TakeWhile(pair => pair.First == pair.Second).Count();
        for (var size = (fault.Route.Commands.Count - walked + 1) / 2; size > 0; size /= 2)
        {
            for (var end = fault.Route.Commands.Count; end - size >= walked && tries-- > 0; end -= size)
            {
                var shorter = fault.Route.First(end - size).Then(fault.Route.Commands.Skip(end));
                var found = Check(fault.Kind, shorter);
                if (found?.Kind != fault.Kind || found.Route.Commands.Count >= fault.Route.Commands.Count) continue;
                fault = found;
            }
        }
        return fault;
    }

    private static string Box(Player player) => string.Join(' ', player.Items.Except(Unsaved).Order(StringComparer.Ordinal));

    private static void LookForHotSpotOff(Sitting game)
    {
        if (Fixtures.LeftOff(game.Player) is { } name) throw new Fault(FaultKind.HotSpotOff, $"\"{name}\" has been left off", game.SoFar);
    }

    private static void CompareItemsWithRestart(Sitting game)
    {
        game.Try("settle");
        var (route, scene, before) = (game.SoFar, game.Player.Scene, Box(game.Player));
        game.Try("restart");
        game.TapAndSettle("continue");
        if (game.Player.Scene != scene || Box(game.Player) == before) return;
        throw new Fault(FaultKind.ItemsDiffer, $"the box holds [{before}], but after a restart [{Box(game.Player)}]", route);
    }

    /// <summary>What a restart does depends on nothing but the save, so each save is looked at only once.</summary>
    private void NoteDoubts(Sitting game, List<(FaultKind, Route)> doubts)
    {
        var save = $"{game.FirstStage} {game.Save}";
        if (!game.Player.World.IsBusy && boxes.TryAdd($"{save} {Box(game.Player)}", true)) doubts.Add((FaultKind.ItemsDiffer, game.SoFar));
        if (saves.TryAdd(save, true)) doubts.Add((FaultKind.DeadSave, game.SoFar));
    }

    private Fault? Finish(FaultKind kind, Route route)
    {
        Finisher? finisher = null;
        var fault = Sit(route, game =>
        {
            var reached = game.SoFar;
            finisher = new(game, deadly);
            if (finisher.Finish()) return;
            var player = game.Player;
            var place = string.Join(' ', new[] { player.Scene, player.Room, player.CloseUp, player.Screen }.Where(name => name != ""));
            throw new Fault(kind, $"the stage cannot be finished; gave up in {place} with [{string.Join(' ', player.Items)}]", reached);
        });

        // Losing is no way on. The next finisher knows better.
        return fault is null && kind == FaultKind.NoWayOn && finisher!.HasLost ? Finish(kind, route) : fault;
    }

    private Fault? Sit(Route route, Action<Sitting> then)
    {
        using var game = new Sitting(route.Stage, tamper);
        try
        {
            game.Follow(route.Commands);
            then(game);
            return null;
        }
        catch (Fault fault)
        {
            return fault;
        }
    }
}
