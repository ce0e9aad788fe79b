/*
 * Accepts a unitid for googleads interstitial slots, but build and show do nothing.
 */
namespace com.korumbe.ad;

/// <summary>Shows nothing.</summary>
public sealed class GoogleAdsInterstatialAttach() : AdAttach("unitid"), IInterstitialAttach
{
    public override void build() { }

    public override void show() { }
}
