using System.Xml.Linq;

namespace Mirudeone.Tests;

/// <summary>A stage's picture files as the game reads them, for tests that look at what a view draws where.</summary>
internal static class StageFiles
{
    /// <summary>A reader that knows the stage's props and the common ones, and fails the test on a mistake in them.</summary>
    public static SvgReader Props(int stage)
    {
        var reader = new SvgReader(ContentFolder.Root, mistake => Assert.Fail(mistake));
        reader.LoadProps([$"st{stage}/props", "common/props"]);
        return reader;
    }

    /// <summary>A hot-spot's outline, where the file puts it.</summary>
    public static Vector2[] OutlineOf(XElement shape)
    {
        IEnumerable<Vector2> points = shape.Name.LocalName == "rect"
            ? new Box(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height")).Outline
            : SvgAttributes.Numbers(shape.Get("points")!).Chunk(2).Select(pair => new Vector2(pair));
        var matrix = shape.ToFile();
        return [.. points.Select(point => Vector2.Transform(point, matrix))];
    }
}
