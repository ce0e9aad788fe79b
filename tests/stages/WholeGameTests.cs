/*
 * Checks the stages as one game: a single run from the title to the end, a joined script that
 * still contains each stage's own, and save keys that stages do not share by accident.
 */
namespace Mirudeone.Tests;

public sealed class WholeGameTests
{
    [Fact]
    public void A_fresh_install_plays_from_the_title_to_the_last_all_clear_screen()
    {
        using var game = new TestGame();
        var player = game.Play(new Walkthrough("whole-game").Lines);

        Assert.Equal(("st15", "オールクリアview", "15"), (player.Scene, player.Screen, player.Saved["最終クリア"]));
    }

    [Fact]
    public void The_whole_game_repeats_every_stages_own_walkthrough()
    {
        string[] scripts = [.. Route.Walkthroughs.Select(route => string.Join('\n', route.Commands))];
        // The last script is the joined one, and the index of each other is its stage number.
        var stale = Enumerable.Range(0, 16).Where(stage => !scripts[^1].Contains(scripts[stage], StringComparison.Ordinal));

        Assert.True(!stale.Any(), $"Run tools/join-walkthroughs: the walkthrough of stage {string.Join(", ", stale)} has changed.");
    }

    [Fact]
    public void No_two_stages_save_under_the_same_key()
    {
        // A stage lists a key once, so a count above one means that two stages wrote it.
        var shared = Enumerable.Range(0, 16).SelectMany(KeysOf).CountBy(key => key).Where(uses => uses.Value > 1).Select(uses => uses.Key);

        Assert.Equal([Progress.StageKey, Progress.LastClearKey], shared);

        static string[] KeysOf(int stage)
        {
            using var game = new TestGame(stage);
            return [.. game.Play(Walkthrough.Of(stage).Lines).Saved.Keys];
        }
    }
}
