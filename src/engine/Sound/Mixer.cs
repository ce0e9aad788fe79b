namespace Mirudeone.Engine;

/// <summary>
/// Plays the scores of a folder, which it has synthesised in the background from the start and keeps. No call waits for
/// synthesis, and <see cref="Read"/> may run on another thread, where it takes nothing from the managed heap once the sounds
/// are made.
/// </summary>
/// <param name="scoreFolder">The folder of the scores.</param>
/// <param name="afterMusic">Called on the synthesising thread once a piece of music is ready.</param>
/// <param name="random">Chooses between the takes of an effect that varies; used on the thread that plays.</param>
public sealed class Mixer(string scoreFolder, Action? afterMusic = null, Random? random = null) : ISoundPlayer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Beyond this the oldest effect gives way, which also bounds the list when no device is reading.</summary>
    private const int MostPlaybacks = 24;

    /// <summary>Sums louder than this are bent towards 1 and never reach past it.</summary>
    public const float Knee = 0.8f;

    /// <summary>A pause fades the whole sound out in 20 ms, and it fades in as quickly on the way back.</summary>
    private const float PauseFadePerFrame = 1f / (0.02f * SampleRate);

    private readonly SoundBank bank = new(scoreFolder, afterMusic);
    private readonly List<Playback> playing = [];
    private readonly Lock gate = new();
    private readonly Random random = random ?? new();
    private float volume = 1;
    private volatile bool isPaused;

    /// <summary>Fades everything out and holds it where it is; nothing is lost.</summary>
    public bool IsPaused
    {
        get => isPaused;
        set => isPaused = value;
    }

    /// <summary>Paused and faded out fully: from now on <see cref="Read"/> gives silence.</summary>
    public bool IsHushed => IsPaused && volume == 0;

    /// <summary>Completes once every score, and whatever has been asked for so far, is synthesised.</summary>
    public Task WhenReady()
    {
        lock (gate)
        {
            return Task.WhenAll([bank.Prepared, .. playing.Select(playback => playback.Sound)]);
        }
    }

    public void Play(string name) => Start(name, loops: false);

    public void Loop(string name) => Start(name, loops: true);

    /// <summary>Has that piece of music made now, before its turn, so that it starts at once when it is looped; plays nothing.</summary>
    public void Prepare(string name) => bank.Prepare(name);

    public void Stop(string name)
    {
        lock (gate)
        {
            foreach (var playback in playing)
            {
                if (playback.Name == name) playback.Stopped = true;
            }
        }
    }

    /// <summary>Fills <paramref name="samples"/> with the next whole frames: left then right, each from -1 to 1.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        var paused = IsPaused;
        if (paused && volume == 0) return;

        lock (gate)
        {
            for (var i = playing.Count - 1; i >= 0; i--)
            {
                if (playing[i].AddTo(samples)) continue;
                playing[i].Release();
                playing.RemoveAt(i);
            }
        }

        for (var frame = 0; frame < samples.Length; frame += Channels)
        {
            volume = Math.Clamp(volume + (paused ? -PauseFadePerFrame : PauseFadePerFrame), 0, 1);
            for (var channel = frame; channel < frame + Channels; channel++)
            {
                ref var sample = ref samples[channel];
                if (Math.Abs(sample) > Knee)
                {
                    sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
                }
                sample *= volume;
            }
        }
    }

    private void Start(string name, bool loops)
    {
        lock (gate)
        {
            var alreadyLooping = loops && playing.Exists(playback => playback is { Loops: true, Stopped: false } && playback.Name == name);
            if (alreadyLooping || bank.Get(name, random) is not var (sound, isOwn)) return;

            if (playing.Count >= MostPlaybacks && playing.Find(playback => playback.Stopped || !playback.Loops) is { } oldest)
            {
                oldest.Release();
                playing.Remove(oldest);
            }

            playing.Add(new Playback(name, sound, loops, isOwn));
        }
    }
}
