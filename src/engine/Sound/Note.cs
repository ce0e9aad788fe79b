namespace Mirudeone.Engine;

/// <summary>One sounding of a voice: its pitch in hertz, its start and held length in seconds, and its share of full force.</summary>
internal sealed record Note(Curve Pitch, double Start, double Length, double Force);
