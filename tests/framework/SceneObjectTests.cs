/*
 * Checks how scene objects are shown, tapped, faded and looked up by name. The scene is a black
 * backdrop with a panel on it, which holds a red square and, to its right, a green one that starts
 * hidden. Results are read back as pixel colours, one from each square, or as a list that the tap
 * handlers write to.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class SceneObjectTests : IDisposable
{
    private readonly EmptyWorld world = new(("a/scene.svg", """
        <rect width="640" height="100" fill="#000"/>
        <g data-name="panel">
          <rect width="10" height="10" fill="#f00"/>
          <rect data-name="secret" data-state="hidden" x="10" width="10" height="10" fill="#0f0" data-tap="10 0 10 10"/>
        </g>
        """));

    private static SceneObject Panel => SceneObject.Named("panel");

    private static SceneObject Secret => SceneObject.Named("secret");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_parent_hides_its_child_but_does_not_show_one_hidden_by_its_own_flag()
    {
        // Showing the panel again must not show the green square, whose own state is hidden, so
        // the right pixel keeps the backdrop's black.
        Panel.表示可 = false;
        Panel.表示可 = true;
        Assert.Equal(["#ff0000", "#000000"], Colours());

        Secret.表示可 = true;
        Panel.表示可 = false;
        Assert.Equal(["#000000", "#000000"], Colours());
        Assert.True(Secret.表示可);

        // Forcing shows the child although its parent is still hidden: green on the right, no red
        // on the left.
        Secret.set表示可(true, 強制実行: true);
        Assert.Equal(["#000000", "#00ff00"], Colours());
    }

    [Fact]
    public void Only_the_last_handler_runs_and_only_while_shown_and_tappable()
    {
        List<string> heard = [];
        Secret.onClick(_ => heard.Add("replaced"));
        Secret.onClick((me, word) => heard.Add($"{word} {me.name}"), "tapped");
        Tap();

        Secret.setアクティブ(false);
        Assert.True(Secret.タップ可);
        Secret.表示可 = true;
        Tap();

        Panel.タップ可 = false;
        Tap();
        Assert.Equal(["tapped secret"], heard);

        void Tap() => world.World.Tap(new(15, 5));
    }

    [Fact]
    public void A_fade_keeps_the_colour_and_ends_exactly()
    {
        Panel.Run(Panel.フェードアウト(1));
        world.Seconds(0.5);
        // Half of 255 is 127.5, so either rounding, 7f or 80, is accepted.
        Assert.Matches("#(7f|80)0000", Colours()[0]);

        world.Seconds(0.5);
        Assert.Equal(0, Panel.アルファ);
    }

    [Fact]
    public void The_name_cache_outlasts_deactivation_but_not_the_scene()
    {
        SceneObject.キャッシュをする = true;
        var first = Panel;
        // The panel was looked up while active and is in the cache. The secret was not, so its
        // lookup fails under the inactive panel.
        first.Node.IsActive = false;
        Assert.Same(first, Panel);
        Assert.Null(SceneObject.Find("secret"));

        world.World.Scenes.Load("a");
        world.Frames(1);
        Assert.NotSame(first, Panel);
    }

    private string[] Colours() => [world.Pixel(5, 5), world.Pixel(15, 5)];
}
