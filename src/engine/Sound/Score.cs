namespace Mirudeone.Engine;

/// <summary>A sound effect or a piece of music as its text file describes it. docs/sound.md explains the format.</summary>
public sealed class Score
{
    /// <summary>The seconds after which the music starts again; null for an effect.</summary>
    public double? LoopLength { get; internal set; }

    /// <summary>Loudness targets in LUFS by the kind of sound, which the line "level" names. docs/sound.md tells how they were set.</summary>
    internal static readonly IReadOnlyDictionary<string, double> Levels = new Dictionary<string, double>
    {
        ["small"] = -21,
        ["answer"] = -18,
        ["event"] = -17,
        ["music"] = -29,
    };

    /// <summary>The kind of sound, one of <see cref="Levels"/>; by default music for music and an event for an effect.</summary>
    public string Level
    {
        get => field ?? (LoopLength is null ? "event" : "music");
        internal set;
    }

    /// <summary>The integrated loudness that the sound is brought to, in LUFS.</summary>
    public double Target => Levels[Level];

    /// <summary>Semitones by which an effect may play higher or lower each time, so that it never sounds mechanical.</summary>
    public double Variation { get; internal set; }

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    internal double Room { get; set; }

    internal List<Voice> Voices { get; } = [];

    /// <exception cref="FormatException">Says on which line the mistake is.</exception>
    public static Score Parse(string text) => new ScoreReader().Read(text);
}
