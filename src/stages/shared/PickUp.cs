namespace Mirudeone.Stages;

/// <summary>An item that lies somewhere to be taken.</summary>
/// <param name="Item">Its id, as in "z_itm_card", which is also the name of its close-up.</param>
/// <param name="Picture">The object that shows it lying there.</param>
/// <param name="Hint">The hint id from then on, if it changes.</param>
public sealed record PickUp(string Item, string Picture, string? Hint = null)
{
    public string HotSpot { get; init; } = "透明_" + Picture;

    /// <summary>Pictures that show it in other views.</summary>
    public string[] AlsoHide { get; init; } = [];

    /// <summary>Pictures of what lay beneath it.</summary>
    public string[] AlsoShow { get; init; } = [];

    /// <summary>Hot-spots that having it brings into play.</summary>
    public string[] AlsoOn { get; init; } = [];

    /// <summary>Hot-spots that led to nothing but it.</summary>
    public string[] AlsoOff { get; init; } = [];

    /// <summary>"z_itm_card" has the flag "itm_card".</summary>
    public string Flag { get; init; } = Item["z_".Length..];
}
