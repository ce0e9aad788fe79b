using Mirudeone.Playtest;
using Mirudeone.Stages;

namespace Mirudeone.Tests;

/// <summary>A tap that ends in a game over must never be one that was meant for something harmless beside it.</summary>
public sealed class HazardTests
{
    /// <summary>
    /// Screens whose game-over hot-spots still touch a harmless one, as "view: dangerous ~ harmless". Each is to be mended
    /// in the scene by moving one of the two apart, and then taken off this list.
    /// </summary>
    private static readonly Dictionary<int, string[]> KnownToTouch = new()
    {
        [2] = [],
        [3] = [],
        [5] = [],
    };

    /// <summary>Looks that the walkthroughs do not take: before the first line that is the one given, these taps, which come back.</summary>
    private static readonly Dictionary<int, (string Before, string Taps)> Detours = new()
    {
        // The gate's guard waits behind the garden's jar only until the bomb.
        [3] = ("tap 透明_ex01_box", "tap 移動_ex_01_左; tap 移動_ex_02_右"),
    };

    public static TheoryData<int> StagesWithGameOvers => [.. KnownToTouch.Keys];

    /// <summary>Looks at every screen that the stage's walkthrough shows, through the real hit test.</summary>
    [Theory, MemberData(nameof(StagesWithGameOvers))]
    public void No_game_over_hot_spot_touches_a_harmless_one_on_the_same_screen(int stage)
    {
        using var game = new TestGame(stage);
        SortedSet<string> touching = [];
        HashSet<string> lookedAt = [];
        var lines = Walkthrough.Of(stage).Lines.ToList();
        if (Detours.TryGetValue(stage, out var detour)) lines.InsertRange(lines.IndexOf(detour.Before), detour.Taps.Split("; "));
        foreach (var line in lines.Prepend(""))
        {
            game.Play(line);
            touching.UnionWith(Touching(game.Player, lookedAt));
        }

        var table = Node.FindAny<EscapeStage>()!.GameOverHotSpots.Select(hazard => hazard.HotSpot);
        Assert.True(!table.Except(lookedAt).Any(), $"Never on screen while dangerous: {string.Join(", ", table.Except(lookedAt))}");
        Assert.True(
            touching.SetEquals(KnownToTouch[stage]),
            $"Touching now, and not listed:\n{string.Join('\n', touching.Except(KnownToTouch[stage]))}\n" +
            $"Listed, and no longer touching:\n{string.Join('\n', KnownToTouch[stage].Except(touching))}");
    }

    [Fact]
    public void The_check_sees_a_harmless_hot_spot_moved_onto_a_game_over_one_and_one_that_only_abuts_it()
    {
        using var game = new TestGame(2);
        game.Play("tap 移動_ex_01_go");
        var screen = DisplayList.Of(game.Player.World.Scenes.Roots);
        var sleepwalker = Reach.AreasOf(Node.Find("透明_ex_02_ゾンビ")!, screen).Single();
        var back = Node.Find("移動_ex_02_back")!;
        var way = Reach.AreasOf(back, screen).Single();
        back.Rect.Position += new Vector2(sleepwalker.X - way.X, way.Y - sleepwalker.Y);

        Assert.Contains("ex_02: 透明_ex_02_ゾンビ ~ 移動_ex_02_back", Touching(game.Player, []));
        Assert.True(Touch(sleepwalker, sleepwalker with { X = sleepwalker.Right }));
        Assert.False(Touch(sleepwalker, sleepwalker with { X = sleepwalker.Right + 1 }));
    }

    /// <summary>Each pair of a hot-spot that a wrong tap now ends the game at, and a harmless one that touches it.</summary>
    /// <param name="lookedAt">Gets the game-over hot-spots that were on screen, and dangerous.</param>
    private static IEnumerable<string> Touching(Player player, HashSet<string> lookedAt)
    {
        var screen = DisplayList.Of(player.World.Scenes.Roots);
        var tappable = Reach.Tappable(screen).ToList();
        HashSet<string> dangerous =
            [.. Node.FindAny<EscapeStage>()!.GameOverHotSpots.Where(hazard => hazard.IsDangerous).Select(hazard => hazard.HotSpot)];
        lookedAt.UnionWith(tappable.Select(node => node.Name).Where(dangerous.Contains));
        var view = player.CloseUp is "" ? player.Room : player.CloseUp;
        return
            from danger in tappable
            where dangerous.Contains(danger.Name)
            from harmless in tappable
            where !dangerous.Contains(harmless.Name)
            where Reach.AreasOf(danger, screen).Any(one => Reach.AreasOf(harmless, screen).Any(other => Touch(one, other)))
            select $"{view}: {danger.Name} ~ {harmless.Name}";
    }

    /// <summary>Overlapping, or sharing an edge or a corner.</summary>
    private static bool Touch(Box one, Box other) =>
        one.X <= other.Right && other.X <= one.Right && one.Y <= other.Bottom && other.Y <= one.Bottom;
}
