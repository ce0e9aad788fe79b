namespace Mirudeone.Stages;

/// <summary>Dials and a check button.</summary>
/// <param name="Id">"01" has the dials "透明_input_01_d", their faces "input_01_d_v" and the button "透明_btn_input_01".</param>
/// <param name="Flag">See <see cref="CodeLock"/>.</param>
/// <param name="Faces">The first and the last value on each dial.</param>
/// <param name="Answer">The value for each dial.</param>
public sealed record DialLock(string Id, string? Flag, (int First, int Last) Faces, int[] Answer) : CodeLock(Id, Flag)
{
    /// <summary>What the faces' names begin with; the dials' hot-spots have "透明_" before it.</summary>
    public string Prefix { get; init; } = $"input_{Id}";
    public string CheckButton { get; init; } = $"透明_btn_input_{Id}";

    public IEnumerable<Dial> Dials =>
        Answer.Select((_, i) => new Dial($"透明_{Prefix}_{i + 1}", Numbered($"{Prefix}_{i + 1}_", Faces.First, Faces.Last)));

    /// <summary>Each dial with its right face.</summary>
    public IEnumerable<(Dial Dial, string Face)> Solution => Dials.Zip(Answer, (dial, value) => (dial, dial.Faces[value - Faces.First]));

    public bool ShowsAnswer => Solution.All(right => IsShown(right.Face));

    public override void ShowAnswer()
    {
        foreach (var (dial, face) in Solution)
        {
            Hide(dial.Faces);
            Show(face);
        }
    }
}
