/*
 * Checks how the front layer stacks its close-ups and pages through them. The views lie off screen
 * at x 2000, so the hit at (5, 5) finds one only after the layer has moved it into place, and that
 * must agree with the name the layer reports.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class ViewTests : IDisposable
{
    private readonly EmptyWorld world = new(("a/scene.svg", """
        <g data-name="layer" data-script="GameViewsForFront">
          <g data-repeat="v=A,B,C" data-name="{v}" data-script="GameView" data-position="2000 0" data-tap="0 0 640 820"/>
        </g>
        """));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In the moves, + stacks a view, = replaces the whole stack, - closes the top one, and &gt;
    /// and &lt; page with wrap-around. So "+A +B =C -" ends with nothing, and "=C &gt;" comes round
    /// to A.
    /// </summary>
    [Theory]
    [InlineData("+A +B -", "A")]
    [InlineData("+A +B - -", "")]
    [InlineData("+A +A -", "A")]
    [InlineData("+A +B =C", "C")]
    [InlineData("+A +B =C -", "")]
    [InlineData("+A =unknown", "A")]
    [InlineData("- +B", "B")]
    [InlineData("=A > >", "C")]
    [InlineData("=C >", "A")]
    [InlineData("=A <", "C")]
    public void Close_ups_stack_and_page(string moves, string onScreen)
    {
        var layer = GameViewsForFront.Find("layer")!;
        layer.set順序(["A", "B", "C"]);
        foreach (var move in moves.Split(' '))
        {
            switch (move[0])
            {
                case '+': layer.showTop(move[1..]); break;
                case '=': layer.show(move[1..], false); break;
                case '>': layer.showNext(); break;
                case '<': layer.showBefore(); break;
                default: layer.hide(); break;
            }
        }
        Assert.Equal((onScreen, onScreen, onScreen != ""), (world.Hit(5, 5), layer.表示中のview名, layer.表示中か));
    }
}
