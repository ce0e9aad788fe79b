namespace Mirudeone.Benchmark;

/// <summary>Prints results as the rows of a table.</summary>
internal static class Figures
{
    public static void Head()
    {
        Console.WriteLine($"\n{Environment.ProcessorCount} cores, load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}\n");
        Console.WriteLine("| | game | empty window |\n|---|---|---|");
    }

    public static void Row(string what, string game, string emptyWindow = "") => Console.WriteLine($"| {what} | {game} | {emptyWindow} |");

    /// <summary>The least value that this share of all do not exceed.</summary>
    public static double Quantile(this IEnumerable<double> values, double share) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count() * share) - 1);

    public static string Spread(this IEnumerable<double> milliseconds) =>
        $"{milliseconds.Quantile(0.5):F0} ms ({milliseconds.Min():F0}–{milliseconds.Max():F0})";
}
