namespace Mirudeone.Stages;

/// <summary>
/// A hot-spot that can end in a game over: one that somebody watches, or one that is on only while it is dangerous.
/// A tap closes the dialogue line if asked, then does the safe thing, or turns the hot-spot off and plays the game over.
/// </summary>
/// <param name="HotSpot">Its name.</param>
/// <param name="Caught">The game over, chosen at the tap, as by the selected item.</param>
public sealed record Hazard(string HotSpot, Func<GameOver> Caught)
{
    public Hazard(string hotSpot, GameOver caught) : this(hotSpot, () => caught) { }

    /// <summary>Whether nobody is watching now. Without it, only the remedy makes a tap safe; without both, nothing does.</summary>
    public Func<bool>? IsClear { get; init; }

    /// <summary>The one item that, selected, makes a tap safe where the way is clear, and is used up by it.</summary>
    public string? Remedy { get; init; }

    /// <summary>What a safe tap does.</summary>
    public Func<IEnumerable<Wait>> Safe { get; init; } = static () => [];

    public bool ClosesDialogue { get; init; }

    /// <summary>The view to draw ahead while the hot-spot is on screen.</summary>
    public string? Opens { get; init; }

    /// <summary>Whether a tap now, with the wrong item or none, ends in a game over.</summary>
    public bool IsDangerous => Remedy is not null || IsClear?.Invoke() != true;

    /// <summary>Whether a tap with that item selected, or "", would be safe now.</summary>
    public bool IsSafeWith(string selected) => (IsClear?.Invoke() ?? Remedy is not null) && (Remedy is null || selected == Remedy);

    /// <summary>A safe tap that is over at once.</summary>
    public static Func<IEnumerable<Wait>> Just(Action action) => () =>
    {
        action();
        return [];
    };
}
