namespace Mirudeone.Engine;

/// <summary>The scores of a folder, synthesised in the background. Effects are kept; music lives only while it plays.</summary>
internal sealed class SoundBank
{
    private readonly Dictionary<string, string> files;
    private readonly Dictionary<string, Task<SampleBuffer<short>>> effects = [];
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

    /// <summary>The samples of a sound, now or soon; null for an unknown name. Music is made anew, for the caller to dispose.</summary>
    public (Task<SampleBuffer<short>> Samples, bool IsOwn)? Get(string name)
    {
        lock (effects)
        {
            if (effects.TryGetValue(name, out var effect)) return (effect, false);
            return files.TryGetValue(name, out var file) ? (Task.Run(() => Synthesise(file)), true) : null;
        }
    }

    private SampleBuffer<short> Synthesise(string file)
    {
        var score = Load(file);
        var samples = Synthesiser.Render(score);
        if (score.LoopLength is not null) afterMusic?.Invoke();
        return samples;
    }

    private void PrepareEffects()
    {
        foreach (var (name, file) in files)
        {
            if (Load(file) is { LoopLength: null } effect)
            {
                var samples = Task.FromResult(Synthesiser.Render(effect));
                lock (effects)
                {
                    effects[name] = samples;
                }
            }
        }
    }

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
