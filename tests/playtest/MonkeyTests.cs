/*
 * Plays each walkthrough up to a random command and goes on with 120 random moves. The
 * walkthrough's index is the seed, so a fault can be repeated from its script.
 */
namespace Mirudeone.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void A_monkey_on_each_walkthrough_breaks_nothing()
    {
        var inspector = new Inspector();
        Parallel.For(0, Route.Walkthroughs.Count, new() { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var (random, walkthrough) = (new Random(seed), Route.Walkthroughs[seed]);
            var fault = inspector.Play(walkthrough.First(random.Next(walkthrough.Commands.Count)), moves: 120, random);
            if (fault is not null) Assert.Fail(inspector.Shrink(fault, tries: 30).Script(seed));
        });

        // Guards against monkeys that pass because they hardly tapped.
        Assert.InRange(inspector.Taps, 1500, int.MaxValue);
    }
}
