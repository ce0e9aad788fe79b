using System.Diagnostics;

namespace Mirudeone.Tests;

/// <summary>Another process, killed at the end of the test.</summary>
public sealed class Command : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;

    public Command(string program, IEnumerable<string> arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = "none";
        process = Process.Start(start)!;
    }

    /// <summary>One of our own programs, as built for these tests.</summary>
    public static Command Built(string project, string program, IEnumerable<string> arguments, string? display = null)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        return new("dotnet", [Repository.PathOf($"artifacts/bin/{project}/{configuration}/{program}.dll"), .. arguments], display);
    }

    public int Id => process.Id;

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
