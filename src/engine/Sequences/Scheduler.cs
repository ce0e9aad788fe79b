namespace Mirudeone.Engine;

/// <summary>Resumes a world's timed sequences, oldest first.</summary>
public sealed class Scheduler
{
    private readonly List<Sequence> sequences = [];

    public IEnumerable<Sequence> Running => sequences.Where(sequence => sequence.IsRunning);

    internal Sequence Start(Script owner, IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (!owner.IsAlive) return sequence;

        sequences.Add(sequence);
        sequence.Step(owner.World);
        return sequence;
    }

    internal void Resume(World world)
    {
        // Steps may start further sequences, so the list grows under the loop.
        for (var i = 0; i < sequences.Count; i++)
        {
            if (sequences[i].IsDue(world)) sequences[i].Step(world);
        }
        sequences.RemoveAll(sequence => !sequence.IsRunning);
    }
}
