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

    /// <summary>Frames that each step of the reverberation takes at a time.</summary>
    private const int Stretch = 8192;

    /// <summary>Stretches under way at once in each ear.</summary>
    private const int Slots = 8;

    /// <summary>
    /// Both ears side by side, and in each the first three echoes, the other three and the smearing side by side, a stretch
    /// apart: each takes as long as the others, and each waits on its own last sample.
    /// </summary>
    public static void Add(SampleBuffer<float> samples, double amount, ParallelOptions cores) =>
        Parallel.For(0, Mixer.Channels, cores, channel => Add(samples, channel, amount, cores));

    private static void Add(SampleBuffer<float> buffer, int channel, double amount, ParallelOptions cores)
    {
        var echoes = Array.ConvertAll(EchoDelays, delay => new Delay(delay + channel * EarOffset));
        var smears = Array.ConvertAll(SmearDelays, delay => new Delay(delay + channel * EarOffset));
        var (dry, wet) = (new double[Slots][], new double[Slots][]);
        for (var slot = 0; slot < Slots; slot++) (dry[slot], wet[slot]) = (new double[Stretch], new double[Stretch]);
        var frames = buffer.Length / Mixer.Channels;
        int Start(int stretch) => stretch * Stretch;
        int Length(int stretch) => Math.Min(Stretch, frames - Start(stretch));

        Pipeline.Run((frames + Stretch - 1) / Stretch, Slots, cores,
            (stretch, slot) =>
            {
                var samples = buffer.Span;
                var into = dry[slot].AsSpan(0, Length(stretch));
                var from = Start(stretch);
                for (var i = 0; i < into.Length; i++) into[i] = samples[(from + i) * Mixer.Channels + channel];
                wet[slot].AsSpan().Clear();
                Delay.Echo(echoes[0], echoes[1], echoes[2], into, wet[slot]);
            },
            (stretch, slot) => Delay.Echo(echoes[3], echoes[4], echoes[5], dry[slot].AsSpan(0, Length(stretch)), wet[slot]),
            (stretch, slot) =>
            {
                var samples = buffer.Span;
                var sums = wet[slot].AsSpan(0, Length(stretch));
                var from = Start(stretch);
                foreach (var smear in smears) smear.Smear(sums);

                for (var i = 0; i < sums.Length; i++) samples[(from + i) * Mixer.Channels + channel] += (float)(sums[i] * amount / echoes.Length);
            });
    }

    private sealed class Delay(int length)
    {
        private readonly double[] line = new double[length];
        private readonly double feedback = Math.Pow(Tone.Silence, length / (Tail * Mixer.SampleRate));
        private double dulled;
        private int at;

        /// <summary>
        /// Adds to each sum the echoes of the input at its place, of three lines in this order. Each echo waits on its last
        /// sample, so three side by side keep the processor busy.
        /// </summary>
        public static void Echo(Delay first, Delay second, Delay third, ReadOnlySpan<double> input, Span<double> sums)
        {
            var (line1, feedback1, dulled1, at1) = (first.line, first.feedback, first.dulled, first.at);
            var (line2, feedback2, dulled2, at2) = (second.line, second.feedback, second.dulled, second.at);
            var (line3, feedback3, dulled3, at3) = (third.line, third.feedback, third.dulled, third.at);
            for (var i = 0; i < input.Length; i++)
            {
                dulled1 += (line1[at1] - dulled1) * 0.6;
                dulled2 += (line2[at2] - dulled2) * 0.6;
                dulled3 += (line3[at3] - dulled3) * 0.6;
                line1[at1] = input[i] + dulled1 * feedback1;
                line2[at2] = input[i] + dulled2 * feedback2;
                line3[at3] = input[i] + dulled3 * feedback3;
                at1 = at1 + 1 == line1.Length ? 0 : at1 + 1;
                at2 = at2 + 1 == line2.Length ? 0 : at2 + 1;
                at3 = at3 + 1 == line3.Length ? 0 : at3 + 1;
                sums[i] = sums[i] + dulled1 + dulled2 + dulled3;
            }

            (first.dulled, first.at, second.dulled, second.at, third.dulled, third.at) = (dulled1, at1, dulled2, at2, dulled3, at3);
        }

        /// <summary>Passes each value through, smeared over the ones before.</summary>
        public void Smear(Span<double> values)
        {
            var (line, at) = (this.line, this.at);
            for (var i = 0; i < values.Length; i++)
            {
                var output = line[at] - values[i] / 2;
                line[at] = values[i] + output / 2;
                at = at + 1 == line.Length ? 0 : at + 1;
                values[i] = output;
            }

            this.at = at;
        }
    }
}
