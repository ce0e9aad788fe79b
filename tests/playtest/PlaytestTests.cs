using System.Text.Json.Nodes;

namespace Mirudeone.Tests;

public sealed class PlaytestTests
{
    [Fact]
    public void The_program_answers_each_command_with_one_line_and_fails_if_any_did()
    {
        using var playtest = Command.Built("Mirudeone.Playtest", "playtest", ["--stage", "0"]);
        var (exitCode, output, _) = playtest.Finish("# a comment\n\ntap btn_op\ntap 移動_bg_01_奥\nclick 1\nstate\nnames\n");
        var lines = output.Split('\n');

        Assert.Equal((1, 5), (exitCode, lines.Length));
        Assert.Equal("ok", lines[0]);
        Assert.All(lines[1..3], line => Assert.StartsWith("error: ", line));
        var state = JsonNode.Parse(lines[3])!;
        Assert.Equal(("st0", "bg_op", "0", "ok"), ((string?)state["scene"], (string?)state["room"], (string?)state["saved"]!["ステージ"], (string?)state["sounds"]![0]));
        Assert.Contains("\"移動_bg_01_奥\"", lines[4]);
    }
}
