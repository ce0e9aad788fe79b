namespace Mirudeone.Stages;

/// <summary>Whatever hides an item until it is opened.</summary>
/// <param name="Cover">The picture of it shut.</param>
/// <param name="Inside">The item, hidden and off until then.</param>
/// <param name="AlsoOn">Further hot-spots that opening it lays bare.</param>
public sealed record Chest(string Cover, PickUp Inside, params string[] AlsoOn)
{
    public void Uncover()
    {
        Hide(Cover);
        Show(Inside.Picture);
    }

    public void Offer() => On([Inside.HotSpot, .. AlsoOn]);
}
