using com.korumbe.adv.ui;
using Mirudeone.Game;

namespace Mirudeone.Playtest;

/// <summary>One game on a fresh install. It keeps the commands played, and throws a <see cref="Fault"/> when the game complains.</summary>
internal sealed class Sitting : IDisposable
{
    private static readonly Lazy<ServerChoice> Server = new(ServerChoice.BuiltIn);

    private readonly TempFolder data = new();
    private readonly Commands commands;
    private readonly List<string> played = [];
    private List<Node>? tappable;

    public Sitting(int? stage, Action<Player>? tamper)
    {
        FirstStage = stage;
        Player = new(new(data.Path, stage, Server.Value));
        commands = new(Player);
        if (tamper is not null) Player.Stepped += () => tamper(Player);
    }

    public Player Player { get; }

    /// <summary>Where it began, and where a restart leads; none for the title.</summary>
    public int? FirstStage { get; }

    public Route SoFar => new(FirstStage, [.. played]);

    public int Taps { get; private set; }

    /// <summary>The objects that would answer a tap now.</summary>
    public List<Node> Tappable => tappable ??= [.. Reach.Tappable(DisplayList.Of(Player.World.Scenes.Roots))];

    /// <summary>All of the save that a stage may act on.</summary>
    public string Save => string.Join(' ', Player.Saved.Where(entry => entry.Value != "false" && entry.Key != Progress.LastClearKey)
        .Select(entry => $"{entry.Key}={entry.Value}").Order(StringComparer.Ordinal));

    /// <summary>The item in that object, if it is a cell of the item box; "" for an empty one.</summary>
    public static string? ItemIn(Node node) => node.Get<ItemBoxCell>()?.アイテム名;

    /// <summary>False, and nothing is kept, for a tap that cannot be made now.</summary>
    public bool Try(string command)
    {
        tappable = null;
        var isTap = command.Split(' ')[0] is "tap" or "item" or "click";
        try
        {
            commands.Execute(command);
        }
        catch (PlayException endless) when (!isTap)
        {
            throw new Fault(FaultKind.Error, endless.Message, SoFar.Then(command));
        }
        catch (PlayException)
        {
            return false;
        }
        played.Add(command);
        if (isTap) Taps++;
        Listen();
        return true;
    }

    public void Follow(IEnumerable<string> route)
    {
        foreach (var command in route) Try(command);
    }

    public bool HasJustPlayed(string command) => played.TakeLast(12).Contains(command);

    public bool TapAndSettle(string name) => Try($"tap {name}") && Try("settle");

    public bool Select(string item) => Player.Selected == item || Try($"item {item}");

    public void Dispose()
    {
        Player.Dispose();
        data.Dispose();
    }

    private void Listen()
    {
        var heard = Player.Heard;
        if (heard.Errors is [var error, ..]) throw new Fault(FaultKind.Error, error, SoFar);
        if (heard.DebugLines.Find(line => line.StartsWith("存在しないGameView", StringComparison.Ordinal)) is { } missing)
        {
            throw new Fault(FaultKind.MissingView, missing, SoFar);
        }
        heard.DebugLines.Clear();
    }
}
