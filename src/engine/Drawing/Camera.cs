namespace Mirudeone.Engine;

/// <summary>Looks at one screenful of the world, from where its object stands.</summary>
public sealed class Camera : Component
{
    public Vector2 ScreenToWorld(Vector2 point) => point + Node.Rect.OnScreen.Corner;
}
