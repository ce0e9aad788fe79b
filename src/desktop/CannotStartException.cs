namespace Mirudeone.Desktop;

/// <summary>The machine lacks something that the game needs. The message is the one line that the player gets.</summary>
internal sealed class CannotStartException(string message) : Exception(message);
