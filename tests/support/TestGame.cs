using System.Text.Json;
using com.korumbe.adv;
using Mirudeone.Game;

namespace Mirudeone.Tests;

/// <summary>The real game on a save of its own. Any error that it logs fails the test, unless the test takes it.</summary>
public sealed class TestGame : IDisposable
{
    private static readonly Lazy<ServerChoice> SharedServer = new(ServerChoice.BuiltIn);

    private readonly TempFolder data = new();
    private readonly Commands commands;

    /// <summary>Enters that stage, or the title, with those flags set.</summary>
    public TestGame(int? stage = null, params string[] flags) : this(stage, flags.ToDictionary(flag => flag, string? (_) => "true")) { }

    public TestGame(int? stage, IReadOnlyDictionary<string, string?> saved, Func<PlayerOptions, PlayerOptions>? adjust = null)
    {
        Dictionary<string, string> preferences = saved.Count == 0 ? [] : new() { ["korumbedata_0"] = SavedRecord.Write(saved) };
        File.WriteAllText(Path.Combine(data.Path, Preferences.FileName), JsonSerializer.Serialize(preferences));

        var options = new PlayerOptions(data.Path, stage, SharedServer.Value);
        Player = new Player(adjust?.Invoke(options) ?? options);
        commands = new Commands(Player);
    }

    public Player Player { get; }

    /// <summary>Runs playtest commands; several may share a string with semicolons between them.</summary>
    public Player Play(params IEnumerable<string> lines)
    {
        foreach (var command in lines.SelectMany(line => line.Split('#')[0].Split(';')))
        {
            commands.Execute(command);
            Assert.True(Player.Heard.Errors.Count == 0, $"After \"{command.Trim()}\": {string.Join('\n', Player.Heard.Errors)}");
        }
        return Player;
    }

    /// <summary>Taps each in turn, and lets whatever it starts come to its end.</summary>
    public Player Tap(params IEnumerable<string> names) => Play(names.Select(name => $"tap {name}; settle"));

    /// <summary>Saves a preference, as the server's configuration would.</summary>
    public void Configure(string key, string value)
    {
        Player.World.Preferences.SetString(key, value);
        Player.World.Preferences.Save();
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. Player.Heard.Errors];
        Player.Heard.Errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Player.Dispose();
        data.Dispose();
        Assert.True(Player.Heard.Errors.Count == 0, string.Join('\n', Player.Heard.Errors));
    }
}
