/*
 * Checks notifications, the object pool, turned objects and screenshots in an otherwise empty
 * world. RedBar supplies a red picture of 200 by 40 with a tap area of the same size, so that
 * drawing and hit testing can be compared at the same points. Listener counts its calls and leaves
 * from within its own handler, which changes the observers while a notification is being
 * delivered.
 */
using com.korumbe.adv;
using SkiaSharp;

namespace Mirudeone.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly EmptyWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_notification_reaches_each_live_observer_once_even_if_it_leaves_meanwhile()
    {
        Listener[] listeners = [game.Add<Listener>(), game.Add<Listener>(), game.Add<Listener>()];
        var centre = NotificationCenter.instance;
        // Each listener is registered twice, yet must hear a notification once.
        foreach (var listener in listeners.Concat(listeners)) centre.AddObserver(listener.Node.Rect, "Ring");
        listeners[1].Node.Destroy();

        // Both live listeners leave during the first post, so the second finds nobody and the
        // counts stay at 1. The destroyed one stays at 0.
        centre.PostNotification(centre, "Ring");
        centre.PostNotification(centre, "Ring");

        Assert.Equal([1, 0, 1], listeners.Select(listener => listener.Heard));
    }

    [Fact]
    public void A_pool_reuses_idle_copies_and_trims_only_the_idle_excess()
    {
        var pool = game.Add<ObjectPool>();
        var template = game.World.Scenes.CreateNode("spark");
        var copies = Enumerable.Range(0, 23).Select(_ => pool._GetGameObject(template, default, 0)).ToArray();
        // Copies 1 to 5 become idle and 18 stay in use. The check then destroys 1, 2 and 3, which
        // leaves 20, and the next request gets copy 4, the first idle one left.
        foreach (var copy in copies[1..6]) pool.ReleaseGameObject(copy, poolparent: true);

        pool.PoolCheck();

        Assert.Equal(copies[1..4], copies.Where(copy => copy.IsDestroyed));
        Assert.Same(copies[4], pool._GetGameObject(template, new(3, 4), 90));
        Assert.Equal((true, 3, 90), (copies[4].IsActive, copies[4].Rect.Position.X, copies[4].Rect.Rotation));
    }

    [Fact]
    public void A_turned_object_is_seen_and_tapped_where_it_lies()
    {
        var bar = RedBar();
        (bar.Rect.Position, bar.Rect.Rotation) = (new(300, -300), 90);
        var list = DisplayList.Of(game.World.Scenes.Roots);
        using var texture = Texture.OfScreen(640, 1136);
        using var screen = SKBitmap.Decode(texture.ToPng());

        // Turned a quarter about its corner at (300, 300), the bar covers (280, 480).
        Assert.Equal((true, true), (screen.GetPixel(280, 480) == SKColors.Red, list.HitTest(new(280, 480)) is not null));
        // This point would lie in the bar if it were not turned.
        Assert.Equal((false, false), (screen.GetPixel(480, 320) == SKColors.Red, list.HitTest(new(480, 320)) is not null));
    }

    [Fact]
    public void A_screenshot_is_saved_small_and_read_back()
    {
        var saved = 0;
        Assert.Throws<FileNotFoundException>(ScreenShot.LoadScreenShot);

        RedBar().Add<GameSound>().Run(ScreenShot.ITakeScreenShot(() => saved++));
        game.Frames(2);

        using var file = SKBitmap.Decode(ScreenShot.FilePath);
        // The 640 by 1136 screen is scaled to a height of 500: 640 * 500 / 1136 is 281.7, cut to
        // 281. The bar then ends near (88, 17), so (80, 10) is still red.
        Assert.Equal((1, 281, 500, SKColors.Red), (saved, file.Width, file.Height, file.GetPixel(80, 10)));
        using var loaded = ScreenShot.LoadScreenShot();
        Assert.Equal(("スクショ", 326, 580), (loaded.Name, loaded.Width, loaded.Height));

        // A missing file throws, as above, but an unreadable one gives a picture with an empty
        // name.
        File.WriteAllText(ScreenShot.FilePath, "no picture");
        using var blank = ScreenShot.LoadScreenShot(8, 8);
        Assert.Equal("", blank.Name);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_not_reported_as_saved()
    {
        // A folder in the file's place makes the write fail.
        Directory.CreateDirectory(ScreenShot.FilePath);

        game.Add<GameSound>().Run(ScreenShot.ICaptureScreenshot(() => Assert.Fail("Reported as saved.")));
        game.Frames(1);

        Assert.Equal(2, game.Lines.Count);
    }

    private Node RedBar()
    {
        var image = game.Add<Image>();
        image.Sprite = new Picture("bar", new(200, 40), canvas => canvas.DrawRect(0, 0, 200, 40, new SKPaint { Color = SKColors.Red }));
        return image.Node.Add(new TapArea(new Box(0, 0, 200, 40).Outline)).Node;
    }

    private sealed class Listener : Script
    {
        public int Heard { get; private set; }

        /// <summary>
        /// Reached through the string "Ring" given to AddObserver, so the two must be renamed
        /// together.
        /// </summary>
        private void Ring(NotificationCenter.Notification notification)
        {
            Heard++;
            NotificationCenter.instance.RemoveObserver(Node.Rect, notification.name!);
        }
    }
}
