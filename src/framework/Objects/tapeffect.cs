/*
 * Turns the object's first image into a particle emitter, then moves it to each press of the frame
 * and emits there.
 */
using com.korumbe.adv;

/// <summary>Emits one particle wherever the player presses. The object's own picture is the particle's look.</summary>
public sealed class tapeffect : Script, IEveryFrame
{
    private const double LifeInSeconds = 0.3;

    private static readonly PerRun<tapeffect?> instance = new();

    /// <summary>
    /// Stays null in a later copy, whose OnCreate returns before setting it.
    /// </summary>
    public ParticleEmitter ps { get; private set; } = null!;

    public void OnFrame()
    {
        // Without this camera a press has no world position, so the frame's presses are dropped.
        if (GameCanvas.InterfaceCamera is not { } camera) return;
        foreach (var press in World.Presses)
        {
            ps.Position = camera.ScreenToWorld(press);
            Run(ps.Emit());
        }
    }

    protected override void OnCreate()
    {
        if (!instance.Claim(this)) return;

        var look = Node.GetAll<Image>()[0];
        look.Enabled = false;
        ps = Node.Add(new ParticleEmitter(look.Sprite!, LifeInSeconds));
    }
}
