namespace Mirudeone.Engine;

/// <summary>A positive value that glides through evenly spaced points during a note, written "900>300>400".</summary>
internal sealed class Curve(params double[] points)
{
    public double Start => points[0];

    public bool IsFlat => points.Length == 1;

    /// <summary>Glides by equal ratios, which the ear hears as even; from progress 1 on it holds the last point.</summary>
    public double At(double progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        return index >= points.Length - 1 ? points[^1] : points[index] * Math.Pow(points[index + 1] / points[index], place - index);
    }
}
