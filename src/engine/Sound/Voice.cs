namespace Mirudeone.Engine;

/// <summary>An instrument and the notes it plays. docs/sound.md explains the settings.</summary>
internal sealed class Voice(Wave wave)
{
    public Wave Wave { get; } = wave;

    public List<Note> Notes { get; } = [];

    public (double Ratio, double Gain)[] Partials { get; set; } = [(1, 1)];

    public double Attack { get; set; } = 0.002;

    /// <summary>Seconds in which a note dies away by itself; infinite for one that is held.</summary>
    public double Decay { get; set; } = double.PositiveInfinity;

    /// <summary>Seconds in which a note fades once its length is over; null lets a decaying note ring on.</summary>
    public double? Release { get; set; }

    public Curve? Lowpass { get; set; }

    public double Resonance { get; set; } = 0.7;

    public (Curve Rate, double Semitones)? Vibrato { get; set; }

    public (Curve Rate, double Depth)? Tremolo { get; set; }

    public double Drive { get; set; }

    public double Gain { get; set; } = 1;

    public double Pan { get; set; }

    /// <summary>The beats that a note, rest or dot takes unless it says otherwise.</summary>
    public double Step { get; set; } = 1;
}
