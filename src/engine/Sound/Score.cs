namespace Mirudeone.Engine;

/// <summary>A sound effect or a piece of music as its text file describes it. docs/sound.md explains the format.</summary>
public sealed class Score
{
    /// <summary>The seconds after which the music starts again; null for an effect.</summary>
    public double? LoopLength { get; internal set; }

    /// <summary>The height of the loudest sample, from 0 to 1.</summary>
    internal double Level { get; set; } = 0.5;

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    internal double Room { get; set; }

    internal List<Voice> Voices { get; } = [];

    /// <exception cref="FormatException">Says on which line the mistake is.</exception>
    public static Score Parse(string text) => new ScoreReader().Read(text);
}
