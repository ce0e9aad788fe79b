namespace Mirudeone.Engine;

/// <summary>
/// Plays the scores of a folder. No call waits for synthesis, and <see cref="Read"/> may run on another thread, where it
/// takes nothing from the managed heap once the sounds are made. Of the music it keeps what is playing and the piece asked
/// for last, so that a piece heard again, or made ahead, is ready at once.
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

    /// <summary>The piece of music asked for last, played or made ahead.</summary>
    private (string Name, Task<Sound> Sound)? lastPiece;

    /// <summary>The freeing of pieces given back, until it is done.</summary>
    private readonly List<Task> givingBack = [];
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

    /// <summary>Completes once all effects, and whatever has been asked for so far, are synthesised, and what has been given back is freed.</summary>
    public Task WhenReady()
    {
        lock (gate)
        {
            Task[] kept = lastPiece is var (_, piece) ? [piece] : [];
            return Task.WhenAll([bank.Prepared, .. kept, .. givingBack, .. playing.Select(playback => playback.Sound)]);
        }
    }

    /// <summary>The piece of music asked for last, which the mixer keeps; null before any.</summary>
    internal Task<Sound>? LastPiece
    {
        get
        {
            lock (gate)
            {
                return lastPiece?.Sound;
            }
        }
    }

    public void Play(string name) => Start(name, loops: false);

    public void Loop(string name) => Start(name, loops: true);

    /// <summary>Has that piece of music made now, so that it starts at once when it is looped; plays nothing.</summary>
    public void Prepare(string name)
    {
        lock (gate)
        {
            Piece(name);
        }
    }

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
                var over = playing[i];
                playing.RemoveAt(i);
                LetGoOfUnused(over);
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
            if (alreadyLooping || (Piece(name) is { } piece ? (piece, true) : bank.Get(name, random)) is not var (sound, isOwn)) return;

            if (playing.Count >= MostPlaybacks && playing.Find(playback => playback.Stopped || !playback.Loops) is { } oldest)
            {
                playing.Remove(oldest);
                LetGoOfUnused(oldest);
            }

            playing.Add(new Playback(name, sound, loops, isOwn));
        }
    }

    /// <summary>
    /// That piece of music, from what is kept or made now, and from now on the one kept; null for an effect or an unknown
    /// name. The piece kept before is given back unless it still plays.
    /// </summary>
    private Task<Sound>? Piece(string name)
    {
        if (lastPiece is var (lastName, last) && lastName == name) return last;
        if (!bank.IsMusic(name)) return null;

        var piece = playing.Find(playback => playback.Name == name)?.Sound ?? bank.Get(name, random)!.Value.Samples;

        var before = lastPiece;
        lastPiece = (name, piece);
        if (before is var (_, earlier) && !playing.Exists(playback => playback.Sound == earlier)) GiveBack(earlier);
        return piece;
    }

    /// <summary>Music that has stopped is given back, unless it is the piece kept or plays on elsewhere.</summary>
    private void LetGoOfUnused(Playback over)
    {
        if (over.IsOwn && over.Sound != lastPiece?.Sound && !playing.Exists(playback => playback.Sound == over.Sound)) GiveBack(over.Sound);
    }

    private void GiveBack(Task<Sound> piece)
    {
        givingBack.RemoveAll(task => task.IsCompleted);
        givingBack.Add(piece.ContinueWith(made =>
        {
            if (made.IsCompletedSuccessfully) made.Result.Dispose();
        }));
    }
}
