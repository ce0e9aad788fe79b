/*
 * Plays the scripted walkthrough of each stage to its clear, then replays the first six from the
 * saves left along the way. ResumePoints plays a stage once and pairs each distinct save with the
 * next line that has a way back. The kill test starts a new game on each save, plays that way
 * back, checks the items and finishes from the same line.
 */
namespace Mirudeone.Tests;

public sealed class WalkthroughTests
{
    public static TheoryData<int> Stages => [.. Enumerable.Range(0, 16)];

    public static TheoryData<int> EscapeStages => [.. Enumerable.Range(0, 6)];

    [Theory, MemberData(nameof(Stages))]
    public void A_stage_plays_to_its_end_by_taps_alone(int stage)
    {
        using var game = new TestGame(stage);
        game.Play(Walkthrough.Of(stage).Lines);

        AssertCleared(game, stage);
        Assert.DoesNotContain(game.Player.Heard.DebugLines, line => line.StartsWith("存在しないGameView", StringComparison.Ordinal));
    }

    /// <summary>Only the save outlives a kill, so this tries every save that the walkthrough ever leaves, frame by frame.</summary>
    [Theory, MemberData(nameof(EscapeStages))]
    public void Killed_at_any_moment_a_stage_keeps_its_items_and_can_be_finished(int stage)
    {
        var walkthrough = Walkthrough.Of(stage);
        foreach (var (saved, line, items) in ResumePoints(stage, walkthrough))
        {
            using var game = new TestGame(stage, saved);
            var failure = Record.Exception(() =>
            {
                // Compared before the way back is played, so the two tanks that a restart resets
                // are left out here; the full list must match only after it.
                Assert.Equal(KeptByARestart(items), KeptByARestart(game.Player.Items));
                game.Play(walkthrough.WayBackTo(line)!);
                Assert.Equal(items.Order(), game.Player.Items.Order());
                game.Play(walkthrough.Lines[line..]);
                AssertCleared(game, stage);
            });
            // The exception is caught so that the message can name the resume point; line is
            // zero-based, hence the + 1.
            Assert.True(failure is null, $"Resuming at line {line + 1} of st{stage}.txt: {failure?.Message}");
        }
    }

    /// <summary>A restart puts stage 1's two full tanks back where they began; <see cref="Stage1Tests"/> accounts for those.</summary>
    private static IEnumerable<string> KeptByARestart(IEnumerable<string> items) =>
        items.Where(item => item is not (Stage1Tests.FirstTank or Stage1Tests.SecondTank)).Order();

    private static void AssertCleared(TestGame game, int stage) => Assert.Equal($"{stage}", game.Player.Saved.GetValueOrDefault("最終クリア"));

    /// <summary>Each save before the clear, with the next resume line and the items held on reaching that line.</summary>
    private static List<(Dictionary<string, string?> Saved, int Line, IReadOnlyList<string> Items)> ResumePoints(
        int stage, Walkthrough walkthrough)
    {
        using var game = new TestGame(stage);
        List<(Dictionary<string, string?>, int, IReadOnlyList<string>)> points = [];
        List<Dictionary<string, string?>> waiting = [];
        Dictionary<string, string?> last = [];
        NoteSave();
        game.Player.Stepped += NoteSave;

        foreach (var (number, line) in walkthrough.Lines.Index())
        {
            if (walkthrough.WayBackTo(number) is not null)
            {
                points.AddRange(waiting.Select(saved => (saved, number, game.Player.Items)));
                waiting.Clear();
            }
            game.Play(line);
        }
        // Saves still waiting here would otherwise go untested without a word.
        Assert.True(waiting.Count == 0, $"st{stage}.txt needs a resume line after its last step that saves.");
        return points;

        void NoteSave()
        {
            var saved = game.Player.Saved;
            // Stepped may come many times with no change, so only a save that differs from the
            // last is kept, as a copy.
            if (!saved.ContainsKey("最終クリア") && !saved.SequenceEqual(last)) waiting.Add(last = new(saved));
        }
    }
}
