using Mirudeone.Playtest;
using Mirudeone.Stages;
using SkiaSharp;

namespace Mirudeone.Tests;

/// <summary>
/// Whatever ends the game when tapped wears the red eye (a red disc round a white almond and a dark pupil) on the screen
/// where it is tapped, and the eye goes when the danger does.
/// </summary>
public sealed class DangerCueTests
{
    /// <summary>
    /// Screens that still break the rule, as the test words them. Each is to be mended in the scene (an eye on the thing
    /// itself, inside what a tap on it reaches) and then taken off this list.
    /// </summary>
    private static readonly Dictionary<int, string[]> KnownFaults = new()
    {
        [2] = [],
        [3] = [],
        [5] = [],
    };

    public static TheoryData<int> Stages => [.. KnownFaults.Keys];

    /// <summary>Looks at each settled screen of the walkthrough as it is drawn, once for each way it can be tapped.</summary>
    [Theory, MemberData(nameof(Stages))]
    public void Each_game_over_hot_spot_wears_the_eye_and_nothing_else_does(int stage)
    {
        using var game = new TestGame(stage);
        using var renderer = new Renderer();
        SortedSet<string> faults = [];
        HashSet<string> seen = [];
        faults.UnionWith(Faults(game.Player, renderer, seen));
        foreach (var line in Walkthrough.Of(stage).Lines)
        {
            game.Play(line);
            if (!game.Player.World.Sequences.Running.Any()) faults.UnionWith(Faults(game.Player, renderer, seen));
        }

        Assert.True(
            faults.SetEquals(KnownFaults[stage]),
            $"Wrong now, and not listed:\n{string.Join('\n', faults.Except(KnownFaults[stage]))}\n" +
            $"Listed, and now right:\n{string.Join('\n', KnownFaults[stage].Except(faults))}");
    }

    private static IEnumerable<string> Faults(Player player, Renderer renderer, HashSet<string> seen)
    {
        var screen = DisplayList.Of(player.World.Scenes.Roots);
        var view = player.CloseUp is "" ? player.Room : player.CloseUp;
        HashSet<string> dangerous =
            [.. Node.FindAny<EscapeStage>()!.GameOverHotSpots.Where(hazard => hazard.IsDangerous).Select(hazard => hazard.HotSpot)];
        var tappable = Reach.Tappable(screen).ToList();
        var watched = tappable.Where(node => dangerous.Contains(node.Name))
            .ToDictionary(node => node.Name, node => Reach.AreasOf(node, screen).ToList());
        if (!seen.Add($"{view} {string.Join(' ', tappable.Select(node => node.Name).Order())} {string.Join(' ', watched.Keys.Order())}"))
        {
            yield break;
        }

        using var image = renderer.Snapshot(screen);
        var eyes = EyesIn(image);
        foreach (var (name, areas) in watched)
        {
            if (!eyes.Any(eye => areas.Any(area => area.Contains(eye)))) yield return $"{view}: no eye on {name}";
        }
        foreach (var eye in eyes.Where(eye => !watched.Values.Any(areas => areas.Any(area => area.Contains(eye)))))
        {
            yield return $"{view}: an eye at ({eye.X:0}, {eye.Y:0}) on nothing that ends the game";
        }
    }

    /// <summary>Where eyes are drawn on the screen, at the two sizes at which rooms and close-ups draw them.</summary>
    private static List<Vector2> EyesIn(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var pixels = bitmap.Pixels;
        SKColor At(int x, int y) => pixels[y * bitmap.Width + x];

        bool IsEyeAround(int x, int y, float size)
        {
            int Far(float distance) => (int)MathF.Round(distance * size);
            return IsWhite(At(x - Far(12), y)) && IsWhite(At(x + Far(12), y))
                && IsRed(At(x, y - Far(17))) && IsRed(At(x, y + Far(17)))
                && IsRed(At(x - Far(14), y - Far(12))) && IsRed(At(x + Far(14), y + Far(12)));
        }

        const int margin = 30;
        List<Vector2> eyes = [];
        for (var y = margin; y < bitmap.Height - margin; y += 2)
        {
            for (var x = margin; x < bitmap.Width - margin; x += 2)
            {
                var found = new Vector2(x, y);
                if (IsPupil(At(x, y)) && !eyes.Any(eye => Vector2.Distance(eye, found) < 20)
                    && (IsEyeAround(x, y, 1) || IsEyeAround(x, y, 1.5f))) eyes.Add(found);
            }
        }
        return eyes;
    }

    private static bool IsPupil(SKColor colour) => Near(colour, 0x27, 0x23, 0x3a, 24);

    private static bool IsRed(SKColor colour) => Near(colour, 0xe5, 0x30, 0x2a, 40);

    private static bool IsWhite(SKColor colour) => colour is { Red: > 225, Green: > 225, Blue: > 225 };

    private static bool Near(SKColor colour, int red, int green, int blue, int within) =>
        Math.Abs(colour.Red - red) + Math.Abs(colour.Green - green) + Math.Abs(colour.Blue - blue) <= within;
}
