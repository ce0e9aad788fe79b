namespace Mirudeone.Engine;

/// <summary>Plays the scores of a folder. No call waits for synthesis, and <see cref="Read"/> may run on another thread.</summary>
/// <param name="scoreFolder">The folder of the scores.</param>
/// <param name="afterMusic">Called on the synthesising thread once a piece of music is ready.</param>
public sealed class Mixer(string scoreFolder, Action? afterMusic = null) : ISoundPlayer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Beyond this the oldest effect gives way, which also bounds the list when no device is reading.</summary>
    private const int MostPlaybacks = 24;

    /// <summary>Sums louder than this are bent towards 1 and never reach past it.</summary>
    private const float Knee = 0.8f;

    private readonly SoundBank bank = new(scoreFolder, afterMusic);
    private readonly List<Playback> playing = [];
    private readonly Lock gate = new();

    /// <summary>Completes once all effects, and whatever has been asked for so far, are synthesised.</summary>
    public Task WhenReady()
    {
        lock (gate)
        {
            return Task.WhenAll([bank.Prepared, .. playing.Select(playback => playback.Sound)]);
        }
    }

    public void Play(string name) => Start(name, loops: false);

    public void Loop(string name) => Start(name, loops: true);

    public void Stop(string name)
    {
        lock (gate)
        {
            playing.FindAll(playback => playback.Name == name).ForEach(playback => playback.Stopped = true);
        }
    }

    /// <summary>Fills <paramref name="samples"/> with the next whole frames: left then right, each from -1 to 1.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            for (var i = playing.Count - 1; i >= 0; i--)
            {
                if (playing[i].AddTo(samples)) continue;
                playing[i].Release();
                playing.RemoveAt(i);
            }
        }

        foreach (ref var sample in samples)
        {
            if (Math.Abs(sample) > Knee)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
            }
        }
    }

    private void Start(string name, bool loops)
    {
        lock (gate)
        {
            var alreadyLooping = loops && playing.Exists(playback => playback is { Loops: true, Stopped: false } && playback.Name == name);
            if (alreadyLooping || bank.Get(name) is not var (sound, isOwn)) return;

            if (playing.Count >= MostPlaybacks && playing.Find(playback => playback.Stopped || !playback.Loops) is { } oldest)
            {
                oldest.Release();
                playing.Remove(oldest);
            }

            playing.Add(new Playback(name, sound, loops, isOwn));
        }
    }
}
