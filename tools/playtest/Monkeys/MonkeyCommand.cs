/*
 * Runs games on several threads against one shared Inspector, which counts the taps and remembers
 * across games which saves it has looked at. Each thread takes the next seed, plays its game, and
 * shrinks and prints any fault before it goes on, until either limit is reached. The totals come
 * last, and the exit code is 1 if anything was found.
 */
using System.CommandLine;

namespace Mirudeone.Playtest;

/// <summary>The "monkey" command: random games, one for each seed, until they have made so many taps.</summary>
internal sealed class MonkeyCommand : Command
{
    private readonly Option<int> taps = new("--taps") { Description = "How many random taps to make.", DefaultValueFactory = _ => 10_000 };
    private readonly Option<int> seed = new("--seed") { Description = "That of the first game; the others count on from it." };
    private readonly Option<int> faults = new("--faults") { Description = "Stop after so many.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> threads = new("--threads")
    {
        Description = "Games at a time.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    public MonkeyCommand() : base("monkey", "Plays at random, and prints a script for each fault that it meets.")
    {
        foreach (var option in (Option[])[taps, seed, faults, threads]) Options.Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult line)
    {
        var inspector = new Inspector();
        var (games, found) = (0, 0);
        Parallel.For(0, Math.Max(1, line.GetValue(threads)), _ =>
        {
            // Looked at only between games, so those under way still finish, and both totals can
            // pass their limits.
            while (inspector.Taps < line.GetValue(taps) && found < line.GetValue(faults))
            {
                // The increment gives each game a number of its own: from seed 7 they are 7, 8, 9.
                var game = line.GetValue(seed) + Interlocked.Increment(ref games) - 1;
                if (inspector.Play(game) is not { } fault) continue;
                Interlocked.Increment(ref found);
                Console.WriteLine(inspector.Shrink(fault, tries: 150).Script(game) + "\n");
            }
        });
        Console.WriteLine($"# {inspector.Taps} random taps in {games} games, {inspector.Saves} different saves, {found} faults");
        return found == 0 ? 0 : 1;
    }
}
