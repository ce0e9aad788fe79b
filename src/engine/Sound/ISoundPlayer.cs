namespace Mirudeone.Engine;

/// <summary>Plays the items of a sound bank by name. An unknown name plays nothing.</summary>
public interface ISoundPlayer
{
    void Play(string name);

    /// <summary>Plays the item over and over; one that is already looping goes on undisturbed.</summary>
    void Loop(string name);

    void Stop(string name);

    /// <summary>Has a piece of music made ahead, so that looping it later starts at once. It plays nothing.</summary>
    void Prepare(string name);
}
