using com.korumbe.adv;
using com.korumbe.adv.ui;
using static Mirudeone.Stages.Verbs;

namespace Mirudeone.Tests;

/// <summary>Breaks stage 5 in one way after another, to see that the monkeys' checks can fail.</summary>
public sealed class PlantedFaultTests
{
    private const string Smoke = "z_itm_smoke", Bin = "透明_ex2_gomi";

    /// <summary>Up to the tap that drops the smoke ball into the bin.</summary>
    private static readonly Route Start = new(5, [.. Route.Walkthroughs[5].Commands.TakeWhile(line => line != "tap 透明_ex02_gomi_入れる")]);

    private static readonly Dictionary<string, (FaultKind Kind, Action Break)> Plants = new()
    {
        ["an exception"] = (FaultKind.Error, () => SceneObject.Named(CloseButton).onClick(_ => Show("no such picture"))),
        ["a missing view"] = (FaultKind.MissingView, () => GameViews.Named("Views").show("no such room", false)),
        ["an item doubled"] = (FaultKind.Error, () => Box.setitem(Smoke, "")),
        ["an item lost"] = (FaultKind.ItemsDiffer, () => Box.deleteitem(Smoke)),
        ["a clue left off"] = (FaultKind.HotSpotOff, () => Off("透明_ex4_wall")),
        ["a needed hot-spot left off"] = (FaultKind.NoWayOn, () => Off("透明_ex06_car_パンク")),
        ["a close button that does not close"] = (FaultKind.NoWayOn, () => SceneObject.Named(CloseButton).onClick(_ => { })),
        ["a room with no exit"] = (FaultKind.NoWayOn, () => SceneObject.Named("移動_ex_02_右").onClick(_ => { })),
    };

    public static TheoryData<string> Names => [.. Plants.Keys];

    private static ItemBox Box => ItemBox.Find(manyItemBox.Strip)!;

    [Theory, MemberData(nameof(Names))]
    public void A_planted_fault_is_found(string name) => AssertFound(Plants[name].Kind, player =>
    {
        var hasRestarted = player.Heard.Requests.Count(url => url.Contains("/c.php", StringComparison.Ordinal)) > 1;
        if (!hasRestarted && player.Selected == Smoke && player.CloseUp == "up_ex02_gomi") Plants[name].Break();
    });

    [Fact]
    public void A_restore_pass_that_leaves_no_way_on_is_found() => AssertFound(FaultKind.DeadSave, player =>
    {
        var isRestored = player.Room == "ex01" && player.Items.Contains(Smoke);
        if (isRestored) Off(Bin);
    });

    private static void AssertFound(FaultKind kind, Action<Player> tamper)
    {
        var inspector = new Inspector(tamper);
        var found = Enumerable.Range(0, 10).Select(seed => inspector.Play(seed, Start)).FirstOrDefault(fault => fault is not null);
        Assert.Equal(kind, found?.Kind);

        var shrunk = inspector.Shrink(found!, tries: 3);
        Assert.Equal(kind, inspector.Check(kind, shrunk.Route)?.Kind);
        Assert.Null(new Inspector().Check(kind, shrunk.Route));
    }
}
