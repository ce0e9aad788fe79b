namespace Mirudeone.Engine;

/// <summary>Hears the taps that land on its object's graphics, or on those of descendants without a button of their own.</summary>
public sealed class Button : Component
{
    private readonly List<Action> listeners = [];

    public bool Enabled { get; set; } = true;

    /// <summary>The view that a tap is likely to bring on screen, so that it can be drawn ahead.</summary>
    public Node? Opens { get; set; }

    /// <summary>Whether a tap would reach anybody.</summary>
    public bool IsListening => Enabled && listeners.Count > 0;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    internal void Press()
    {
        if (!Enabled) return;
        foreach (var listener in listeners.ToArray()) listener();
    }
}
