using System.Text.Json;
using com.korumbe.adv;

namespace Mirudeone.Benchmark;

/// <summary>
/// Kills the real game in the middle of a save, again and again on one folder, and reads back what is left: the game record,
/// the hint unlocks and the settings, all of which must be as they were before the step or as the step left them.
/// </summary>
internal static class KillTrial
{
    private const int FirstQuiz = 6, Quizzes = 10;
    private const string EnteringAStage = "entering a stage";
    private const string ResumeMark = "# resume:";

    /// <summary>Steps of stage 0, each played from the resume point before it: what kind of step, and the lines that end in it.</summary>
    private static readonly (string Kind, string[] Step)[] StageZeroSteps =
    [
        ("a lock's check", ["tap 透明_btn_input_01", "settle"]),
        ("a pick-up", ["tap 透明_02_rig_box_itm"]),
        ("the first step of a sequence", ["tap 透明_02_door_up", "settle"]),
        ("a hint unlock", ["tap HELPTESTボタン", "tap ヒントボタン", "settle"]),
    ];

    public static void Run(Screen screen, int times)
    {
        using var save = new SaveFolder();
        var preferences = Path.Combine(save.Path, Preferences.FileName);
        var kinds = StageZeroSteps.Select(step => Prepare(step.Kind, step.Step)).Prepend(ProgressInAllStages(save)).ToArray();
        var found = kinds.ToDictionary(kind => kind.Name, _ => (Old: 0, New: 0, Between: 0));

        var random = new Random(1);
        var drafts = 0;
        for (var round = 1; round <= times; round++)
        {
            var kind = kinds[(round - 1) % kinds.Length];
            File.WriteAllText(preferences, kind.Save);
            var script = kind.Name == EnteringAStage ? EnterAnotherStage(random) : kind.Script;

            using var rehearsal = new Rehearsal(save);
            var last = Array.FindLastIndex(script, line => !line.StartsWith("settle", StringComparison.Ordinal));
            Tap[] taps = [.. rehearsal.Play(script[..last])];
            var before = StateOf(rehearsal.Player.World.Platform.DataFolder);
            taps = [.. taps, .. rehearsal.Play(script[last..])];
            var after = StateOf(rehearsal.Player.World.Platform.DataFolder);

            using (var game = Subject.Play(screen, save, rehearsal.Title, taps[..^1]))
            {
                taps[^1].WaitForTurn(screen);
                KillInNextSave(game, save, TimeSpan.FromMilliseconds(Math.Pow(random.NextDouble(), 2)), () => screen.Click(taps[^1].Point));
            }

            var left = StateOf(save.Path);
            using (var survivor = new Rehearsal(save))
            {
                if (survivor.Player.Heard.Errors is [var error, ..]) throw new PlayException($"kill {round}, {kind.Name}: {error}");
            }
            var lost = left.Where(entry => entry.Value != before.GetValueOrDefault(entry.Key) && entry.Value != after.GetValueOrDefault(entry.Key))
                .Select(entry => entry.Key).Concat(before.Keys.Where(key => !left.ContainsKey(key) && after.ContainsKey(key))).ToArray();
            if (lost.Length > 0)
            {
                throw new PlayException($"kill {round}, {kind.Name}, left neither the old nor the new value of {string.Join(", ", lost)}");
            }

            var (old, @new, between) = found[kind.Name];
            found[kind.Name] = Same(left, before) ? (old + 1, @new, between) : Same(left, after) ? (old, @new + 1, between) : (old, @new, between + 1);
            if (Directory.GetFiles(save.Path, "*.new").Length > 0) drafts++;
            if (kind.Name == EnteringAStage) kinds[0] = kind with { Save = File.ReadAllText(preferences) };
        }

        Console.WriteLine($"{times} kills, no save lost or unreadable; {drafts} left an unfinished draft beside it.");
        foreach (var (kind, (old, @new, between)) in found)
        {
            Console.WriteLine($"  {kind}: {old} left the old save, {@new} the new one" + (between > 0 ? $", {between} a save part-way through the step" : ""));
        }
    }

    /// <summary>Entering another stage saves its number; the save holds every stage's flags.</summary>
    private static Kind ProgressInAllStages(SaveFolder save)
    {
        using (new Player(new(save.Path, Stage: FirstQuiz)))
        {
            for (var flag = 0; flag < 200; flag++) GameStat.set状態($"proc{flag}入力成功", true);
            GameStat.set値(Progress.LastClearKey, "15");
        }
        return new(EnteringAStage, File.ReadAllText(Path.Combine(save.Path, Preferences.FileName)), []);
    }

    private static string[] EnterAnotherStage(Random random)
    {
        var others = Enumerable.Range(FirstQuiz, Quizzes).Where(stage => stage != Progress.Stage(0)).ToArray();
        return ["tap continue", "tap HELPボタン", "tap selectinメニュー", $"tap st{others[random.Next(others.Length)]}"];
    }

    /// <summary>The save at the resume point before the step, and the way from the title to the step's end.</summary>
    private static Kind Prepare(string name, string[] step)
    {
        var lines = File.ReadAllLines(Path.Combine(Subject.Repository, "tests/walkthroughs/st0.txt"));
        var end = Array.IndexOf(lines, step[^1] == "settle" ? step[^2] : step[^1]);
        end = step[0] == "tap HELPTESTボタン" ? Array.FindIndex(lines, line => line.StartsWith("tap 透明_", StringComparison.Ordinal)) : end;
        var resume = Array.FindLastIndex(lines, end, line => line.StartsWith(ResumeMark, StringComparison.Ordinal));
        if (end < 0 || resume < 0) throw new PlayException($"st0.txt has no resume point before {string.Join("; ", step)}");

        using var folder = new TempFolder();
        using (var player = new Player(new(folder.Path, Stage: 0)))
        {
            var commands = new Commands(player);
            foreach (var line in lines[..resume]) commands.Execute(line);
        }
        var way = lines[resume][ResumeMark.Length..].Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var toStep = step[0] == "tap HELPTESTボタン" ? [] : lines[(resume + 1)..end].Where(IsCommand);
        return new(name, File.ReadAllText(Path.Combine(folder.Path, Preferences.FileName)), ["tap continue", .. way, .. toStep, .. step]);

        static bool IsCommand(string line) => line.Trim() is not "" && !line.TrimStart().StartsWith('#');
    }

    /// <summary>Every preference as text, with the game record's entries in place of the record.</summary>
    private static Dictionary<string, string> StateOf(string folder)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, Preferences.FileName)));
        Dictionary<string, string> state = [];
        foreach (var entry in json.RootElement.EnumerateObject())
        {
            if (entry.Name.StartsWith("korumbedata_", StringComparison.Ordinal))
            {
                foreach (var (key, value) in SavedRecord.Read(entry.Value.GetString()!)) state[$"{entry.Name}/{key}"] = value ?? "(null)";
            }
            else state[entry.Name] = entry.Value.ToString();
        }
        return state;
    }

    private static bool Same(Dictionary<string, string> one, Dictionary<string, string> other) =>
        one.Count == other.Count && one.All(entry => other.GetValueOrDefault(entry.Key) == entry.Value);

    /// <summary>Kills it that long after it has first touched the folder.</summary>
    private static void KillInNextSave(Subject game, SaveFolder save, TimeSpan delay, Action causeSave)
    {
        var untouched = LastWrite();
        causeSave();

        // A save is over in about a millisecond, which is too short to sleep through.
        var clock = Stopwatch.StartNew();
        while (LastWrite() == untouched)
        {
            if (clock.Elapsed > Screen.Patience) throw new PlayException("the game did not save");
        }
        for (clock.Restart(); clock.Elapsed < delay;) Thread.SpinWait(10);
        game.Kill();

        DateTime LastWrite() => Directory.GetFiles(save.Path).Append(save.Path).Max(File.GetLastWriteTimeUtc);
    }

    /// <param name="Save">The preferences file that each round of this kind starts from.</param>
    /// <param name="Script">From the title to the step's end.</param>
    private sealed record Kind(string Name, string Save, string[] Script);
}
