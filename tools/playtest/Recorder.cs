namespace Mirudeone.Playtest;

/// <summary>Stands in for the outside world, and notes what the game does to it.</summary>
public sealed class Recorder : ISoundPlayer, IWebClient, IDisposable
{
    private readonly HttpWebClient web = new();

    /// <summary>Effects played and music started, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The pieces that are looping now.</summary>
    public HashSet<string> Music { get; } = [];
    public List<string> Errors { get; } = [];
    public List<string> DebugLines { get; } = [];
    public List<string> Requests { get; } = [];
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Whether one of the errors was an exception in a handler or sequence.</summary>
    public bool Threw { get; private set; }

    public void Play(string name) => Sounds.Add(name);

    public void Loop(string name)
    {
        if (Music.Add(name)) Sounds.Add(name);
    }

    public void Stop(string name) => Music.Remove(name);

    /// <summary>The pieces asked for ahead, in order, each with the scene that stood when it was asked for.</summary>
    public List<(string Piece, string Scene)> Prepared { get; } = [];

    public void Prepare(string name) => Prepared.Add((name, World.Current.Scenes.Active?.Name ?? ""));

    public void StopMusic() => Music.Clear();

    public void Log(LogLevel level, string message)
    {
        (level >= LogLevel.Error ? Errors : DebugLines).Add(message);
        Threw |= level == LogLevel.Exception;
    }

    /// <summary>A real request, for which the manual clock stands still, so that every run takes the same frames.</summary>
    public Task<string> Get(string url)
    {
        Requests.Add(url);
        var answer = web.Get(url);
        Task.WaitAny(answer);
        return answer;
    }

    public void Dispose() => web.Dispose();
}
