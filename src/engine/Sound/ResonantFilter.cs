/*
 * Splits a signal into low and band parts, sample by sample; Tune must come before the first Next,
 * since at zero slope nothing gets through.
 */
namespace Mirudeone.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
internal sealed class ResonantFilter(double resonance)
{
    private readonly double damping = 1 / resonance;
    private double slope, bandState, lowState;

    /// <summary>
    /// The cap keeps the tangent finite, as it runs off towards half the sample rate.
    /// </summary>
    public void Tune(double hertz) => slope = Math.Tan(Math.PI * Math.Min(hertz / Mixer.SampleRate, 0.45));

    public (double Low, double Band) Next(double input)
    {
        var band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + damping));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
