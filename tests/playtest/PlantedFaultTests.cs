/*
 * Plants a known fault in a running game and expects the inspector to report its kind. The
 * inspector hands each game's player to a callback, which does the damage once the wanted state is
 * reached. Start leads to that state: the smoke ball is selected and the bin's close-up is open.
 * From there a few random moves, or a fixed detour, must run into the fault.
 */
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

    /// <summary>
    /// Pairs the kind that must be reported with the act that causes it. The acts are delegates
    /// because what they look up exists only while a game runs. A doubled item counts as an error
    /// because the box refuses it with one, while a lost item shows up as a difference in what is
    /// held.
    /// </summary>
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
    public void A_planted_fault_is_found(string name) => Assert.Equal(Plants[name].Kind, FirstFault(Planting(name)).Kind);

    [Fact]
    public void A_save_that_is_restored_with_no_way_on_is_found()
    {
        var inspector = new Inspector(player =>
        {
            // The bin is switched off only after a restart, so the game can go on when it is saved
            // but not when it is restored.
            if (HasRestarted(player) && player.Items.Contains(Smoke)) Off(Bin);
        });

        Assert.Equal(FaultKind.DeadSave, inspector.Play(Start, moves: 0, new Random(0))?.Kind);
    }

    [Fact]
    public void A_faults_script_is_shrunk_and_still_shows_it()
    {
        var inspector = Planting("an exception");
        // Only the last tap meets the planted handler. The menu visit and the waits are there for
        // the shrinking to remove.
        var detour = Start.Then("wait 1", "tap HELPボタン", "settle", "tap 閉じるボタンinメニュー", "wait 2", "tap 閉じるボタン");
        var script = inspector.Shrink(inspector.Check(FaultKind.Error, detour)!, tries: 20).Script(seed: 7).Split('\n');

        Assert.StartsWith("# Error with seed 7: ", script[0]);
        Assert.Equal([.. Start.Commands, "tap 閉じるボタン", "state"], script.Where(line => !line.StartsWith('#')));
    }

    /// <summary>The fault strikes at the bin, and a restart is rid of it.</summary>
    private static Inspector Planting(string name) => new(player =>
    {
        if (!HasRestarted(player) && player.Selected == Smoke && player.CloseUp == "up_ex02_gomi") Plants[name].Break();
    });

    /// <summary>
    /// A game asks for this page as it starts, so a second request means a restart.
    /// </summary>
    private static bool HasRestarted(Player player) =>
        player.Heard.Requests.Count(url => url.Contains("/c.php", StringComparison.Ordinal)) > 1;

    /// <summary>
    /// The seeds are played lazily, so none is tried after the first fault. If ten seeds find
    /// nothing, First throws and the test fails.
    /// </summary>
    private static Fault FirstFault(Inspector inspector) =>
        Enumerable.Range(0, 10).Select(seed => inspector.Play(Start, moves: 5, new Random(seed))).OfType<Fault>().First();
}
