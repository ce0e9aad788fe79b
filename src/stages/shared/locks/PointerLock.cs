namespace Mirudeone.Stages;

/// <summary>Two keys that move one pointer. The code is the order of the turns, not where the pointer ends up.</summary>
/// <param name="Id">See <see cref="CodeLock"/>.</param>
/// <param name="Flag">See <see cref="CodeLock"/>.</param>
/// <param name="Positions">The pointer's pictures, from where it starts.</param>
/// <param name="Keys">The turn keys.</param>
/// <param name="Answer">The values of the right turns.</param>
public sealed record PointerLock(string Id, string? Flag, string[] Positions, PointerLock.Key[] Keys, int[] Answer) : CodeLock(Id, Flag)
{
    /// <summary>Whether the pointer stops at its first and last position. A turn against a stop is no turn at all.</summary>
    public bool HasStops { get; init; }

    /// <summary>A lock that has one keeps its turns while it is closed; any other starts afresh each time it is opened.</summary>
    public ResetKey? Reset { get; init; }

    public IEnumerable<string> HotSpots => Keys.Select(key => key.HotSpot);

    /// <summary>Moves the pointer, and tells whether it has moved.</summary>
    public bool Turn(Key key)
    {
        var atStop = HasStops && IsShown(key.Steps > 0 ? Positions[^1] : Positions[0]);
        return !atStop && new Dial(key.HotSpot, Positions).Turn(key.Steps);
    }

    public void Rewind()
    {
        Hide(Positions[1..]);
        Show(Positions[0]);
    }

    /// <param name="HotSpot">Where it is tapped.</param>
    /// <param name="Value">What it adds to the code.</param>
    /// <param name="Steps">1 towards the last position, -1 towards the first.</param>
    public sealed record Key(string HotSpot, int Value, int Steps);

    /// <param name="HotSpot">Where it is tapped.</param>
    /// <param name="Flash">Shown as the pointer springs back, after a wrong code too.</param>
    public sealed record ResetKey(string HotSpot, string Flash);
}
