namespace com.korumbe.ad;

/// <summary>Draws nothing and only remembers whether it is shown.</summary>
public sealed class GoogleAdsBannerAttach() : BannerAdapter("unitid", "unitid")
{
    /// <summary>Stays 0, since no view is made.</summary>
    public int adViewId { get; }

    public override void build() { }
}
