using com.korumbe.adv;

namespace Mirudeone.Benchmark;

/// <summary>Kills the real game in the middle of a save, again and again on one folder, and reads back what is left.</summary>
internal static class KillTrial
{
    private const int FirstQuiz = 6, Quizzes = 10;

    public static void Run(Screen screen, int times)
    {
        using var save = new SaveFolder();
        FillWithProgress(save);

        var random = new Random(1);
        var (drafts, old) = (0, 0);
        for (var round = 1; round <= times; round++)
        {
            // Entering another stage saves its number.
            using var rehearsal = new Rehearsal(save);
            var before = StateOf(rehearsal.Player);
            var others = Enumerable.Range(FirstQuiz, Quizzes).Where(stage => stage != Progress.Stage(0)).ToArray();
            var taps = rehearsal.Play(
                "tap continue", "tap HELPボタン", "tap selectinメニュー", $"tap st{others[random.Next(others.Length)]}");
            var after = StateOf(rehearsal.Player);

            using (var game = Subject.Play(screen, save, rehearsal.Title, taps[..^1]))
            {
                taps[^1].WaitForTurn(screen);
                KillInNextSave(game, save, TimeSpan.FromMilliseconds(Math.Pow(random.NextDouble(), 2)), () => screen.Click(taps[^1].Point));
            }

            using var survivor = new Rehearsal(save);
            var found = StateOf(survivor.Player);
            if (survivor.Player.Heard.Errors is [var error, ..]) throw new PlayException($"kill {round}: {error}");
            if (found != before && found != after) throw new PlayException($"kill {round} left neither the old save nor the new:\n{found}");
            if (found == before) old++;
            if (Directory.GetFiles(save.Path, "*.new").Length > 0) drafts++;
        }
        Console.WriteLine($"{times} kills, no save lost or unreadable: {old} left the old save and {times - old} the new one; "
            + $"{drafts} left an unfinished draft beside it.");
    }

    private static void FillWithProgress(SaveFolder save)
    {
        using var player = new Player(new(save.Path, Stage: FirstQuiz));
        for (var flag = 0; flag < 200; flag++) GameStat.set状態($"proc{flag}入力成功", true);
        GameStat.set値(Progress.LastClearKey, "15");
    }

    private static string StateOf(Player player) => string.Join('\n', player.Saved);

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
}
