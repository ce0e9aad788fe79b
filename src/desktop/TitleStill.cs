using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Mirudeone.Desktop;

/// <summary>
/// The title as it was drawn when the game was published. It begins to fade in the moment the window is there, while the
/// game itself is still being put together, and gives way to the game's own title once that has faded in as far.
/// </summary>
internal sealed unsafe class TitleStill : IDisposable
{
    /// <summary>Beside the program. tools/publish draws it; without it the window waits for the title in the backdrop.</summary>
    private const string FileName = "title.bmp";

    /// <summary>As long as the title's own fade. The window's first frame shows the fade's first step, at 24 frames a second.</summary>
    private const double FadeSeconds = 1, FirstStep = 1.0 / 24;

    /// <summary>How long the still may stand for a title that has yet to come, on a start slowed down by a busy machine.</summary>
    private const double LongestWait = 5;

    private readonly GameWindow window;
    private readonly SDL_Surface* picture;
    private readonly Stopwatch age = Stopwatch.StartNew();

    private TitleStill(GameWindow window, SDL_Surface* picture)
    {
        this.window = window;
        this.picture = picture;
    }

    public bool IsOverdue => age.Elapsed.TotalSeconds > LongestWait;

    /// <summary>How much of the still the backdrop hides now, from 1 down to 0.</summary>
    public float Cover => (float)Math.Clamp(1 - (age.Elapsed.TotalSeconds + FirstStep) / FadeSeconds, 0, 1);

    /// <summary>The still, shown in its first step; none if the program has none.</summary>
    public static TitleStill? Open(GameWindow window)
    {
        var picture = SDL_LoadBMP(Path.Combine(ProgramFolder.Resources, FileName));
        if (picture is null) return null;
        var still = new TitleStill(window, picture);
        still.Show();
        return still;
    }

    public void Show() => window.ShowStill(picture, 1 - Cover);

    public void Dispose() => SDL_DestroySurface(picture);
}
