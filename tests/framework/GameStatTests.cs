/*
 * Checks that the game's named values reach the disk with each change and come back after a
 * restart, including when a save fails or the stored record is damaged.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class GameStatTests
{
    [Fact]
    public void Every_change_survives_a_kill_in_the_order_of_first_writing()
    {
        using var game = new TestGame();
        GameStat.set値("a", "x");
        GameStat.set状態("ポリタンク１を、取った", true);
        // Writing to an existing name changes its value but keeps its place, so "a" stays first.
        GameStat.set値("a", "True");
        game.Play("restart");

        Assert.Equal("a[True]\nポリタンク１を、取った[true]\n", GameStat.instance.ToString());
        // A state is true only for the exact text "true": "True" reads as false even with a
        // default of true, which is used only for an absent name.
        Assert.Equal((false, true), (GameStat.get状態("a", true), GameStat.get状態("absent", true)));
    }

    [Fact]
    public void A_change_that_cannot_be_saved_is_kept_and_goes_out_with_the_next()
    {
        using var game = new TestGame();
        // A folder under the name of the draft file stops the save from being written.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.Player.World.Platform.DataFolder, Preferences.FileName + ".new"));
        GameStat.set値("a", "x");
        Assert.StartsWith("Cannot save", Assert.Single(game.TakeErrors()));
        Assert.Equal("セーブで例外発生", game.Player.Heard.DebugLines[^1]);

        obstacle.Delete();
        GameStat.set値("b", "y");
        // Each save writes all entries, so the "a" that failed earlier is stored along with "b".
        Assert.Equal(["a", "b"], game.Play("restart").Saved.Keys);
    }

    [Fact]
    public void A_damaged_record_starts_an_empty_game_and_stays_until_the_next_change()
    {
        using var game = new TestGame();
        game.Configure("korumbedata_0", "AAEAAAD/");
        game.Player.Restart();
        Assert.Contains("korumbedata_0 cannot be read", Assert.Single(game.TakeErrors()));

        Assert.Empty(game.Player.Saved);
        // Starting empty must not write over the damaged text, which is still there unchanged
        // after the restart.
        Assert.Equal("AAEAAAD/", Preferences.Current.GetString("korumbedata_0"));
    }
}
