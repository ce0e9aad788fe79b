namespace Mirudeone.Stages;

/// <summary>Keys that are pressed in an order.</summary>
/// <param name="Id">"02" has the wrong-answer flash "透明_err_red_02".</param>
/// <param name="Flag">See <see cref="CodeLock"/>.</param>
/// <param name="Keys">See <see cref="Row"/>.</param>
/// <param name="Answer">The values of the right presses.</param>
/// <param name="FlashSeconds">How long a pressed key lights up.</param>
public sealed record Keypad(string Id, string? Flag, Keypad.Key[] Keys, int[] Answer, double FlashSeconds) : CodeLock(Id, Flag)
{
    public string WrongFlash { get; init; } = $"透明_err_red_{Id}";

    /// <summary>The keys "透明_input_02_k", each worth its k, with the flashes "半透明_input_02_k" or with another prefix.</summary>
    public static Key[] Row(string id, int count, string flashPrefix = "半透明_") =>
        [.. Enumerable.Range(1, count).Select(k => new Key($"透明_input_{id}_{k}", k, $"{flashPrefix}input_{id}_{k}"))];

    /// <summary>One hot-spot of a key. Hot-spots that make up one key share its value and its flash.</summary>
    public sealed record Key(string HotSpot, int Value, string Flash);
}
