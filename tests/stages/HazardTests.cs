using System.Xml.Linq;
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

    /// <summary>Props drawn loose in a view that belong to the dangerous thing itself, as the prop check words them.</summary>
    private static readonly HashSet<string> PartsOfTheDanger =
    [
        // The hoisted pot hangs from the rope's end.
        "st3/rooms/ex_05.svg: #cut-rope ~ 透明_ex05_ツボ",
        // The puppy's dish lies in his glow, under the guard's gaze, and opens the puppy's close-up once the guard is gone.
        "st3/rooms/ex_05.svg: #dish ~ 透明_ex05_子犬",
        // The kennel's guard squats over the puddle, and the coin in it, while his hot-spot ends the game.
        "st3/rooms/ex_05.svg: #puddle ~ 透明_ex05_影_2",
        // The flower bed, its flowers with their marks, the guard's pay bucket and the sign that points into it are one thing.
        "st5/rooms/ex01.svg: #planter ~ 透明_ex1_bucket", "st5/rooms/ex01.svg: #flower-4 ~ 透明_ex1_bucket",
        "st5/rooms/ex01.svg: #bucket ~ 透明_ex1_bucket", "st5/rooms/ex01.svg: #pay-sign ~ 透明_ex1_bucket",
    ];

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

    /// <summary>
    /// A critter, a plant or a stone drawn loose in a view, where a game-over hot-spot covers it, invites the very tap that
    /// ends the game. Only the dangerous thing itself, drawn as an object of the view, and the eye on it may lie there.
    /// </summary>
    [Theory, MemberData(nameof(StagesWithGameOvers))]
    public void No_loose_prop_is_drawn_inside_a_game_over_hot_spot(int stage)
    {
        HashSet<string> hazards;
        using (new TestGame(stage)) hazards = [.. Node.FindAny<EscapeStage>()!.GameOverHotSpots.Select(hazard => hazard.HotSpot)];

        var found = Views(stage).SelectMany(file => LoosePropsInside(file, hazards)).Except(PartsOfTheDanger).ToList();

        Assert.True(found.Count == 0, $"Loose inside a game-over hot-spot:\n{string.Join('\n', found)}");
    }

    [Fact]
    public void The_prop_check_sees_a_frog_put_on_a_dangerous_jar_and_not_one_beside_it()
    {
        var jar = new XElement("rect", new XAttribute("data-name", "danger"),
            new XAttribute("x", 20), new XAttribute("y", 546), new XAttribute("width", 192), new XAttribute("height", 236));
        SvgFile With(int x) => ViewOf(new XElement("svg", new XAttribute("viewBox", "0 0 640 820"), jar,
            XElement.Parse($"<use href=\"#frog\" transform=\"translate({x} 700) scale(.41)\"/>")), stage: 3);

        Assert.Single(LoosePropsInside(With(120), ["danger"]));
        Assert.Empty(LoosePropsInside(With(300), ["danger"]));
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

    /// <summary>Every room and close-up of the stage, as drawn from its files with the stage's props.</summary>
    private static IEnumerable<SvgFile> Views(int stage)
    {
        var reader = StageFiles.Props(stage);
        return from folder in new[] { "rooms", "closeups" }
               from path in Directory.GetFiles(Path.Combine(ContentFolder.Root, $"st{stage}", folder), "*.svg").Order(StringComparer.Ordinal)
               select reader.Open(path)!;
    }

    private static SvgFile ViewOf(XElement root, int stage)
    {
        var path = Path.Combine(Path.GetTempPath(), $"hazard-{Guid.NewGuid():N}.svg");
        try
        {
            root.Save(path);
            return StageFiles.Props(stage).Open(path)!;
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Each prop placed in the view outside any object whose middle lies inside a game-over hot-spot of the same view, and that
    /// is much smaller than the hot-spot, so that it is not what the hot-spot is for.
    /// </summary>
    private static IEnumerable<string> LoosePropsInside(SvgFile file, HashSet<string> hazards)
    {
        var spots = file.Root.Descendants()
            .Where(element => element.Name.LocalName is "rect" or "polygon" && hazards.Contains(element.Get("data-name") ?? ""))
            .Select(element => (Name: element.Get("data-name")!, Area: new TapArea(StageFiles.OutlineOf(element))))
            .ToList();
        if (spots.Count == 0) yield break;

        var loose = file.Root.Descendants().Where(element => element.Name.LocalName == "use" && element.Href() != "watched")
            .Where(element => !element.AncestorsAndSelf().Any(part => part.Has("data-name") || part.Has("data-follows") || part.Has("id") || part.Name.LocalName == "defs"));
        foreach (var prop in loose)
        {
            var drawn = file.PictureOf([prop]).Recording.CullRect;
            var box = new Box(drawn.Left, drawn.Top, drawn.Width, drawn.Height);
            foreach (var spot in spots.Where(spot => spot.Area.Contains(box.Centre) && box.Width * box.Height < SizeOf(spot.Area.Outline) / 4))
            {
                yield return $"{file.Name}: #{prop.Href()} ~ {spot.Name}";
            }
        }
    }

    /// <summary>The area inside an outline that does not cross itself.</summary>
    private static float SizeOf(IReadOnlyList<Vector2> outline) =>
        MathF.Abs(outline.Select((point, i) => point.X * outline[(i + 1) % outline.Count].Y - outline[(i + 1) % outline.Count].X * point.Y).Sum()) / 2;

    /// <summary>Overlapping, or sharing an edge or a corner.</summary>
    private static bool Touch(Box one, Box other) =>
        one.X <= other.Right && other.X <= one.Right && one.Y <= other.Bottom && other.Y <= one.Bottom;
}
