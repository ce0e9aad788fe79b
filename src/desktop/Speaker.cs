using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mirudeone.Desktop;

/// <summary>
/// Feeds the mixer to the default sound device. The device plays from a queue that a thread of our own keeps filled a little
/// way ahead, so that no collection of the managed heap ever holds up the device's own thread, which runs no managed code.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>Frames that the device takes at once: 46 ms. With less, a busy machine lets the sound server run dry now and then.</summary>
    private const int DeviceFrames = 2048;

    /// <summary>Frames mixed ahead of the device at first: 23 ms, longer than the collections that hold up our thread while a stage is read.</summary>
    private const int FirstLeadFrames = 1024;

    /// <summary>Should our thread come so late that less than a quarter of the lead is left, by a collection or a busy machine, the lead doubles, up to this: 93 ms.</summary>
    private const int LongestLeadFrames = 4096;

    /// <summary>Frames mixed at once: 6 ms.</summary>
    private const int ChunkFrames = 256;

    /// <summary>Between top-ups, well within what the lead leaves after a chunk.</summary>
    private const int SleepMilliseconds = 2;

    private const int BytesPerFrame = Mixer.Channels * sizeof(float);

    private readonly float[] chunk = new float[ChunkFrames * Mixer.Channels];
    private readonly object gate = new();
    private readonly Thread feeder;
    private SDL_AudioStream* stream;
    private bool wantsPause = true, isOver;
    private int leadFrames = FirstLeadFrames;

    /// <summary>The device has been playing since the last top-up, so that a short queue means that our thread came late.</summary>
    private bool isWarm;

    private Speaker(SDL_AudioStream* stream, Mixer mixer)
    {
        this.stream = stream;
        Mixer = mixer;
        mixer.IsPaused = true;
        feeder = new Thread(Feed) { IsBackground = true, Name = nameof(Speaker), Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    public Mixer Mixer { get; }

    /// <summary>Pausing fades the sound out first, and the device stops once that has been heard.</summary>
    public bool IsPaused
    {
        get => wantsPause;
        set
        {
            lock (gate)
            {
                if (wantsPause == value) return;
                wantsPause = Mixer.IsPaused = value;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Paused at first. None where there is no sound device.</summary>
    public static Speaker? Open(string scoreFolder, Random random)
    {
        HushAlsa();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{DeviceFrames}");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is null ? null : new Speaker(stream, new Mixer(scoreFolder, afterMusic: Heaps.Trim, random: random));
    }

    public void Dispose()
    {
        lock (gate)
        {
            isOver = true;
            Monitor.PulseAll(gate);
        }
        feeder.Join();
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    private void Feed()
    {
        var isPlaying = false;
        while (true)
        {
            bool isHushed;
            lock (gate)
            {
                if (isOver) return;
                isHushed = wantsPause && Mixer.IsHushed;
                if (isHushed && (!isPlaying || SDL_GetAudioStreamQueued(stream) == 0))
                {
                    if (isPlaying) SDL_PauseAudioStreamDevice(stream);
                    isPlaying = false;
                    while (wantsPause && !isOver) Monitor.Wait(gate);
                    continue;
                }
            }

            if (!isPlaying)
            {
                // The queue has run out while the device stood, which tells nothing of our thread.
                isPlaying = SDL_ResumeAudioStreamDevice(stream);
                isWarm = false;
            }
            if (!isHushed) TopUp();
            Thread.Sleep(SleepMilliseconds);
        }
    }

    private void TopUp()
    {
        var queued = SDL_GetAudioStreamQueued(stream);
        if (isWarm && queued < leadFrames * BytesPerFrame / 4) leadFrames = Math.Min(2 * leadFrames, LongestLeadFrames);
        isWarm = true;
        for (; queued < leadFrames * BytesPerFrame; queued += chunk.Length * sizeof(float))
        {
            Mixer.Read(chunk);
            fixed (float* samples = chunk) SDL_PutAudioStreamData(stream, (nint)samples, chunk.Length * sizeof(float));
        }
    }

    /// <summary>On a machine without a sound card, ALSA would print a page of complaints.</summary>
    private static void HushAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        setHandler(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }
}
