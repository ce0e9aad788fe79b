using System.Runtime.InteropServices;

namespace Mirudeone.Benchmark;

/// <summary>Plays without a window first, to learn where and when to tap, and which pixels the real game must then show.</summary>
internal sealed class Rehearsal : IDisposable
{
    /// <summary>Seconds between taps: quicker than any player who looks at the pictures.</summary>
    public const double Pause = 0.25;

    private readonly TempFolder data;
    private readonly Renderer renderer = new();
    private readonly List<Tap> taps = [];
    private string line = "";
    private (double Time, uint[] Picture) lastAnswer;

    /// <summary>Starts on the title, with a copy of that save.</summary>
    public Rehearsal(SaveFolder save)
    {
        data = save.Copy();
        Player = new(new(data.Path));
        Node.FindAny<ParticleEmitter>()!.Enabled = false;
        lastAnswer = (Player.World.Time, Look());
        Title = new(new uint[Screen.Width * Screen.Height], lastAnswer.Picture);
        Player.AroundClick = Note;
    }

    public Player Player { get; }

    /// <summary>From a black screen to the title with its cover gone.</summary>
    public Change Title { get; }

    /// <summary>Plays on, and gives the taps of those lines.</summary>
    public Tap[] Play(params IEnumerable<string> script)
    {
        taps.Clear();
        var commands = new Commands(Player);
        foreach (var each in script) commands.Execute(line = each);
        return [.. taps];
    }

    public void Dispose()
    {
        Player.Dispose();
        renderer.Dispose();
        data.Dispose();
    }

    private void Note(Vector2 point, Action click)
    {
        var (scene, delay, before) = (Player.World.Scenes.Active!, Player.World.Time - lastAnswer.Time, Look());
        var cue = new Change(lastAnswer.Picture, before);
        point = PixelNear(point);

        click();
        var outcome = Player.World.Scenes.Active == scene ? Outcome.SameScene : Player.Scene == "title" ? Outcome.Title : Outcome.Stage;
        if (outcome == Outcome.Title) Player.Settle();
        while (outcome == Outcome.Stage && Player.Room == "") Player.Frame();
        lastAnswer = (Player.World.Time, Look());

        Player.Wait(Pause);
        taps.Add(new($"{scene.Name}: {line}", delay, cue, point, new(before, lastAnswer.Picture), new(before, Look()), outcome));
    }

    /// <summary>A mouse hits whole pixels only, and the point may lie on the very edge of its hot-spot.</summary>
    private Vector2 PixelNear(Vector2 point)
    {
        var screen = DisplayList.Of(Player.World.Scenes.Roots);
        return new Box((int)point.X, (int)point.Y, 1, 1).Outline.First(pixel => screen.HitTest(pixel) == screen.HitTest(point));
    }

    private uint[] Look()
    {
        using var image = renderer.Snapshot(DisplayList.Of(Player.World.Scenes.Roots));
        using var pixels = image.PeekPixels();
        var picture = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).ToArray();
        foreach (ref var pixel in picture.AsSpan()) pixel &= 0xffffff;
        return picture;
    }
}
