using Mirudeone.Game;

namespace Mirudeone.Playtest;

/// <param name="DataFolder">The folder of the preferences.</param>
/// <param name="Stage">The stage to go to from the title, if any.</param>
/// <param name="Server">The caller's to dispose; without one the built-in server answers.</param>
/// <param name="Debug">Whether the debug button shows.</param>
/// <param name="FirstScene">Another than the start scene, to try a scene that has to configure the game itself.</param>
public sealed record PlayerOptions(
    string DataFolder, int? Stage = null, ServerChoice? Server = null, bool Debug = false, string FirstScene = "boot");
