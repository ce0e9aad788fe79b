namespace Mirudeone.Engine;

/// <summary>
/// Something that the game needs is missing, and it stops before it begins. The program prints both texts and shows them
/// in a message box, so whatever the player must do is said in the player's own words and in English.
/// </summary>
public sealed class CannotStartException(string japanese, string english) : Exception(english)
{
    public string Japanese { get; } = japanese;
}
