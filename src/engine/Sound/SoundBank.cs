namespace Mirudeone.Engine;

/// <summary>
/// The scores of a folder, all synthesised in the background from the start, effects first, and kept: music too, so that
/// no room waits for its piece. A piece asked for before its turn is made at once.
/// </summary>
internal sealed class SoundBank
{
    /// <summary>Takes made of an effect that varies, spread evenly over its range.</summary>
    private const int Takes = 5;

    private static readonly ParallelOptions AllCores = new(), HalfTheCores = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    /// <summary>Guards the effects, the music and the takes last played, which the synthesising thread and the game share.</summary>
    private readonly Lock gate = new();
    private readonly Dictionary<string, string> files;
    private readonly Dictionary<string, Task<Sound>[]> effects = [];
    private readonly Dictionary<string, int> lastTake = [];

    /// <summary>Each piece of music, made or being made.</summary>
    private readonly Dictionary<string, Task<Sound>> music = [];
    private readonly Action? afterMusic;

    /// <param name="folder">The folder of the scores.</param>
    /// <param name="afterMusic">Called on the synthesising thread once a piece of music is ready.</param>
    public SoundBank(string folder, Action? afterMusic = null)
    {
        this.afterMusic = afterMusic;
        files = (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.score") : [])
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file));
        Prepared = Task.Run(Prepare);
    }

    /// <summary>Completes once every effect and every piece of music is made.</summary>
    public Task Prepared { get; }

    /// <summary>
    /// The samples of a sound, now or soon; null for an unknown name. Of an effect that varies, a take other than the last
    /// one played. An effect asked for before it has been made is made anew, for the caller to dispose.
    /// </summary>
    public (Task<Sound> Samples, bool IsOwn)? Get(string name, Random random)
    {
        lock (gate)
        {
            if (effects.TryGetValue(name, out var takes)) return (takes[NextTake(name, takes.Length, random)], false);
            if (Piece(name, AllCores) is { } piece) return (piece, false);
            return files.TryGetValue(name, out var file) ? (Task.Run(() => Synthesise(Load(file), AllCores)), true) : null;
        }
    }

    /// <summary>Has that piece of music made now, unless it is made or on its way; an effect or an unknown name is left alone.</summary>
    public void Prepare(string name)
    {
        lock (gate)
        {
            Piece(name, AllCores);
        }
    }

    private int NextTake(string name, int count, Random random)
    {
        if (count == 1) return 0;
        var last = lastTake.GetValueOrDefault(name, -1);
        var take = last < 0 ? random.Next(count) : (last + 1 + random.Next(count - 1)) % count;
        lastTake[name] = take;
        return take;
    }

    /// <summary>That piece of music, made or begun now; null for an effect or an unknown name.</summary>
    private Task<Sound>? Piece(string name, ParallelOptions cores)
    {
        if (music.TryGetValue(name, out var piece)) return piece;
        if (effects.ContainsKey(name) || !files.TryGetValue(name, out var file) || Load(file) is not { LoopLength: not null } score) return null;

        return music[name] = Task.Run(() => Synthesise(score, cores));
    }

    private Sound Synthesise(Score score, ParallelOptions cores)
    {
        var samples = Synthesiser.Render(score, 0, 1, cores);
        if (score.LoopLength is not null) afterMusic?.Invoke();
        return samples;
    }

    private void Prepare()
    {
        foreach (var (name, file) in files)
        {
            if (Load(file) is not { LoopLength: null } score) continue;

            Task<Sound>[] takes = score.Variation > 0
                ? [.. Enumerable.Range(0, Takes).Select(take => Task.FromResult(Synthesiser.Render(score, Spread(take) * score.Variation, take + 1)))]
                : [Task.FromResult(Synthesiser.Render(score))];
            lock (gate)
            {
                effects[name] = takes;
            }
        }

        // One piece after another, on half the cores, so that the game keeps the rest of the machine meanwhile.
        foreach (var name in files.Keys.Order(StringComparer.Ordinal))
        {
            Task<Sound>? piece;
            lock (gate)
            {
                piece = Piece(name, HalfTheCores);
            }
            piece?.Wait();
        }
    }

    /// <summary>From -1 to 1.</summary>
    private static double Spread(int take) => 2.0 * take / (Takes - 1) - 1;

    /// <summary>A score that cannot be read is reported and is silent.</summary>
    private static Score Load(string file)
    {
        try
        {
            return Score.Parse(File.ReadAllText(file));
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{file}: {error.Message}");
            return new Score();
        }
    }
}
