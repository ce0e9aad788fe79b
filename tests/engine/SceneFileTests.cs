/*
 * Checks how SVG scene files become objects that can be drawn, tapped and looked up by name, and
 * how their text is laid out. Most tests write small files into an EmptyWorld, which loads them,
 * then ask it for a pixel's colour, the object under a tap or the errors reported. Names belong to
 * the loaded world, so Node.Find and SceneObject.Named are called only after it is made. The
 * line-breaking test needs no world and calls LineBreaker directly.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class SceneFileTests
{
    [Fact]
    public void Objects_are_drawn_in_file_order_inside_their_groups_at_any_scale()
    {
        using var world = new EmptyWorld(
            ("props/tiles.svg", """<defs><rect id="square" width="100" height="100"/><use id="tile" href="#square"/></defs>"""),
            ("a/scene.svg", """
                <g transform="translate(100 0)" fill="#f00">
                  <use href="#tile"/>
                  <use data-name="middle" href="#tile" x="50" fill="#0f0"/>
                  <use href="#tile" x="100"/>
                </g>
                """));
        // The group starts at x 100, so the squares cover 100–200, 150–250 and 200–300. Green at
        // 170 lies over the first, and red at 220 over the second: later elements are on top.
        Assert.Equal(["#ff0000", "#00ff00", "#ff0000"], [world.Pixel(120, 50), world.Pixel(170, 50), world.Pixel(220, 50)]);
        // These are pixels of the enlarged picture: 299 is 149.5 in the scene, just left of the
        // green square, and 300 is its edge at 150.
        Assert.Equal(["#ff0000", "#00ff00"], [world.Pixel(299, 100, scale: 2), world.Pixel(300, 100, scale: 2)]);

        SceneObject.Named("middle").表示可 = false;
        Assert.Equal("#ff0000", world.Pixel(170, 50));
    }

    /// <summary>
    /// A shape with no fill, or one with data-tap, takes taps; the filled picture on top takes
    /// none. The point (5, 5) is about 64 from the circle's centre, outside its radius of 50.
    /// Doubling puts the button's tap area at x 300–380 and y 0–80, wider than its drawn square, so
    /// 330 hits and 290 misses. At 520 the object is off, and the tap falls through to the floor.
    /// </summary>
    [Theory]
    [InlineData(60, 60, "round")]
    [InlineData(5, 5, "floor")]
    [InlineData(330, 60, "button")]
    [InlineData(290, 60, "floor")]
    [InlineData(520, 50, "floor")]
    public void A_tap_goes_to_the_topmost_hot_spot_that_is_on(float x, float y, string expected)
    {
        using var world = new EmptyWorld(("a/scene.svg", """
            <defs><rect id="knob" width="10" height="10" data-tap="0 0 40 40"/></defs>
            <rect data-name="floor" width="640" height="100" fill="none"/>
            <circle data-name="round" cx="50" cy="50" r="50" fill="none"/>
            <use data-name="button" href="#knob" x="150" transform="scale(2)"/>
            <rect data-name="asleep" data-state="off" x="500" width="100" height="100" fill="none"/>
            <rect data-name="picture" width="640" height="100"/>
            """));
        Assert.Equal(expected, world.Hit(x, y));
    }

    [Fact]
    public void Repeats_are_written_out_on_a_grid_with_one_face_shown()
    {
        using var world = new EmptyWorld(("a/scene.svg", """
            <g data-repeat="d=1..4 start=2,0,1,1" data-step="100 200" data-columns="2">
              <rect data-repeat="v=0..2" data-shown="{start}" data-name="face_{d}_{v}" width="9" height="9"/>
              <rect data-name="dial_{d}" width="100" height="100" fill="none"/>
            </g>
            """));
        // The two lists in the outer repeat advance together, so dial 1 starts at 2, dial 2 at 0,
        // and dials 3 and 4 at 1; of three faces, the one with that number shows.
        var shown = world.World.Scenes.Active!.Nodes.Where(node => node.Name.StartsWith("face") && node.getSceanObject()!.表示可);
        Assert.Equal(["face_1_2", "face_2_0", "face_3_1", "face_4_1"], shown.Select(node => node.Name));
        // Two columns put dial 2 at (100, 0) and dial 3 at the start of the next row, (0, 200).
        Assert.Equal(["dial_2", "dial_3"], [world.Hit(150, 50), world.Hit(50, 250)]);
    }

    [Fact]
    public void A_follower_in_a_prop_shows_by_its_leader()
    {
        using var world = new EmptyWorld(
            ("props/room.svg", """
                <defs><g id="room"><rect width="9" height="9" fill="#f00"/>
                    <rect data-follows="!lid" width="9" height="9" fill="#00f"/></g></defs>
                """),
            ("a/scene.svg", """<use href="#room" x="20"/><rect data-name="lid" y="50" width="9" height="9"/>"""));
        // The exclamation mark reverses the rule: the blue square shows only while the lid is
        // hidden. The lid stands in the scene, outside the prop that names it.
        Assert.Equal("#ff0000", world.Pixel(24, 4));

        SceneObject.Named("lid").表示可 = false;
        Assert.Equal("#0000ff", world.Pixel(24, 4));
    }

    /// <summary>
    /// Each body breaks one rule: an unclosed element, a name used twice, a link to nothing, an
    /// unknown state, a missing leader, repeat lists of unequal length, an unknown script. The
    /// error must quote the culprit.
    /// </summary>
    [Theory]
    [InlineData("""<g>""", "'g'")]
    [InlineData("""<g data-name="twin"/><g data-name="twin"/>""", "\"twin\"")]
    [InlineData("""<use href="#nothing"/>""", "#nothing")]
    [InlineData("""<g data-name="lid" data-state="shut"/>""", "\"lid\"")]
    [InlineData("""<g data-follows="nobody"/>""", "\"nobody\"")]
    [InlineData("""<g data-repeat="a=1..2 b=1..3"/>""", "a=1..2 b=1..3")]
    [InlineData("""<g data-script="Unheard"/>""", "\"Unheard\"")]
    public void A_mistake_is_reported_with_its_file_and_the_rest_loads(string body, string named)
    {
        using var world = new EmptyWorld(
            ("a/scene.svg", """<g data-files="views"/>"""), ("a/views/bad.svg", body), ("a/views/good.svg", ""));
        var errors = world.TakeErrors();
        Assert.Contains("a/views/bad.svg", errors);
        Assert.Contains(named, errors);
        Assert.NotNull(Node.Find("good"));
    }

    /// <summary>
    /// Each character counts as 1 and a line holds 5. A full stop may not begin a line, nor an
    /// opening bracket end one, so the break moves back by a character; a number stays whole, and
    /// an empty line is kept. Where no break is allowed, as in the row of long marks, the line is
    /// cut at 5.
    /// </summary>
    [Theory]
    [InlineData("あいうえお。かき", "あいうえ/お。かき")]
    [InlineData("あいうえ「お」か", "あいうえ/「お」か")]
    [InlineData("アイウ1234エ", "アイウ/1234エ")]
    [InlineData("赤い箱の時計だ", "赤い箱の/時計だ")]
    [InlineData("あ\n\nい", "あ//い")]
    [InlineData("ーーーーーーー", "ーーーーー/ーー")]
    public void Lines_wrap_by_the_Japanese_rules(string text, string lines) =>
        Assert.Equal(lines, string.Join('/', LineBreaker.Wrap(text, 5, line => line.Length)));

    [Fact]
    public void Text_shrinks_until_it_fits_its_box()
    {
        using var world = new EmptyWorld(("a/scene.svg", """<text data-name="note" data-box="200 40" font-size="40">あいう</text>"""));
        var text = Node.Find("note")!.Get<Text>()!;
        Assert.Equal(40, text.Layout.Size);

        text.Value = "あいうえおかきくけこ";
        // Ten square letters at size 20 are exactly 200 wide. Any larger size would need a second
        // line, and two lines would be taller than the box's 40.
        Assert.Equal((1, 20), (text.Layout.Lines.Count, text.Layout.Size));
    }
}
