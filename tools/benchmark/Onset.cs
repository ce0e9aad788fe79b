namespace Mirudeone.Benchmark;

/// <summary>
/// Finds where a known sound begins in a recording. The game plays it unchanged, and whatever else is heard meanwhile is
/// added to it, so where the sound lies, taking it away leaves only the rest: it takes away as much as it adds elsewhere.
/// </summary>
internal static class Onset
{
    /// <summary>
    /// How far from its whole power, as a share, taking the sound away may take from the recording in the middle one of its
    /// stretches, where it lies. There it came within 0.001 to 0.08 in every recording looked at, whatever sounded beside;
    /// some tens of milliseconds away from it, over a held chord, 0.12; where the sound is not, or only a phrase like it, 0.3
    /// and more.
    /// </summary>
    private const double Misfit = 0.2;

    /// <summary>The stretches by which the sound is compared: 50 ms.</summary>
    private const int Stretch = NullSink.Rate / 20;

    /// <summary>Frames on either side of a place that must fit no better for it to be one that is tried: 10 ms.</summary>
    private const int Near = NullSink.Rate / 100;

    private const int Channels = NullSink.Channels;

    /// <summary>
    /// The frame of <paramref name="recording"/> at which the sound's first frame plays, between those two frames; null if it
    /// is not heard there. Both are interleaved as the sink records; the channels are summed.
    /// </summary>
    public static int? Find(float[] recording, float[] sound, int from, int until)
    {
        var template = Mono(sound, 0, sound.Length / Channels);
        from = Math.Max(0, from);
        var window = Mono(recording, from, Math.Min(recording.Length / Channels, until + template.Length));
        if (window.Length < template.Length) return null;

        // Taken as a whole, a sound may seem to be where it is not, or not to be where it is: a piece of music comes back to
        // its phrases, with other echoes laid over them, and the notes of the piece before it, fading out, or an effect much
        // louder than it, can be much like it by chance. So the whole sound only tells the places to try, and each is judged
        // by its stretches one by one: where the sound lies, most of them fit it closely, whatever sounds beside a few.
        var taking = Taking(window, template);
        var tried = Enumerable.Range(0, taking.Length).Where(IsBestNearby)
            .Select(lag => (Lag: lag, Misfit: MisfitAt(window, template, lag)))
            .Where(place => place.Misfit <= Misfit)
            .ToArray();
        return tried.Length == 0 ? null : from + tried.MinBy(place => place.Misfit).Lag;

        bool IsBestNearby(int lag)
        {
            if (taking[lag] <= 0) return false;
            for (var other = Math.Max(0, lag - Near); other <= Math.Min(taking.Length - 1, lag + Near); other++)
            {
                if (taking[other] > taking[lag]) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Of the template's stretches that are not silent, the middle one's distance from 1 of the share of its power that taking
    /// it away at that place takes from the recording.
    /// </summary>
    private static double MisfitAt(float[] recording, float[] template, int lag)
    {
        var stretches = new List<(double Power, double Taken)>();
        for (var start = 0; start + Stretch <= template.Length; start += Stretch)
        {
            var (power, both) = (0.0, 0.0);
            for (var i = start; i < start + Stretch; i++) (power, both) = (power + template[i] * template[i], both + template[i] * recording[lag + i]);
            stretches.Add((power, (2 * both - power) / power));
        }

        var loudest = stretches.Max(stretch => stretch.Power);
        var misfits = stretches.Where(stretch => stretch.Power > loudest / 1000).Select(stretch => Math.Abs(stretch.Taken - 1)).Order().ToArray();
        return misfits[misfits.Length / 2];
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
