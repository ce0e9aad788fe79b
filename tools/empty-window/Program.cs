// The benchmark's yardstick: the least that .NET and SDL need to show a window. Each click fills it with another colour.
using SDL;
using static SDL.SDL3;

SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return 1;

unsafe
{
    var window = SDL_CreateWindow("empty", 640, 1136, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    var colour = 0x336699u;
    for (SDL_Event next; SDL_WaitEvent(&next) && next.Type != SDL_EventType.SDL_EVENT_QUIT;)
    {
        if (next.Type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN) colour ^= 0xffffff;
        else if (next.Type != SDL_EventType.SDL_EVENT_WINDOW_EXPOSED) continue;
        SDL_FillSurfaceRect(SDL_GetWindowSurface(window), null, colour);
        SDL_UpdateWindowSurface(window);
    }
}
return 0;
