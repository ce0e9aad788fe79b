namespace Mirudeone.Tests;

/// <summary>A restart must bring back all that the steps before it showed, not only the items and a way to the end.</summary>
public sealed class RestartTests
{
    public static TheoryData<int> EscapeStages => [.. Enumerable.Range(0, 6)];

    /// <summary>
    /// What a restart may show otherwise than the steps did, and why: a stage, a place, and the start of the difference there.
    /// The item box is not drawn at all, since a restart fills it in another order; the kill test compares what it holds.
    /// </summary>
    private static readonly (int Stage, string Place, string Difference, string Reason)[] Expected =
    [
        (1, "bg_200", "a restart turns off 透明_b200_2_2", "a restart stands the first tank on gate A's pan again, so the gate is open"),
        (1, "bg_200 > up_200_door_2", "is out of reach", "the shut gate's close-up, likewise"),
    ];

    /// <summary>Where the close button rightly leads further back than the view that the close-up was opened from, and why.</summary>
    private static readonly (int Stage, string Step, string Reason)[] SkipsBack =
    [
        (2, "ex_02 > up_ex_02_box → ex_02 > up_ex_02_box_up → ex_02",
            "the cupboard's close-up is shown alone, on no stack, so the close-up opened from it closes to the room"),
    ];

    /// <summary>
    /// At every save that a walkthrough passes, at rest, the game as the steps left it and the same save restarted: the hint, and
    /// every view within reach by taps that only open and close views, drawn pixel for pixel, with what answers a tap there.
    /// </summary>
    [Theory, MemberData(nameof(EscapeStages))]
    public void A_restart_shows_what_the_steps_before_it_showed(int stage)
    {
        var walkthrough = Walkthrough.Of(stage);
        var points = SavePoints(stage, walkthrough);

        // A game is bound to the thread that started it, so each restart is looked at on a thread of its own.
        using ThreadLocal<Renderer> renderers = new(() => new Renderer(), trackAllValues: true);
        var restored = new Survey[points.Count];
        Parallel.For(0, points.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, index =>
        {
            var (_, saved, wayBack) = points[index];
            restored[index] = Survey.AfterRestart(() => new TestGame(stage, saved), wayBack, renderers.Value!);
        });

        // The close button goes back to the view that the close-up was opened from, never a level further.
        List<string> differences = [.. points.Index().SelectMany(point => restored[point.Index].StepsBackElsewhere
            .Where(step => !SkipsBack.Any(expected => expected.Stage == stage && expected.Step == step))
            .Select(step => $"line {point.Item.Line + 1}: もどる: {step}"))];

        using var renderer = new Renderer();
        var played = new TestGame(stage);
        var next = 0;
        foreach (var (number, line) in walkthrough.Lines.Index())
        {
            if (next < points.Count && points[next].Line == number)
            {
                played.Play("settle");
                var lines = walkthrough.Lines[..number];
                (var before, played) = Survey.AsPlayed(played, () => Replay(stage, lines), renderer, restored[next]);
                differences.AddRange(Compare(before, restored[next])
                    .Where(found => !Expected.Any(expected => expected.Stage == stage && expected.Place == found.Place
                        && found.Difference.StartsWith(expected.Difference, StringComparison.Ordinal)))
                    .Select(found => $"line {number + 1}: {found.Place}: {found.Difference}"));
                next++;
            }
            played.Play(line);
        }
        played.Dispose();
        foreach (var each in renderers.Values) each.Dispose();
        Assert.True(differences.Count == 0, string.Join('\n', differences));
    }

    /// <summary>A restart that leaves a picture hidden or a hot-spot off, planted in the first room of stage 0.</summary>
    [Theory]
    [InlineData("hide", "bg_01_obj", "bg_01: looks different after a restart")]
    [InlineData("off", "移動_b01_b01a", "bg_01: a restart turns off 移動_b01_b01a")]
    [InlineData("off", "透明_b01_bttle", "bg_01 > up_01_bottle: is out of reach after a restart")]
    public void A_restart_that_shows_less_is_told(string verb, string name, string told)
    {
        TestGame Restart() => new(stage: 0, "オープニング終了");
        using var renderer = new Renderer();
        var restored = Survey.AfterRestart(() =>
        {
            var game = Restart();
            if (verb == "hide") Stages.Verbs.Hide(name);
            else Stages.Verbs.Off(name);
            return game;
        }, wayIn: "", renderer);

        var (played, game) = Survey.AsPlayed(Restart(), Restart, renderer, restored);
        game.Dispose();
        Assert.Contains(told, Compare(played, restored).Select(found => $"{found.Place}: {found.Difference}").Select(text => text.Split(" (")[0]));
    }

    /// <summary>The resume lines at which the save has changed since the one before, with the save and the way back.</summary>
    private static List<(int Line, Dictionary<string, string?> Saved, string WayBack)> SavePoints(int stage, Walkthrough walkthrough)
    {
        using var game = new TestGame(stage);
        List<(int, Dictionary<string, string?>, string)> points = [];
        Dictionary<string, string?> last = [];
        foreach (var (number, line) in walkthrough.Lines.Index())
        {
            if (walkthrough.WayBackTo(number) is { } wayBack && !game.Player.Saved.ContainsKey("最終クリア"))
            {
                game.Play("settle");
                if (!game.Player.Saved.SequenceEqual(last)) points.Add((number, last = new(game.Player.Saved), wayBack));
            }
            game.Play(line);
        }
        return points;
    }

    private static TestGame Replay(int stage, string[] lines)
    {
        var game = new TestGame(stage);
        game.Play([.. lines, "settle"]);
        return game;
    }

    private static IEnumerable<(string Place, string Difference)> Compare(Survey before, Survey after)
    {
        if (before.Hint != after.Hint) yield return (before.Start, $"the hint was {before.Hint}, and after a restart {after.Hint}");
        foreach (var (place, sight) in before.Sights)
        {
            if (!after.Sights.TryGetValue(place, out var restored))
            {
                yield return (place, "is out of reach after a restart");
                continue;
            }
            if (sight.Hash != restored.Hash) yield return (place, $"looks different after a restart ({sight.Hash[..8]}, {restored.Hash[..8]})");
            var (lost, gained) = (sight.Tappable.Except(restored.Tappable), restored.Tappable.Except(sight.Tappable));
            if (lost.Any()) yield return (place, $"a restart turns off {string.Join(' ', lost)}");
            if (gained.Any()) yield return (place, $"a restart turns on {string.Join(' ', gained)}");
        }
        foreach (var place in after.Sights.Keys.Except(before.Sights.Keys)) yield return (place, "comes into reach only after a restart");
    }
}
