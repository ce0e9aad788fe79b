namespace Mirudeone.Tests;

public sealed class WholeGameTests
{
    private static readonly Walkthrough WholeGame = new("whole-game");

    [Fact]
    public void A_fresh_install_plays_from_the_title_to_the_last_all_clear_screen()
    {
        using var game = new TestGame();
        var player = game.Play(WholeGame.Lines);

        Assert.Equal(("st15", "オールクリアview", "15"), (player.Scene, player.Screen, player.Saved["最終クリア"]));
    }

    [Fact]
    public void The_whole_game_repeats_every_stages_own_walkthrough()
    {
        var whole = CommandsOf(WholeGame);
        var stale = Enumerable.Range(0, 16).Where(stage => !whole.Contains(CommandsOf(Walkthrough.Of(stage)), StringComparison.Ordinal));

        Assert.True(!stale.Any(), $"Run tools/join-walkthroughs: the walkthrough of stage {string.Join(", ", stale)} has changed.");

        static string CommandsOf(Walkthrough walkthrough) =>
            string.Join('\n', walkthrough.Lines.Where(line => line is not ("" or ['#', ..])));
    }

    [Fact]
    public void No_two_stages_save_under_the_same_key()
    {
        var shared = Enumerable.Range(0, 16).SelectMany(KeysOf).CountBy(key => key).Where(uses => uses.Value > 1).Select(uses => uses.Key);

        Assert.Equal([Progress.StageKey, Progress.LastClearKey], shared);

        static string[] KeysOf(int stage)
        {
            using var game = new TestGame(stage);
            return [.. game.Play(Walkthrough.Of(stage).Lines).Saved.Keys];
        }
    }
}
