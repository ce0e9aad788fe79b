/// <summary>What the player's command line decides.</summary>
/// <param name="ServerRoot">The root of the game's web server, ending in a slash.</param>
/// <param name="Debug">Whether the debug button shows.</param>
public sealed record GameSettings(string ServerRoot, bool Debug)
{
    private static readonly PerRun<GameSettings?> current = new();

    public static GameSettings Current
    {
        get => current.Value ?? throw new InvalidOperationException("The game's settings have not been given.");
        set => current.Value = value;
    }
}
