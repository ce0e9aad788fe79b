namespace Mirudeone.Stages;

/// <summary>Lamps that a tap switches on or off, and a check button.</summary>
/// <param name="Id">"c" has the lamps "lock_c_k" and their switches "透明_lock_c_k", counted from 1.</param>
/// <param name="Flag">See <see cref="CodeLock"/>.</param>
/// <param name="CheckButton">The hot-spot that tries the answer.</param>
/// <param name="Answer">A character for each lamp: '#' for lit, '.' for dark.</param>
public sealed record TogglePanel(string Id, string? Flag, string CheckButton, string Answer) : CodeLock(Id, Flag)
{
    /// <summary>What the lamps' names begin with.</summary>
    public string Prefix { get; init; } = $"lock_{Id}";

    public string[] Lamps => Numbered($"{Prefix}_", 1, Answer.Length);

    public bool ShowsAnswer => Lamps.Select(IsShown).SequenceEqual(Answer.Select(lamp => lamp == '#'));

    public override void ShowAnswer()
    {
        foreach (var (lamp, lit) in Lamps.Zip(Answer))
        {
            if (lit == '#') Show(lamp);
            else Hide(lamp);
        }
    }
}
