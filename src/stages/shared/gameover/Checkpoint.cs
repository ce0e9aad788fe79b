namespace Mirudeone.Stages;

/// <summary>What a game over writes so that the next try begins where it happened: flags, in the order of writing.</summary>
public sealed record Checkpoint(params (string Flag, bool Value)[] Writes)
{
    /// <summary>These writes, and then those.</summary>
    public static Checkpoint operator +(Checkpoint first, Checkpoint then) => new([.. first.Writes, .. then.Writes]);

    public void Write()
    {
        foreach (var (flag, value) in Writes) Done(flag, value);
    }
}
