namespace Mirudeone.Stages;

/// <summary>A path of forks, walked in the room "ex42".</summary>
/// <param name="Entrance">The hot-spot that leads in.</param>
/// <param name="Answer">1 for left and 2 for right, fork by fork.</param>
/// <param name="StepSeconds">The time between the frames of one step.</param>
public sealed record Maze(string Entrance, int[] Answer, double StepSeconds)
{
    public const string Room = "ex42", Stride = "lock_e_ani00";

    /// <summary>One picture for each fork, shown while the player stands at it, where the scene tells them apart.</summary>
    public string[] Waymarks { get; init; } = [];

    public static IReadOnlyList<Keypad.Key> Ways { get; } =
        [new("透明_ex42_左", 1, "lock_e_ani01_hidari"), new("透明_ex42_右", 2, "lock_e_ani01_migi")];
}
