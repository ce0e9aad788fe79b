using System.Collections.Concurrent;
using com.korumbe.adv;

namespace Mirudeone.Playtest;

/// <summary>
/// The hot-spots that are on whenever a stage's walkthrough is at rest. Many lead to clues,
/// which a <see cref="Finisher"/> would never miss.
/// </summary>
internal static class Fixtures
{
    /// <summary>Rightly off once used, in moves that the walkthroughs have no need of.</summary>
    private static readonly string[] Spent = ["透明_200_door_pori_2", "透明_z_itm_pipe", "透明_ex04_goal_ue2"];

    private static readonly ConcurrentDictionary<string, string[]> ByScene = [];

    /// <summary>One that is off, though nothing is playing and the game is not lost.</summary>
    public static string? LeftOff(Player player)
    {
        if (player.World.IsBusy || player.Scene == "title") return null;
        var off = Array.Find(ByScene.GetOrAdd(player.Scene, Learn), name => !IsOn(name));
        return off is null || HotSpots(player).Any(node => Finisher.IsGameOver(node) && IsOn(node.Name)) ? null : off;
    }

    /// <summary>On a thread of its own, since this one's game is still running.</summary>
    private static string[] Learn(string scene) => Task.Factory.StartNew(() =>
    {
        var walkthrough = Route.Walkthroughs.First(route => $"st{route.Stage}" == scene);
        using var game = new Sitting(walkthrough.Stage, tamper: null);
        var fixtures = HotSpots(game.Player).Select(node => node.Name).Where(IsOn).Except(Spent).ToList();
        foreach (var command in walkthrough.Commands.Append("restart"))
        {
            game.Try(command);
            if (!game.Player.World.IsBusy && game.Player.Scene == scene) fixtures.RemoveAll(name => !IsOn(name));
        }
        return fixtures.ToArray();
    }, TaskCreationOptions.LongRunning).Result;

    private static IEnumerable<Node> HotSpots(Player player) =>
        player.World.Scenes.Active!.Nodes.Where(node => node.Get<Button>() is not null);

    private static bool IsOn(string hotSpot) => SceneObject.Named(hotSpot).アクティブ;
}
