namespace Mirudeone.Stages;

/// <summary>What all locks have: a close-up of their own, a hot-spot that opens it, and a flag once they are solved.</summary>
/// <param name="Id">"01" gives the lock the close-up "lock_input_01" and the opener "透明_lock_input_01", unless it says otherwise.</param>
/// <param name="Flag">None for a lock that has to be solved again after a restart.</param>
public abstract record CodeLock(string Id, string? Flag)
{
    public string View { get; init; } = $"lock_input_{Id}";
    public string Opener { get; init; } = $"透明_lock_input_{Id}";

    /// <summary>Further hot-spots that go off for good when it is solved.</summary>
    public string[] AlsoOff { get; init; } = [];

    /// <summary>Seconds for which the solved lock stays on screen.</summary>
    public double Pause { get; init; } = 1.3;

    /// <summary>Seconds from the closing of the solved lock to what it reveals.</summary>
    public double RevealDelay { get; init; } = 1.3;

    /// <summary>What it keeps shut, where that is simply an item behind a cover.</summary>
    public Chest? Chest { get; init; }

    /// <summary>Shows the answer on it, as the player left it on solving it. A lock that shows nothing once solved does nothing.</summary>
    public virtual void ShowAnswer() { }
}
