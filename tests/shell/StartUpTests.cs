/*
 * Starts the game with different saves, servers and settings, and checks what it requests, logs
 * and shows before play begins. Each test builds its own TestGame, giving null where no stage is
 * to be played, and a function that alters the options where the server or the first scene has to
 * differ. Player.Heard keeps the requests and log lines in order, and the tests read them by
 * position.
 */
using Mirudeone.Game;
using Mirudeone.Server;

namespace Mirudeone.Tests;

public sealed class StartUpTests
{
    private static readonly Dictionary<string, string?> NoSave = [];

    [Fact]
    public void The_game_is_configured_and_reports_one_lasting_id_at_each_start()
    {
        using var game = new TestGame();
        var player = game.Play("restart");

        Assert.Equal(("title", "Title", 24), (player.Scene, player.Screen, player.World.FrameRate));
        // Each start sends two requests, so the restart makes four; comparing the halves shows
        // that the id in the second request stays the same, and a third request at either start
        // would fail here too.
        Assert.Equal(player.Heard.Requests[..2], player.Heard.Requests[2..]);
        Assert.EndsWith("/vosu_ram/c.php?os=android&version=100&aid=10038", player.Heard.Requests[0]);
        // Only the form of the id is checked, 32 lower-case hexadecimal digits at the very end of
        // the address.
        Assert.Matches(@"/vosu_ram/i\.php\?os=android&version=100&aid=10038&u=[0-9a-f]{32}$", player.Heard.Requests[1]);
    }

    [Fact]
    public void The_log_gets_the_length_of_the_deciphered_configuration_in_place_of_its_text()
    {
        using var game = new TestGame();
        Assert.Contains(game.Player.Heard.DebugLines, line => line.Contains("c.php") && line.EndsWith(" characters)"));
        Assert.DoesNotContain(game.Player.Heard.DebugLines, line => line.Contains("<waku"));
    }

    [Theory]
    [InlineData("down", "refused")]
    [InlineData("another key", "not a readable document")]
    [InlineData("no such folder", "not a readable document")]
    [InlineData("a slot twice", "cannot be applied")]
    public void With_a_bad_server_the_game_stays_on_its_start_screen_and_says_why(string fault, string reason)
    {
        // Disposal runs in reverse order of declaration: the game goes before the server it talks
        // to, and the server before the folder it serves.
        using var documents = new TempFolder();
        // Written for every case but read only in the last one, where the name "a" comes twice;
        // the other three fail before this text can be understood.
        File.WriteAllText(Path.Combine(documents.Path, "config.xml"), """<r><waku name="a" margin="0"/><waku name="a" margin="0"/></r>""");
        using var server = new BuiltInServer(documents.Path);
        // Each case breaks one thing: an address that refuses connections, a key that differs
        // while the vector stays, or a path below the server's root that has no folder behind it.
        using var choice = fault switch
        {
            "down" => new ServerChoice(new("http://127.0.0.1:1"), server.Key),
            "another key" => new(server.Root, new(new string('k', 32), server.Key.Vector)),
            "no such folder" => new(new(server.Root, "elsewhere"), server.Key),
            _ => new(server.Root, server.Key),
        };
        using var game = new TestGame(null, NoSave, options => options with { Server = choice });
        var errors = game.TakeErrors();

        // Five seconds of play show that the game does not move on by itself after the failure.
        Assert.Equal("boot", game.Play("wait 5").Scene);
        // The order counts: the request that failed comes first, with its address and reason, and
        // the failed set-up that follows from it second.
        Assert.StartsWith($"{choice.Root}vosu_ram/c.php", errors[0]);
        Assert.Contains(reason, errors[0]);
        Assert.StartsWith("GAMEENV失敗", errors[1]);
    }

    [Theory]
    [InlineData("st0", "btn_op")]
    [InlineData("title", "newgame")]
    public void A_scene_opened_without_the_start_scene_configures_the_game_itself(string scene, string button)
    {
        using var game = new TestGame(null, NoSave, options => options with { FirstScene = scene });
        Assert.Contains(button, game.Player.Tappable);
        Assert.True(com.korumbe.GameEnv.is設定完了());
    }

    [Theory]
    [InlineData("off", "no", false, false)]
    [InlineData("on", "no", true, true)]
    [InlineData("on", "yes", false, true)]
    public void Returning_from_the_background_shows_the_interstitial_unless_excused(
        string enabled, string rewarded, bool first, bool second)
    {
        using var game = new TestGame();
        game.Configure("adenable", enabled);
        game.Configure("広告報酬発生", rewarded);
        // The two calls run from left to right, as first and second return. A reward excuses one
        // return only: with "on" and "yes" the first shows nothing and the second shows the
        // advertisement.
        Assert.Equal((first, second), (ShowsAdOnReturn(), ShowsAdOnReturn()));

        bool ShowsAdOnReturn()
        {
            game.Player.World.SetBackground(true);
            game.Player.World.SetBackground(false);
            var shown = game.Play("wait 0.5").Tappable.Contains("ad_interstitial_close");
            // Closed before the next return, or the button could still be there and be counted a
            // second time.
            if (shown) game.Tap("ad_interstitial_close");
            return shown;
        }
    }
}
