namespace Mirudeone.Engine;

/// <summary>Everything that a world needs from outside. The window and the headless player each bring their own.</summary>
public sealed class Platform
{
    public required string DataFolder { get; init; }

    /// <summary>The host's hold on <see cref="DataFolder"/>, taken before the world; without one the world takes its own.</summary>
    public FolderLock? FolderLock { get; init; }

    public required Action<LogLevel, string> Log { get; init; }
    public required IWebClient Web { get; init; }

    /// <summary>Hands an address to the system. Game code goes through <see cref="Links.Open"/>.</summary>
    public required Action<string> OpenUrl { get; init; }

    /// <summary>None where nothing can be heard.</summary>
    public ISoundPlayer? Sound { get; init; }
    public Random Random { get; init; } = new();
    public Display Display { get; init; } = new(640, 1136, 1);
}

/// <summary>The real screen: its size in pixels, and how many of them make one device-independent unit.</summary>
public readonly record struct Display(int Width, int Height, float Density);
