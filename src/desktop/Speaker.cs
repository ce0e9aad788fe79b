using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mirudeone.Desktop;

/// <summary>Feeds the mixer to the default sound device.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SamplesAtOnce = 2048;

    private GCHandle<Speaker> self;
    private SDL_AudioStream* stream;

    private Speaker() { }

    public Mixer Mixer { get; private set; } = null!;

    public bool IsPaused
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    } = true;

    /// <summary>Paused at first. None where there is no sound device.</summary>
    public static Speaker? Open(string scoreFolder)
    {
        HushAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var speaker = new Speaker();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        speaker.self = new(speaker);
        var handle = GCHandle<Speaker>.ToIntPtr(speaker.self);
        speaker.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, handle);
        if (speaker.stream is null)
        {
            speaker.self.Dispose();
            return null;
        }
        speaker.Mixer = new Mixer(scoreFolder, afterMusic: Heaps.Sweep);
        return speaker;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        self.Dispose();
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint speaker, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Speaker>.FromIntPtr(speaker).Target.Mixer;
        var samples = stackalloc float[SamplesAtOnce];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= SamplesAtOnce)
        {
            var count = Math.Min(left, SamplesAtOnce);
            mixer.Read(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
