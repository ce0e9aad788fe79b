namespace Mirudeone.Engine;

/// <summary>Something that a <see cref="Engine.Node"/> carries.</summary>
public abstract class Component
{
    public Node Node { get; internal set; } = null!;

    public World World => Node.World;

    /// <summary>False once its object has been destroyed, for example by a scene change.</summary>
    public bool IsAlive => !Node.IsDestroyed;

    /// <summary>Assigns a field that the screen depends on.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Node?.World.Invalidate();
    }
}
