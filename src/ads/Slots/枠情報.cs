namespace com.korumbe.ad;

/// <summary>An ad slot: where it is, what it shows, and the networks that share it.</summary>
public sealed record 枠情報(string 枠名, string アンカー, int マージン, string 広告タイプ, IReadOnlyList<広告ASP> asp)
{
    /// <summary>The millisecond tick count when the run began, which is anybody's guess.</summary>
    private static readonly PerRun<int> ticksAtStart = new(() => World.Current.Platform.Random.Next());

    /// <summary>Draws a network by the rates. Slots drawn in the same millisecond draw the same number.</summary>
    public 広告ASP? ASP抽選() => EntryFor(new Random(unchecked(ticksAtStart.Value + (int)(World.Current.Time * 1000))).Next(100));

    /// <summary>The entry whose share holds that number from 0 to 99; none where the rates leave it out.</summary>
    public 広告ASP? EntryFor(int number)
    {
        long sum = 0;
        foreach (var entry in asp)
        {
            if (sum <= number && number < sum + entry.表示レート) return entry;
            sum += entry.表示レート;
        }
        return null;
    }

    public override string ToString() => $"{枠名}({広告タイプ}/{アンカー}/{マージン}){{\n{string.Concat(asp)}}}\n";

    /// <summary>Whether the slot is of one of these types; if not, says so in the log.</summary>
    internal bool CheckType(params ReadOnlySpan<string> types)
    {
        if (types.Contains(広告タイプ)) return true;
        Log.Debug($"バナーの広告タイプが不正です name=[{広告タイプ}]");
        return false;
    }

    /// <summary>The name of the object that serves this slot with that network.</summary>
    internal string ObjectName(広告ASP network) => $"{network.ASP名}[{広告タイプ}]({枠名})";
}
