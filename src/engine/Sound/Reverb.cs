namespace Mirudeone.Engine;

/// <summary>The sound of a room: parallel echoes that grow duller as they repeat, then smeared.</summary>
internal static class Reverb
{
    /// <summary>The seconds after which the last echo is inaudible.</summary>
    public const double Tail = 1.4;

    // Delays in samples. They are primes so that the echoes never line up, and differ between the ears for width.
    private static readonly int[] EchoDelays = [1093, 1231, 1373, 1499, 1657, 1801];
    private static readonly int[] SmearDelays = [509, 311, 173];
    private const int EarOffset = 26;

    public static void Add(Span<float> samples, double amount)
    {
        for (var channel = 0; channel < Mixer.Channels; channel++)
        {
            var echoes = Array.ConvertAll(EchoDelays, delay => new Delay(delay + channel * EarOffset));
            var smears = Array.ConvertAll(SmearDelays, delay => new Delay(delay + channel * EarOffset));
            for (var i = channel; i < samples.Length; i += Mixer.Channels)
            {
                var wet = 0.0;
                foreach (var echo in echoes) wet += echo.Echo(samples[i]);

                foreach (var smear in smears) wet = smear.Smear(wet);

                samples[i] += (float)(wet * amount / echoes.Length);
            }
        }
    }

    private sealed class Delay(int length)
    {
        private readonly double[] line = new double[length];
        private readonly double feedback = Math.Pow(Tone.Silence, length / (Tail * Mixer.SampleRate));
        private double dulled;
        private int at;

        public double Echo(double input)
        {
            dulled += (line[at] - dulled) * 0.6;
            Push(input + dulled * feedback);
            return dulled;
        }

        public double Smear(double input)
        {
            var output = line[at] - input / 2;
            Push(input + output / 2);
            return output;
        }

        private void Push(double value)
        {
            line[at] = value;
            at = at + 1 == line.Length ? 0 : at + 1;
        }
    }
}
