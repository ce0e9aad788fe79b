/*
 * Loads a banner picture, places it by gravity and margin, and raises events for its arrival, for
 * taps and for a return from the background. A subclass starts the load with CreateBanner; Receive
 * then builds the picture from the properties as they stand at that moment. Show and Hide work
 * before or after that.
 */
using System.Numerics;

namespace Mirudeone.AdNetworks;

/// <summary>A banner: the rectangle for <see cref="BannerSize.SIZE_300x250"/>, else a strip as wide as the screen.</summary>
public abstract class NendBanner : Script
{
    /// <summary>The design units that a banner narrower than the screen keeps from its edges.</summary>
    private const float Inset = 20;

    private Node? picture;
    private bool wanted;

    public event Action? Loaded, Received, Clicked, Back;

    public event Action<string>? FailedToReceive;

    public (NendSpot? Android, NendSpot? IOS) account { get; set; }

    /// <summary>Whether it shows itself one frame after it is added.</summary>
    public bool automaticDisplay { get; set; } = true;

    public bool outputLog { get; set; }

    public bool adjustSize { get; set; }

    public BannerSize size { get; set; }

    public Gravity gravity { get; set; }

    /// <summary>In device-independent units.</summary>
    public (float Left, float Top, float Right, float Bottom) margin { get; set; }

    public void Show() => SetWanted(true);

    public void Hide() => SetWanted(false);

    protected void CreateBanner() => AdNetwork.Nend.Load(Receive, () => FailedToReceive?.Invoke($"No ad for {account.Android}"));

    protected override void OnStart()
    {
        if (automaticDisplay) Show();
    }

    protected override void OnBackground(bool inBackground)
    {
        if (!inBackground && picture is { IsActive: true }) Back?.Invoke();
    }

    private void SetWanted(bool value)
    {
        // Remembered because the picture may not have arrived yet; Receive applies it then.
        wanted = value;
        picture?.IsActive = value;
    }

    private void Receive()
    {
        // An even id or no Android account gives the first footer, an odd id the second.
        var footer = account.Android?.Id % 2 is 0 or null ? "ad_footer_0" : "ad_footer_1";
        picture = AdScreen.Instance.NewBanner(size == BannerSize.SIZE_300x250 ? "ad_rectangle" : footer);
        picture.Rect.Position = PositionOf(picture.Rect.Size);
        picture.GetOrAdd<Button>().AddListener(() => Clicked?.Invoke());
        picture.IsActive = wanted;
        Loaded?.Invoke();
        Received?.Invoke();
    }

    private Vector2 PositionOf(Vector2 banner)
    {
        var free = World.Screen.Size - banner;
        var inset = free.X > 0 ? Inset : 0;
        // Turns device-independent units into screen units: 640 units across 1280 pixels at
        // density 2 gives 1.
        var scale = World.Screen.Width * World.Platform.Display.Density / World.Platform.Display.Width;

        // With room 100 and inset 20, near gives 20, far 80 and neither 50; near wins if both are
        // set. Margins of 10 before and 0 after then add 10 at scale 1.
        float Along(Gravity near, Gravity far, float room, float before, float after) =>
            (gravity.HasFlag(near) ? inset : gravity.HasFlag(far) ? room - inset : room / 2) + (before - after) * scale;

        // Along measures down from the top, while y runs up, hence the minus.
        return new(
            Along(Gravity.Left, Gravity.Right, free.X, margin.Left, margin.Right),
            -Along(Gravity.Top, Gravity.Bottom, free.Y, margin.Top, margin.Bottom));
    }
}
