namespace Mirudeone.Engine;

/// <summary>One playing of a sound. It starts as soon as its samples have been synthesised.</summary>
internal sealed class Playback(string name, Task<short[]> sound, bool loops)
{
    /// <summary>A stopped sound fades in a quarter of a second, since a cut would click.</summary>
    private const float FadePerSample = 4f / (Mixer.SampleRate * Mixer.Channels);

    private float gain = 1;
    private int position;

    public string Name => name;

    public Task Sound => sound;

    public bool Loops => loops;

    public bool Stopped { get; set; }

    /// <summary>Adds the next stretch of the sound to <paramref name="output"/>; false once it is over.</summary>
    public bool AddTo(Span<float> output)
    {
        if (!sound.IsCompletedSuccessfully) return !Stopped;

        var samples = sound.Result;
        var fade = Stopped ? FadePerSample : 0;
        foreach (ref var sample in output)
        {
            if (position == samples.Length || gain <= 0) return false;

            sample += samples[position++] * gain * (1f / short.MaxValue);
            gain -= fade;
            if (loops && position == samples.Length) position = 0;
        }

        return true;
    }
}
