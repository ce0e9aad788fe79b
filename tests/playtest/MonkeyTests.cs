namespace Mirudeone.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void Two_monkeys_on_each_walkthrough_break_nothing()
    {
        var inspector = new Inspector();
        Parallel.For(0, 2 * Route.Walkthroughs.Count, new() { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var walkthrough = Route.Walkthroughs[seed / 2];
            var start = walkthrough.First(new Random(seed).Next(walkthrough.Commands.Count));
            if (inspector.Play(seed, start) is { } fault) Assert.Fail(inspector.Shrink(fault, tries: 30).Script(seed));
        });

        Assert.InRange(inspector.Taps, 1000, int.MaxValue);
    }
}
