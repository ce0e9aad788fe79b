namespace Mirudeone.Benchmark;

/// <summary>A sound server of our own whose one output is a silent sink, and a recording of everything played to it.</summary>
internal sealed class NullSink : IDisposable
{
    public const int Rate = 44100, Channels = 2;

    /// <summary>The recording comes in pieces this long, which bounds how exactly a sample's time is known.</summary>
    public const int LatencyMilliseconds = 10;

    private readonly TempFolder folder = new();
    private readonly Process server, recorder;
    private readonly MemoryStream recording = new();
    private readonly Thread reader;

    /// <summary>
    /// When the first frame was played, in seconds on <see cref="Stopwatch"/>'s clock. No piece of the recording arrives
    /// before the sink has played all of it, so the most punctual piece tells, to within the recorder's latency.
    /// </summary>
    private double start = double.PositiveInfinity;
    private long received;

    public NullSink()
    {
        var socket = Path.Combine(folder.Path, "socket");
        var start = new ProcessStartInfo("pulseaudio")
        {
            ArgumentList =
            {
                "-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes",
                "--load=module-null-sink sink_name=game", $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
            },
            RedirectStandardError = true,
            Environment = { ["HOME"] = folder.Path, ["PULSE_RUNTIME_PATH"] = folder.Path },
        };
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Screen.WaitFor("the sound server", () => File.Exists(socket));
        Server = $"unix:{socket}";

        recorder = Process.Start(new ProcessStartInfo("parec")
        {
            ArgumentList = { "-d", "game.monitor", "--format=s16le", $"--rate={Rate}", $"--channels={Channels}", $"--latency-msec={LatencyMilliseconds}" },
            RedirectStandardOutput = true,
            Environment = { ["PULSE_SERVER"] = Server },
        })!;
        reader = new Thread(Record) { IsBackground = true };
        reader.Start();

        // The recorder takes a second or two to connect, and what is played meanwhile is neither recorded nor timed.
        Screen.WaitFor("the recording", () => Volatile.Read(ref received) > 0);
    }

    private void Record()
    {
        var (input, piece) = (recorder.StandardOutput.BaseStream, new byte[4096]);
        for (int read; (read = input.Read(piece)) > 0;)
        {
            recording.Write(piece, 0, read);
            Volatile.Write(ref received, recording.Length);
            start = Math.Min(start, Now - recording.Length / (2.0 * Channels * Rate));
        }
    }

    /// <summary>For the variable PULSE_SERVER.</summary>
    public string Server { get; }

    /// <summary>Ends the recording: left then right, from -1 to 1.</summary>
    public float[] Stop()
    {
        recorder.Kill();
        recorder.WaitForExit();
        reader.Join();
        var bytes = recording.ToArray();
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, 2 * i) / 32768f;
        return samples;
    }

    /// <summary>Seconds on <see cref="Stopwatch"/>'s clock, by which the recording is timed.</summary>
    public static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>When that frame of the recording was played, in seconds on <see cref="Stopwatch"/>'s clock.</summary>
    public double TimeOf(int frame) => start + (double)frame / Rate;

    public void Dispose()
    {
        if (!recorder.HasExited) recorder.Kill();
        recorder.Dispose();
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
