namespace Mirudeone.Benchmark;

/// <summary>
/// Finds where a known sound begins in a recording. The game plays it unchanged, and whatever else is heard meanwhile is
/// added to it, so where the sound lies, taking it away leaves only the rest: it takes away as much as it adds elsewhere.
/// </summary>
internal static class Onset
{
    /// <summary>
    /// The share of the sound's power that taking it away must take from the recording where it lies. There it is 0.99 to
    /// 1.01, whatever else is heard, unless that is much like the sound itself; elsewhere it is below zero, and up to 0.53
    /// where a piece of music plays a phrase much like its first.
    /// </summary>
    private const double Taken = 0.8;

    private const int Channels = NullSink.Channels;

    /// <summary>
    /// The frame of <paramref name="recording"/> at which the sound's first frame plays, between those two frames; null if it
    /// is not heard there. Both are interleaved as the sink records; the channels are summed.
    /// </summary>
    /// <param name="known">
    /// The frame of the sound from which on it is known for certain: before it, other sounds may be too much like it, as the
    /// notes of a piece of music fading out are like those of the piece taking over.
    /// </param>
    public static int? Find(float[] recording, float[] sound, int known, int from, int until)
    {
        var template = Mono(sound, 0, sound.Length / Channels);
        from = Math.Max(0, from);
        var window = Mono(recording, from, Math.Min(recording.Length / Channels, until + template.Length));
        if (window.Length < template.Length) return null;

        // Past its start the sound is known wherever it lies, but also where a phrase of it comes again, or a figure that it
        // repeats, with other echoes laid over it. Of those places, the whole of it fits best where it begins.
        var (whole, late) = (Taking(window, template), Taking(window, template[known..]));
        int? best = null;
        for (var lag = 0; lag < whole.Length; lag++)
        {
            if (late[lag + known] >= Taken && (best is not { } before || whole[lag] > whole[before])) best = lag;
        }

        return from + best;
    }

    /// <summary>
    /// For each place of the template in the recording, the recording's power less what remains once the template is taken
    /// away there, over the template's power: (2c - s) / s, where c is their correlation and s the template's power.
    /// </summary>
    private static double[] Taking(float[] recording, float[] template)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)(recording.Length + template.Length));
        var (heard, known) = (Spectrum(recording, size), Spectrum(template, size));
        for (var i = 0; i < size; i++) heard[i] *= Complex.Conjugate(known[i]);
        Fft(heard, inverse: true);

        var power = template.Sum(sample => (double)sample * sample);
        var taking = new double[recording.Length - template.Length + 1];
        for (var lag = 0; lag < taking.Length; lag++) taking[lag] = (2 * heard[lag].Real / size - power) / power;
        return taking;
    }

    /// <summary>The first frame of the sound above -60 dB.</summary>
    public static int FirstAudible(float[] sound) => Array.FindIndex(sound, sample => Math.Abs(sample) > 0.001f) / Channels;

    private static float[] Mono(float[] samples, int from, int until)
    {
        var mono = new float[Math.Max(0, until - from)];
        for (var frame = 0; frame < mono.Length; frame++)
        {
            for (var channel = 0; channel < Channels; channel++) mono[frame] += samples[(from + frame) * Channels + channel];
        }
        return mono;
    }

    private static Complex[] Spectrum(float[] samples, int size)
    {
        var spectrum = new Complex[size];
        for (var i = 0; i < samples.Length; i++) spectrum[i] = samples[i];
        Fft(spectrum, inverse: false);
        return spectrum;
    }

    /// <summary>In place; the inverse is not scaled. The length is a power of two.</summary>
    private static void Fft(Complex[] values, bool inverse)
    {
        var n = values.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (values[i], values[j]) = (values[j], values[i]);
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, (inverse ? 2 : -2) * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * w);
                    (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                    w *= turn;
                }
            }
        }
    }
}
