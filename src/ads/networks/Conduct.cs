namespace Mirudeone.AdNetworks;

/// <summary>How a stand-in network behaves. The game leaves it at <see cref="Serves"/>; tests try the others.</summary>
public enum Conduct
{
    Serves,

    /// <summary>A load is never answered.</summary>
    NotReady,

    FailsToLoad,

    /// <summary>A video loads but does not start.</summary>
    FailsToPlay,

    /// <summary>A video closes by itself before its end.</summary>
    Skips,
}
