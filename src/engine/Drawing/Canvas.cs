namespace Mirudeone.Engine;

/// <summary>On a top object: where it lies among the others. Without one, its order is 0.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher lies above; equals lie in the order of loading.</summary>
    public int Order { get; set => Change(ref field, value); }

    /// <summary>The camera that it is seen through; without one it is fixed to the screen.</summary>
    public Camera? Camera { get; set => Change(ref field, value); }
}
