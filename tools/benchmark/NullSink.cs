namespace Mirudeone.Benchmark;

/// <summary>A sound server of our own whose one output is a silent sink, and a recording of everything played to it.</summary>
internal sealed class NullSink : IDisposable
{
    public const int Rate = 44100, Channels = 2;

    private readonly TempFolder folder = new();
    private readonly Process server, recorder;
    private readonly MemoryStream recording = new();
    private readonly Thread reader;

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
            ArgumentList = { "-d", "game.monitor", "--format=s16le", $"--rate={Rate}", $"--channels={Channels}", "--latency-msec=20" },
            RedirectStandardOutput = true,
            Environment = { ["PULSE_SERVER"] = Server },
        })!;
        reader = new Thread(() => recorder.StandardOutput.BaseStream.CopyTo(recording)) { IsBackground = true };
        reader.Start();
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
