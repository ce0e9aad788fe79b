namespace Mirudeone.AdNetworks;

/// <summary>Stands in for an ad network. Nothing leaves the machine: its ads are the game's own pictures.</summary>
public sealed class AdNetwork
{
    private static readonly PerRun<AdNetwork> admob = new(() => new()), maio = new(() => new()), nend = new(() => new());

    public static AdNetwork Admob => admob.Value;

    public static AdNetwork Maio => maio.Value;

    public static AdNetwork Nend => nend.Value;

    public Conduct Conduct { get; set; }

    /// <summary>Answers in a later frame, as a real network would.</summary>
    internal void Load(Action loaded, Action failed) => AdScreen.Instance.Later(() =>
    {
        if (Conduct == Conduct.FailsToLoad) failed();
        else if (Conduct != Conduct.NotReady) loaded();
    });

    /// <summary>False if the clip does not start. <paramref name="ended"/> is told whether it was watched to its end.</summary>
    internal bool PlayClip(Action<bool> ended, Action? clicked = null) =>
        Conduct != Conduct.FailsToPlay && AdScreen.Instance.PlayClip(Conduct == Conduct.Skips, ended, clicked);
}
