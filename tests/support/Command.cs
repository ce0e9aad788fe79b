using System.Diagnostics;

namespace Mirudeone.Tests;

/// <summary>Another process, killed at the end of the test.</summary>
public sealed class Command : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;

    /// <param name="environment">Variables to set, or with a null value to leave out, beside the display's.</param>
    public Command(
        string program, IEnumerable<string> arguments, string? display = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = "none";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) start.Environment[name] = value;
        process = Process.Start(start)!;
    }

    /// <summary>One of our own programs, as built for these tests.</summary>
    public static Command Built(
        string project, string program, IEnumerable<string> arguments, string? display = null,
        IReadOnlyDictionary<string, string?>? environment = null) =>
        new("dotnet", [PathOfBuilt(project, program), .. arguments], display, environment);

    /// <summary>The assembly that <c>dotnet</c> runs for one of our own programs.</summary>
    public static string PathOfBuilt(string project, string program) =>
        Repository.PathOf($"artifacts/bin/{project}/{new DirectoryInfo(AppContext.BaseDirectory).Name}/{program}.dll");

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string ReadLine() => process.StandardOutput.ReadLine() ?? "";

    /// <summary>Sends one line, and waits for one in answer while the input stays open.</summary>
    public string Ask(string line)
    {
        process.StandardInput.WriteLine(line);
        return process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result ?? "";
    }

    public (int ExitCode, string Output, string Errors) Finish(string input = "")
    {
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (input != "") process.StandardInput.Write(input);
        process.StandardInput.Close();
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end.");
        return (process.ExitCode, output.Result.Trim(), errors.Result.Trim());
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
