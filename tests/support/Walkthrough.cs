namespace Mirudeone.Tests;

/// <summary>A script under tests/walkthroughs.</summary>
public sealed class Walkthrough(string name)
{
    private const string ResumeMark = "# resume:";

    public string[] Lines { get; } = File.ReadAllLines(Repository.PathOf($"tests/walkthroughs/{name}.txt"));

    public static Walkthrough Of(int stage) => new($"st{stage}");

    /// <summary>The lines before the first that begins so, to bring a game to some point of the story.</summary>
    public string[] UpTo(string beginning)
    {
        var index = Array.FindIndex(Lines, line => line.StartsWith(beginning, StringComparison.Ordinal));
        return index >= 0 ? Lines[..index] : throw new ArgumentException($"{name} has no line \"{beginning}\".");
    }

    /// <summary>For a resume line: the commands that lead from where a restart puts the player to that line.</summary>
    public string? WayBackTo(int line) =>
        Lines[line].StartsWith(ResumeMark, StringComparison.Ordinal) ? Lines[line][ResumeMark.Length..] : null;
}
