using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Mirudeone.Benchmark;

/// <summary>A published program, running on our screen until it is disposed.</summary>
internal sealed class Subject : IDisposable
{
    private readonly Screen screen;
    private readonly Process process;
    private readonly Stopwatch age = Stopwatch.StartNew();
    private readonly ConcurrentQueue<string> errors = [];
    private bool isKilled;

    /// <param name="pulseServer">Plays to that sound server; without one, to nobody.</param>
    /// <param name="cores">Runs on the first so many cores only, as on a smaller machine; without it, on all.</param>
    private Subject(Screen screen, string program, string? dataHome = null, string? pulseServer = null, int? cores = null)
    {
        this.screen = screen;
        var path = Path.Combine(Repository, "artifacts/publish", program);
        var start = new ProcessStartInfo(cores is null ? path : "taskset")
        {
            WorkingDirectory = "/",
            RedirectStandardError = true,
            // The dummy driver plays to nobody, but it drains the mixer as a sound card would. Nobody would close a message
            // box on this screen either, should the game not start; it prints why all the same.
            Environment = { ["DISPLAY"] = screen.Name, ["SDL_AUDIO_DRIVER"] = "dummy", ["CI"] = "true" },
        };
        // Started as a player starts it, without arguments, the game keeps its save in the user's data folder.
        if (dataHome is not null) start.Environment["XDG_DATA_HOME"] = dataHome;
        if (pulseServer is not null) (start.Environment["SDL_AUDIO_DRIVER"], start.Environment["PULSE_SERVER"]) = ("pulseaudio", pulseServer);
        if (cores is not null) foreach (var argument in new[] { "-c", $"0-{cores - 1}", path }) start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null) return;
            errors.Enqueue(line.Data);
            Console.Error.WriteLine(line.Data);
        };
        process.BeginErrorReadLine();
    }

    public static string Repository => Path.GetDirectoryName(ContentFolder.Root)!;

    public double MillisecondsSinceStart => age.Elapsed.TotalMilliseconds;

    public double Megabytes => Now.WorkingSet64 / 1e6;

    /// <summary>Since the start, or since <see cref="ForgetPeak"/>.</summary>
    public double PeakMegabytes => Now.PeakWorkingSet64 / 1e6;

    private Process Now
    {
        get
        {
            process.Refresh();
            return process;
        }
    }

    public static Subject Game(Screen screen, SaveFolder data, string? pulseServer = null, int? cores = null) =>
        new(screen, $"linux-{RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}/mirudeone", data.Home, pulseServer, cores);

    /// <summary>The game, once it has shown that title and answered those taps.</summary>
    public static Subject Play(Screen screen, SaveFolder data, Change title, Tap[]? taps = null, string? pulseServer = null, int? cores = null)
    {
        var game = Game(screen, data, pulseServer, cores);
        try
        {
            Screen.WaitFor("the title", () => title.IsOn(screen));
            foreach (var tap in taps ?? []) tap.Play(screen);
            return game;
        }
        catch (PlayException)
        {
            game.Dispose();
            throw;
        }
    }

    public static Subject EmptyWindow(Screen screen) => new(screen, "empty-window/empty-window");

    public void WaitForWindow() => Screen.WaitFor("a window", () => screen.Middle != Screen.Black);

    /// <summary>Waits that long, and tells how much of one core all its threads took meanwhile, in percent.</summary>
    public double LoadOver(TimeSpan time)
    {
        var before = Now.TotalProcessorTime;
        Thread.Sleep(time);
        return 100 * (Now.TotalProcessorTime - before) / time;
    }

    /// <summary>Linux lets the peak start again from the present size, so that each pass has its own.</summary>
    public void ForgetPeak() => File.WriteAllText($"/proc/{process.Id}/clear_refs", "5");

    public void Kill()
    {
        process.Kill();
        isKilled = true;
    }

    /// <summary>Also tells, in place of any failure met meanwhile, why the program had ended by itself.</summary>
    public void Dispose()
    {
        var hasEnded = process.HasExited && !isKilled;
        process.Kill();
        process.WaitForExit();
        var exitCode = process.ExitCode;
        process.Dispose();
        Screen.WaitFor("the window to go", () => screen.Middle == Screen.Black);
        if (errors.TryPeek(out var first)) throw new PlayException($"the program complained: {first}");
        if (hasEnded) throw new PlayException($"the program ended by itself, with exit code {exitCode}");
    }
}
