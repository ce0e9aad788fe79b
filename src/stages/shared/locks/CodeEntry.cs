namespace Mirudeone.Stages;

/// <summary>The presses made so far towards a code. Each counts at once and in order, however fast they come.</summary>
public sealed class CodeEntry(int[] answer)
{
    private readonly List<int> presses = [];

    public int Count => presses.Count;

    public bool IsComplete => presses.Count == answer.Length;

    public bool IsRight => presses.SequenceEqual(answer);

    /// <summary>True for the one press that completes the code. Presses beyond that are not counted.</summary>
    public bool Press(int value)
    {
        if (IsComplete) return false;
        presses.Add(value);
        return IsComplete;
    }

    public void Clear() => presses.Clear();
}
