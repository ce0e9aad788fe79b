namespace Mirudeone.Engine;

internal enum Wave
{
    /// <summary>A sum of sine partials: bells, strings, wood, metal.</summary>
    Sine,

    /// <summary>A buzz with every harmonic: engines, throats, brass.</summary>
    Saw,

    /// <summary>A band of noise centred on the note's pitch: blasts, scrapes, clicks.</summary>
    Noise,
}
