namespace Mirudeone.Stages;

/// <summary>A way to lose.</summary>
/// <param name="Overlay">Turned on after the last shot; a tap on it opens the game-over screen.</param>
/// <param name="Checkpoint">Chooses the first room of the next try.</param>
/// <param name="Shots">What the player sees happen.</param>
public sealed record GameOver(string Overlay, Checkpoint Checkpoint, Shot[] Shots);
