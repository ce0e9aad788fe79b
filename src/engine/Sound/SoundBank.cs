namespace Mirudeone.Engine;

/// <summary>The scores of a folder, synthesised in the background. Effects are kept; music is made when asked for.</summary>
internal sealed class SoundBank
{
    /// <summary>Takes made of an effect that varies, spread evenly over its range.</summary>
    private const int Takes = 5;

    private readonly Dictionary<string, string> files;
    private readonly Dictionary<string, Task<Sound>[]> effects = [];
    private readonly Dictionary<string, int> lastTake = [];

    /// <summary>Whether each score looked at so far, other than the effects made, is music.</summary>
    private readonly Dictionary<string, bool> music = [];
    private readonly Action? afterMusic;

    /// <param name="folder">The folder of the scores.</param>
    /// <param name="afterMusic">Called on the synthesising thread once a piece of music is ready.</param>
    public SoundBank(string folder, Action? afterMusic = null)
    {
        this.afterMusic = afterMusic;
        files = (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.score") : [])
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file));
        Prepared = Task.Run(PrepareEffects);
    }

    public Task Prepared { get; }

    /// <summary>
    /// The samples of a sound, now or soon; null for an unknown name. Of an effect that varies, a take other than the last
    /// one played. A sound not kept, music or an effect asked for before it has been made, is made anew for the caller to dispose.
    /// </summary>
    public (Task<Sound> Samples, bool IsOwn)? Get(string name, Random random)
    {
        lock (effects)
        {
            if (effects.TryGetValue(name, out var takes)) return (takes[NextTake(name, takes.Length, random)], false);
            return files.TryGetValue(name, out var file) ? (Task.Run(() => Synthesise(file)), true) : null;
        }
    }

    /// <summary>Whether that is the name of a piece of music.</summary>
    public bool IsMusic(string name)
    {
        lock (effects)
        {
            if (effects.ContainsKey(name) || !files.TryGetValue(name, out var file)) return false;
            if (!music.TryGetValue(name, out var isMusic)) music[name] = isMusic = Load(file).LoopLength is not null;
            return isMusic;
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

    private Sound Synthesise(string file) => Synthesise(Load(file));

    private Sound Synthesise(Score score)
    {
        var samples = Synthesiser.Render(score);
        if (score.LoopLength is not null) afterMusic?.Invoke();
        return samples;
    }

    private void PrepareEffects()
    {
        foreach (var (name, file) in files)
        {
            if (Load(file) is not { LoopLength: null } effect) continue;

            Task<Sound>[] takes = effect.Variation > 0
                ? [.. Enumerable.Range(0, Takes).Select(take => Task.FromResult(Synthesiser.Render(effect, Spread(take) * effect.Variation, take + 1)))]
                : [Task.FromResult(Synthesiser.Render(effect))];
            lock (effects)
            {
                effects[name] = takes;
            }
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
