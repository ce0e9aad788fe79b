using SkiaSharp;

namespace Mirudeone.Engine;

/// <summary>Emits copies of a picture that swell and fade where they were born.</summary>
public sealed class ParticleEmitter(Picture look, double lifeInSeconds) : Graphic
{
    private readonly List<(Vector2 Centre, double Born)> particles = [];

    /// <summary>Where the next particle is born.</summary>
    public Vector2 Position { get; set; }

    public int Count => particles.Count;

    /// <summary>Emits one particle. It lives for as long as the returned sequence runs.</summary>
    public IEnumerable<Wait> Emit()
    {
        var particle = (Position, Born: World.Time);
        particles.Add(particle);
        while (World.Time - particle.Born < lifeInSeconds)
        {
            World.Invalidate();
            yield return Wait.NextFrame;
        }
        particles.Remove(particle);
        World.Invalidate();
    }

    internal override void Draw(SKCanvas canvas, RasterCache rasters)
    {
        foreach (var (centre, born) in particles)
        {
            var left = 1 - (float)((World.Time - born) / lifeInSeconds);
            var scale = 1 - 0.65f * left * left;
            var corner = centre - look.Size * scale / 2;
            using var paint = new SKPaint { Color = (Color with { A = Color.A * left }).Times(SKColors.White) };
            canvas.DrawPicture(look.Recording, SKMatrix.CreateScaleTranslation(scale, scale, corner.X, corner.Y), paint);
        }
    }
}
