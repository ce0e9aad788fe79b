namespace Mirudeone.Playtest;

/// <summary>A command that a player could not have carried out.</summary>
public sealed class PlayException(string message) : Exception(message);
