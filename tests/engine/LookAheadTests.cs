/*
 * Checks which pictures Renderer.LookAhead draws before they are needed. A small scene puts one
 * room on the screen, with an enabled door to a second room and a disabled one to a third. Watch
 * swaps in pictures that raise an event when drawn, so the test sees what was drawn without
 * showing it. Those pictures must be in place before the display list is taken and looked ahead
 * from.
 */
using SkiaSharp;

namespace Mirudeone.Tests;

public sealed class LookAheadTests
{
    private const string View = """<rect width="640" height="1136" fill="#00f"/>""";

    [Fact]
    public void The_views_one_tap_away_and_the_hidden_frames_are_drawn_ahead_and_nothing_else()
    {
        using var world = new EmptyWorld(
            ("a/scene.svg", """<g data-files="rooms" data-position="2000 0" data-tap="0 0 640 1136"/>"""),
            ("a/rooms/hall.svg", View + """
                <rect data-name="frame" data-state="hidden" width="9" height="9"/>
                <rect data-name="door" width="99" height="99" fill="none"/>
                <rect data-name="locked" data-state="off" width="99" height="99" fill="none"/>
                """),
            ("a/rooms/next.svg", View),
            ("a/rooms/vault.svg", View));
        // The rooms start at x 2000, off the 640-wide screen; this brings the hall alone into
        // view.
        Named("hall").Rect.Position = default;
        Named("door").GetOrAdd<Button>().Opens = Named("next");
        Named("locked").GetOrAdd<Button>().Opens = Named("vault");
        var (next, vault, frame) = (Watch("next"), Watch("vault"), Watch("frame"));

        using var renderer = new Renderer();
        var screen = DisplayList.Of(world.World.Scenes.Roots);
        renderer.Snapshot(screen).Dispose();
        renderer.LookAhead(screen, scale: 1);

        // The frame comes last, so all else that was guessed has been drawn by then.
        Assert.True(frame.Wait(TimeSpan.FromMinutes(1)), "The hidden frame was never drawn.");
        Assert.Equal((true, false), (next.IsSet, vault.IsSet));

        Named("next").Rect.Position = default;
        using var shown = renderer.Snapshot(DisplayList.Of(world.World.Scenes.Roots));
        using var pixels = shown.PeekPixels();
        // Red can only be the watched picture: both rooms have a blue background, and the point
        // lies near the bottom of the 1136-high screen, so the picture must fill it.
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(320, 1100));
    }

    private static Node Named(string name) => Node.Find(name)!;

    /// <summary>Gives that object a red picture which tells when it is drawn.</summary>
    private static ManualResetEventSlim Watch(string name)
    {
        // The event stays set once raised, so a drawing that ends before the test looks still
        // counts.
        var drawn = new ManualResetEventSlim();
        Named(name).Get<Image>()!.Sprite = new Picture(name, World.Screen.Size, canvas =>
        {
            canvas.DrawColor(SKColors.Red);
            drawn.Set();
        });
        return drawn;
    }
}
