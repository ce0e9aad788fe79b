namespace Mirudeone.Engine;

/// <summary>One playing of a sound. It starts as soon as its samples have been synthesised.</summary>
/// <param name="ownsSound">Its samples are its own, to be given back once it is over.</param>
internal sealed class Playback(string name, Task<Sound> sound, bool loops, bool ownsSound)
{
    /// <summary>A stopped sound fades in a quarter of a second, since a cut would click.</summary>
    private const float FadePerSample = 4f / (Mixer.SampleRate * Mixer.Channels);

    private float gain = 1;
    private int position;
    private bool isFirstPass = true;

    public string Name => name;

    public Task Sound => sound;

    public bool Loops => loops;

    public bool Stopped { get; set; }

    /// <summary>Adds the next stretch of the sound to <paramref name="output"/>; false once it is over.</summary>
    public bool AddTo(Span<float> output)
    {
        if (!sound.IsCompletedSuccessfully) return !Stopped;

        var made = sound.Result;
        var samples = made.Samples;
        var length = made.LoopLength ?? samples.Length;
        var fade = Stopped ? FadePerSample : 0;
        foreach (ref var sample in output)
        {
            if (position == length || gain <= 0) return false;

            sample += Engine.Sound.At(samples, length, position++, isFirstPass) * gain;
            gain -= fade;
            if (loops && position == length) (position, isFirstPass) = (0, false);
        }

        return true;
    }

    /// <summary>Once it has left the mixer, for good.</summary>
    public void Release()
    {
        if (ownsSound) sound.ContinueWith(made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }
}
