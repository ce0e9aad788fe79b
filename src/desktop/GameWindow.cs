using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mirudeone.Desktop;

/// <summary>A resizable window that shows the screen in its proportions, drawn at the window's own pixel size.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>How much of the display's free area the window may take at first, leaving room for its frame.</summary>
    private const float FirstShare = 0.9f;

    private readonly SDL_Window* window;
    private readonly Renderer renderer = new();
    private SKBitmap? picture;
    private float pictureScale;

    public GameWindow(string title)
    {
        // Without a display SDL would fall back on a driver that shows nothing.
        if (OperatingSystem.IsLinux())
        {
            // Wayland's library prints a complaint of its own when it is tried without this folder.
            var drivers = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is ['/', ..] ? "x11,wayland" : "x11";
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, drivers, SDL_HintPriority.SDL_HINT_DEFAULT);
        }
        // The click that gives the window the focus is a tap like any other.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Through XInput2, a very short click arrives twice under a window manager that grabs the button.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new CannotStartException(
                "ウィンドウを開く画面がありません。", $"There is no display to open a window on: {SDL_GetError()}");
        }

        // Our pixels are finished already, and X11 takes them quicker directly than through OpenGL.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var size = FirstSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
        if (window is null) throw new CannotStartException("ウィンドウを開けません。", $"Cannot open a window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(window, 160, 284);
    }

    public Display Display => new((int)PixelSize.X, (int)PixelSize.Y, SDL_GetWindowDisplayScale(window));

    private Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>From the window's coordinates to the game's; none for a point in the bars beside the screen.</summary>
    public Vector2? ToScreen(float x, float y)
    {
        var (area, scale) = Fit(PixelSize);
        var point = (new Vector2(x, y) * SDL_GetWindowPixelDensity(window) - new Vector2(area.x, area.y)) / scale;
        return World.Screen.Contains(point) ? point : null;
    }

    /// <param name="screen">What to show.</param>
    /// <param name="stretch">Keeps to the size drawn last and stretches that to fit, which is blurred but quick.</param>
    public void Present(DisplayList screen, bool stretch)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null) return;

        var (area, scale) = Fit(new(target->w, target->h));
        if (picture is null || (scale != pictureScale && !stretch))
        {
            picture?.Dispose();
            (picture, pictureScale) = (new(area.w, area.h, SKColorType.Bgra8888, SKAlphaType.Premul), scale);
        }
        using (var canvas = new SKCanvas(picture)) renderer.Draw(screen, canvas, pictureScale);

        var source = SDL_CreateSurfaceFrom(
            picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, picture.GetPixels(), picture.RowBytes);
        Show(source, target, area);
        SDL_DestroySurface(source);

        renderer.LookAhead(screen, pictureScale);
    }

    /// <summary>Shows a picture of the whole screen through the backdrop, that share of it, without drawing anything.</summary>
    public void ShowStill(SDL_Surface* still, float opacity)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null) return;

        SDL_SetSurfaceAlphaMod(still, (byte)Math.Round(255 * Math.Clamp(opacity, 0, 1)));
        SDL_SetSurfaceBlendMode(still, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        Show(still, target, Fit(new(target->w, target->h)).Area, under: Renderer.Backdrop);
    }

    public void ForgetPictures()
    {
        renderer.Forget();
        SKGraphics.PurgeResourceCache();
        Heaps.Trim();
    }

    public void Dispose()
    {
        renderer.Dispose();
        picture?.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private void Show(SDL_Surface* source, SDL_Surface* target, SDL_Rect area, SKColor? under = null)
    {
        if (area.w < target->w || area.h < target->h) SDL_FillSurfaceRect(target, null, SDL_MapSurfaceRGB(target, 0, 0, 0));
        if (under is { } colour) SDL_FillSurfaceRect(target, &area, SDL_MapSurfaceRGB(target, colour.Red, colour.Green, colour.Blue));
        SDL_BlitSurfaceScaled(source, null, target, &area, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_UpdateWindowSurface(window);
    }

    private static float ScaleToFit(Vector2 room) => Math.Min(room.X / World.Screen.Width, room.Y / World.Screen.Height);

    private static (SDL_Rect Area, float Scale) Fit(Vector2 room)
    {
        var scale = ScaleToFit(room);
        var size = Vector2.Round(World.Screen.Size * scale);
        var corner = (room - size) / 2;
        return (new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y }, scale);
    }

    private static Vector2 FirstSize()
    {
        SDL_Rect free;
        var display = SDL_GetPrimaryDisplay();
        if (!SDL_GetDisplayUsableBounds(display, &free)) return World.Screen.Size / 2;
        var natural = Math.Max(1, SDL_GetDisplayContentScale(display));
        return Vector2.Round(World.Screen.Size * Math.Min(natural, ScaleToFit(new Vector2(free.w, free.h) * FirstShare)));
    }
}
