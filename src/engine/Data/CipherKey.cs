using System.Text;

namespace Mirudeone.Engine;

/// <summary>The key and initialisation vector of <see cref="Rijndael256"/>: 32 ASCII characters each.</summary>
public sealed record CipherKey(string Key, string Vector)
{
    public const int Length = 32;

    public string Key { get; } = Checked(Key, "key");

    public string Vector { get; } = Checked(Vector, "initialisation vector");

    /// <summary>Leaves the secrets out, so that they cannot reach a log by accident.</summary>
    public override string ToString() => nameof(CipherKey);

    private static string Checked(string text, string what) =>
        text is { Length: Length } && Ascii.IsValid(text)
            ? text
            : throw new ArgumentException($"The cipher's {what} must be exactly {Length} ASCII characters.");
}
