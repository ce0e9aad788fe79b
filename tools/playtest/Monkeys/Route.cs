namespace Mirudeone.Playtest;

/// <summary>Playtest commands that lead from a fresh install to some moment of the game.</summary>
/// <param name="Stage">Where they begin; none for the title.</param>
/// <param name="Commands">One command each.</param>
public sealed record Route(int? Stage, IReadOnlyList<string> Commands)
{
    /// <summary>Those of the sixteen stages in their order, and then that of the whole game.</summary>
    public static IReadOnlyList<Route> Walkthroughs { get; } =
        [.. Enumerable.Range(0, 16).Select(stage => Read(stage, $"st{stage}")), Read(null, "whole-game")];

    public Route First(int count) => this with { Commands = [.. Commands.Take(count)] };

    public Route Then(params IEnumerable<string> more) => this with { Commands = [.. Commands, .. more] };

    private static Route Read(int? stage, string name) => new(stage,
    [
        .. File.ReadLines(Path.Combine(ContentFolder.Root, $"../tests/walkthroughs/{name}.txt"))
            .Select(line => line.Split('#')[0].Trim()).Where(command => command != ""),
    ]);
}
