/*
 * Runs the built playtest program and checks what a caller relies on: one line of output per
 * command, the fields of the state, and the exit code. That code is 0 when all went well, 1 when a
 * command failed and 2 when the command line was refused. Finish hands over the input in one go
 * and waits for the end, while Ask sends a single line and waits for its answer.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Mirudeone.Tests;

public sealed class PlaytestTests
{
    [Fact]
    public void The_program_answers_each_command_with_one_line_and_fails_if_any_did()
    {
        using var playtest = Playtest("--stage", "0");
        // The comment and the blank line get no answer, so seven lines of input give five of
        // output. The second tap and the unknown command fail, and the program still carries on
        // with the rest.
        var (exitCode, output, _) = playtest.Finish("# a comment\n\ntap btn_op\ntap 移動_bg_01_奥\nclick 1\nstate\nnames\n");
        var lines = output.Split('\n');

        Assert.Equal((1, 5), (exitCode, lines.Length));
        Assert.Equal("ok", lines[0]);
        Assert.All(lines[1..3], line => Assert.StartsWith("error: ", line));
        var state = JsonNode.Parse(lines[3])!;
        Assert.Equal(["st0", "bg_op", "0", "ok"], Texts(state["scene"], state["room"], state["saved"]!["ステージ"], state["sounds"]![0]));
        // The object that could not be tapped is listed among the names all the same.
        Assert.Contains("\"移動_bg_01_奥\"", lines[4]);
    }

    [Fact]
    public void Driven_through_a_pipe_it_answers_each_line_before_the_next_is_sent()
    {
        using var folder = new TempFolder();
        using var playtest = Playtest("--stage", "6", "--data", folder.Path);
        // The first command has a tab before its argument, which must work like a space.
        string[] commands =
            ["tap\t透明_問題up", $"shot {folder.Path}/shot.png", $"shot {folder.Path}/shot.bmp", $"sheet {folder.Path}/sheets", "restart"];
        Assert.All(commands, command => Assert.Equal("ok", playtest.Ask(command)));

        var state = JsonNode.Parse(playtest.Ask("state"))!.AsObject();
        // Compares the order of the fields as well as their names, so a new field has to be added
        // here in its place.
        Assert.Equal(
            ["scene", "room", "closeUp", "screen", "items", "selected", "hint", "tappable", "saved", "sounds", "errors"],
            state.Select(field => field.Key));
        Assert.Equal(["st6", "", ""], Texts(state["scene"], state["closeUp"], state["hint"]));
        // Asking again at once must give no sounds, as nothing has happened since the last answer.
        Assert.Empty(JsonNode.Parse(playtest.Ask("state"))!["sounds"]!.AsArray());

        Assert.Equal(0, playtest.Finish().ExitCode);
        Assert.All([Preferences.FileName, "shot.png", "sheets/UpViews.png"], file => Assert.True(File.Exists($"{folder.Path}/{file}")));
        using var png = SKBitmap.Decode($"{folder.Path}/shot.png");
        using var bmp = SKBitmap.Decode($"{folder.Path}/shot.bmp");
        Assert.Equal((640, 1136), (bmp.Width, bmp.Height));
        Assert.Equal(png.Pixels, bmp.Pixels);
    }

    [Theory]
    [InlineData("--stage 16", "0 to 15")]
    [InlineData("--stage x", "'x'")]
    [InlineData("--wrong", "no option '--wrong'")]
    [InlineData("absent.txt", "absent.txt")]
    public void A_bad_command_line_is_refused_in_one_line(string arguments, string reason)
    {
        using var playtest = Playtest(arguments.Split(' '));
        var (exitCode, output, errors) = playtest.Finish();

        // The refusal goes to the error output and leaves the standard output empty, so a caller
        // cannot take it for an answer.
        Assert.Equal((2, ""), (exitCode, output));
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }

    private static Command Playtest(params string[] arguments) => Command.Built("Mirudeone.Playtest", "playtest", arguments);

    private static IEnumerable<string?> Texts(params JsonNode?[] nodes) => nodes.Select(node => (string?)node);
}
