namespace Mirudeone.Stages;

/// <summary>One step of a failure: what changes on screen, and the seconds until the next.</summary>
public sealed record Shot(double Seconds, params string[] Shown)
{
    /// <summary>A close-up to cut to first, in place of all that are open. The close button goes off.</summary>
    public string? CloseUp { get; init; }

    /// <summary>Leaves the close button on after the cut.</summary>
    public bool KeepsCloseButton { get; init; }
    public string[] Hidden { get; init; } = [];
    public string? Sound { get; init; }

    public static Shot CutTo(string closeUp, double seconds) => new(seconds) { CloseUp = closeUp };

    /// <summary>One shot for each picture.</summary>
    public static IEnumerable<Shot> Each(double seconds, params IEnumerable<string> pictures) =>
        pictures.Select(picture => new Shot(seconds, picture));
}
