namespace Mirudeone.Playtest;

public enum FaultKind { Error, MissingView, HotSpotOff, ItemsDiffer, NoWayOn, DeadSave }

/// <summary>Something that no player should ever meet, and the way to it.</summary>
public sealed class Fault(FaultKind kind, string message, Route route) : Exception(message)
{
    public FaultKind Kind => kind;

    public Route Route => route;

    /// <summary>A playtest script that shows it, with a few comments on top.</summary>
    public string Script(int seed) => string.Join('\n',
    [
        .. $"{kind} with seed {seed}: {Message}".Split('\n').Select(line => "# " + line),
        $"# ./playtest {(route.Stage is { } stage ? $"--stage {stage} " : "")}THIS_SCRIPT",
        .. route.Commands,
        "state",
    ]);
}
