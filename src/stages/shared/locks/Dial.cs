namespace Mirudeone.Stages;

/// <summary>A ring of pictures of which one shows. Its position is nothing but which one that is.</summary>
public sealed record Dial(string HotSpot, string[] Faces)
{
    /// <summary>Hides the first face that shows and shows the one that many further round. False if none shows.</summary>
    public bool Turn(int steps = 1)
    {
        var shown = Array.FindIndex(Faces, IsShown);
        if (shown < 0) return false;
        Hide(Faces[shown]);
        Show(Faces[(shown + steps + Faces.Length) % Faces.Length]);
        return true;
    }
}
