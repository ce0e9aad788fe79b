namespace com.korumbe.ad;

/// <summary>Draws nothing and only remembers whether it is shown.</summary>
public sealed class GoogleAdsBannerAttach() : BannerAdapter("unitid", "unitid")
{
    public override void build() { }
}
