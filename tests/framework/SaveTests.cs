/*
 * Puts obstacles in the way of the save folder and checks what the game shows, what it keeps and
 * how it exits. Tests of what the player sees run the game in this process through TestGame, while
 * those about exit codes, the folder's lock or system calls start the playtest program as a
 * process of its own. The exit codes tell the outcomes apart: 0 for a clean run, 1 when the game
 * ran but could not save, and 2 when it refused to start.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using com.korumbe.adv;
using Mirudeone.Game;
using Mirudeone.Server;

namespace Mirudeone.Tests;

/// <summary>What the game does when the save is not plainly its own to read and write.</summary>
public sealed class SaveTests
{
    /// <summary>
    /// Passed with a null stage to start the game without any saved entries.
    /// </summary>
    private static readonly Dictionary<string, string?> NoSave = [];

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_and_leaves_it_as_it_was()
    {
        using var game = new TestGame(0);
        var folder = game.Player.World.Platform.DataFolder;
        var before = Snapshot(folder);

        // A different stage is asked for, so that if the second copy did write its own start, the
        // snapshot would show it.
        using var second = Playtest("--data", folder, "--stage", "1");
        var (exitCode, output, errors) = second.Finish("tap btn_op\nstate\n");

        Assert.Equal((2, ""), (exitCode, output));
        Assert.Contains("Another copy of the game", Assert.Single(errors.Split('\n')));
        Assert.Equal(before, Snapshot(folder));
    }

    [Fact]
    public void A_killed_copy_leaves_the_folder_free()
    {
        using var folder = new TempFolder();
        using (var first = Playtest("--data", folder.Path, "--stage", "0"))
        {
            // Waiting for the answer makes sure that the first process is up and holds the folder
            // before the block ends and disposes of it.
            Assert.Equal("ok", first.Ask("tap btn_op"));
        }

        using var second = Playtest("--data", folder.Path, "--stage", "0");
        Assert.Equal((0, "ok"), Finished(second.Finish("tap btn_op\n")));

        static (int, string) Finished((int ExitCode, string Output, string) end) => (end.ExitCode, end.Output);
    }

    [Theory]
    [InlineData("full disk", "ディスクがいっぱいです")]
    [InlineData("a folder where the draft goes", "書き込みが禁止されています")]
    [InlineData("a file where the folder goes", "保存先のフォルダがありません")]
    public void A_save_that_fails_is_shown_over_the_game_until_one_succeeds(string obstacle, string reason)
    {
        using var game = new TestGame(0);
        var folder = game.Player.World.Platform.DataFolder;
        var draft = Path.Combine(folder, Preferences.FileName + ".new");
        // Each obstacle comes as a pair of actions, to set it up and to clear it. Joined delegates
        // run in order: the folder has to be gone before a file can take its name, and the file
        // before the folder can return. That last case also loses all that was saved earlier, so
        // the next save must write everything again.
        var (block, unblock) = obstacle switch
        {
            "full disk" => (() => File.CreateSymbolicLink(draft, "/dev/full"), () => File.Delete(draft)),
            "a folder where the draft goes" => (() => Directory.CreateDirectory(draft), () => Directory.Delete(draft)),
            _ => ((Action)(() => Directory.Delete(folder, recursive: true)) + (() => File.WriteAllText(folder, "")),
                (Action)(() => File.Delete(folder)) + (() => Directory.CreateDirectory(folder))),
        };
        var walkthrough = Walkthrough.Of(0);
        var opening = walkthrough.UpTo("# Lock 01");
        var pages = opening.Where(line => line.StartsWith("tap")).ToArray();
        // All pages but the last are played normally, so that the obstacle is in place just before
        // the tap that saves.
        var player = game.Play(pages[..^1]);

        // The opening's last page is saved, and then nothing until the first lock opens.
        block();
        player.Tap(pages[^1]["tap ".Length..]);
        player.Frame();
        Assert.StartsWith("Cannot save", Assert.Single(game.TakeErrors()));
        Assert.Equal($"セーブできません：{reason}", ShownNotice(player));
        // Carries on from where the opening ended to just before the tap that opens the lock. No
        // save is tried on the way, so the notice must stay.
        game.Play(walkthrough.UpTo("tap 透明_btn_input_01")[opening.Length..]);
        Assert.Equal($"セーブできません：{reason}", ShownNotice(player));

        unblock();
        game.Play("tap 透明_btn_input_01; settle");
        Assert.Null(ShownNotice(player));
        // The notice goes after a good save, but this flag remains set; a failure in mid-run is
        // not forgotten.
        Assert.True(player.SaveFailed);
        // The restart comes first, as tuples are evaluated from left to right, so both values are
        // read from the disk. The first belongs to the save that failed.
        Assert.Equal(("true", "true"), (game.Play("restart").Saved["オープニング終了"], player.Saved["proc1_1入力成功"]));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_on_the_title_and_playtest_fails()
    {
        using var folder = new TempFolder();
        // The parent of the save folder is an ordinary file, so the folder can never be created.
        var data = Path.Combine(folder.Path, "a file", "save");
        File.WriteAllText(Path.GetDirectoryName(data)!, "");

        using var game = new TestGame(null, NoSave, options => options with { DataFolder = data });
        Assert.StartsWith("Cannot save", Assert.Single(game.TakeErrors()));
        Assert.Equal(("title", "セーブできません：保存先のフォルダがありません"), (game.Player.Scene, ShownNotice(game.Player)));

        using var playtest = Playtest("--data", data);
        var (exitCode, output, errors) = playtest.Finish("settle\n");
        // The command itself succeeded, hence the "ok"; the failed save shows only in the exit
        // code and the error.
        Assert.Equal((1, "ok"), (exitCode, output));
        Assert.EndsWith("error: the game could not save", errors);
    }

    /// <summary>
    /// The first text is valid JSON that holds an unreadable record; the second breaks off in the
    /// middle and is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"1001ヒント1": 1, "korumbedata_0": "AAEAAAD/"}""")]
    [InlineData("""{"1001ヒント1": 1, "korumbedata_0": "AAEAAAD""")]
    public void What_cannot_be_read_is_kept_aside_before_any_save_and_the_player_is_told_where(string file)
    {
        using var game = new TestGame(null, NoSave);
        var preferences = Path.Combine(game.Player.World.Platform.DataFolder, Preferences.FileName);
        // The game has already started, so its folder exists; the bad file is put in place
        // underneath it and is read at the restart.
        File.WriteAllText(preferences, file);
        game.Player.Restart();

        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(preferences)!, "*.unreadable-*"));
        Assert.Contains(game.TakeErrors(), error => error.Contains(copy));
        Assert.Equal(copy, TextArea.Named(SaveNotice.UnreadableCopy).Node.Get<Text>()!.Value);
        Assert.Equal(file, File.ReadAllText(copy));

        // Starting a new game saves over the bad file, and the copy must come through that
        // unchanged.
        game.Tap(SaveNotice.UnreadableClose, "newgame", "YES");
        Assert.Null(Node.Find(SaveNotice.Unreadable));
        Assert.Equal(file, File.ReadAllText(copy));
        Assert.Equal("0", game.Player.Saved["ステージ"]);
    }

    [Theory]
    [InlineData("a folder in its place")]
    [InlineData("a link that leads only to itself")]
    public void A_file_that_cannot_be_opened_is_left_alone_and_the_game_does_not_start_over_it(string obstacle)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Preferences.FileName);
        if (obstacle == "a folder in its place") Directory.CreateDirectory(file);
        else File.CreateSymbolicLink(file, file);

        using var playtest = Playtest("--data", folder.Path);
        var (exitCode, output, errors) = playtest.Finish("settle\n");

        Assert.Equal((2, ""), (exitCode, output));
        Assert.Contains($"Cannot read {file}", Assert.Single(errors.Split('\n')));
        // A link that leads to itself may not count as existing, so the link's own target is
        // looked at as well.
        Assert.True(Path.Exists(file) || new FileInfo(file).LinkTarget is not null);
        // Nothing but the lock file may have been added: no draft and no copy set aside.
        Assert.Equal([file, Path.Combine(folder.Path, FolderLock.FileName)], Directory.GetFileSystemEntries(folder.Path).Order());
    }

    [Theory]
    [InlineData("korumbedata_0", "AAEAAAD/")]
    [InlineData("指定スロット", "3")]
    [InlineData("uuid", "00000000000000000000000000000000")]
    [InlineData("1001ヒント2", "0")]
    public void The_configuration_cannot_set_what_the_game_keeps_itself(string key, string value)
    {
        using var documents = new TempFolder();
        var original = Path.Combine(ContentFolder.Root, "server");
        // Works on a copy of the server's documents, since the configuration is about to be
        // edited.
        foreach (var file in Directory.GetFiles(original, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(documents.Path, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var config = Path.Combine(documents.Path, "config.xml");
        // Adds the forbidden key just before an ordinary one. The ordinary one must still take
        // effect, which also proves that the edited text was found and served.
        File.WriteAllText(config, File.ReadAllText(config)
            .Replace("""<conf name="場所" value=""/>""", $"""<conf name="{key}" value="{value}"/><conf name="場所" value="屋上"/>"""));
        using var server = new BuiltInServer(documents.Path);
        using var choice = new ServerChoice(server.Root, server.Key);

        using var game = new TestGame(2, new Dictionary<string, string?> { ["proc2_1入力成功"] = "true" }, options => options with { Server = choice });
        Assert.Contains($"\"{key}\"", Assert.Single(game.TakeErrors()));
        // Gives the hint a value other than the configured 0, so that the restart would show it
        // being overwritten.
        Preferences.Current.SetInt("1001ヒント2", 1);
        Preferences.Current.Save();

        game.Player.Restart();
        Assert.Contains($"\"{key}\"", Assert.Single(game.TakeErrors()));
        var stored = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(PreferencesOf(game)))!;

        // A key missing from the file gives a default element, whose text is empty and so also
        // differs from the configured value.
        Assert.NotEqual(value, stored.GetValueOrDefault(key).ToString());
        Assert.Equal(("屋上", 1, 0), (Preferences.Current.GetString("場所"), Preferences.Current.GetInt("1001ヒント2"), GameStat.getスロット番号()));
        Assert.Equal("true", game.Player.Saved["proc2_1入力成功"]);
    }

    [StraceFact]
    public void Each_replace_of_the_file_is_made_durable_by_syncing_its_folder()
    {
        using var data = new TempFolder();
        // The log goes into a folder of its own, to keep it out of the one being watched.
        using var calls = new TempFolder();
        var log = Path.Combine(calls.Path, "calls");
        // With -f the threads are followed too, and each line of the log starts with the id of the
        // one that made the call.
        using var strace = new Command("strace", ["-f", "-qq", "-e", "trace=openat,rename,renameat,renameat2,fsync", "-o", log,
            "dotnet", Command.PathOfBuilt("Mirudeone.Playtest", "playtest"), "--data", data.Path, "--stage", "0"]);
        Assert.Equal(0, strace.Finish("tap btn_op\n").ExitCode);

        var lines = File.ReadAllLines(log);
        var file = Path.Combine(data.Path, Preferences.FileName);
        // Picks only the calls that move the draft onto the real file. The rename itself is
        // durable only once the folder that holds the name has been synced.
        var renames = lines.Index().Where(line => line.Item.Contains($"rename") && line.Item.Contains($"\"{file}.new\", ") && line.Item.Contains($"\"{file}\""));
        Assert.NotEmpty(renames);
        Assert.All(renames, rename =>
        {
            var process = rename.Item.Split(' ')[0];
            // Lines of different threads are interleaved, so only later calls by the thread that
            // renamed are considered.
            var after = lines[(rename.Index + 1)..].Where(line => line.StartsWith(process + " ")).ToArray();
            // Takes the descriptor under which the folder was opened: a line ending in "= 57"
            // means that fsync(57) must follow and return 0.
            var opened = after.Select(line => Regex.Match(line, $@"openat\(AT_FDCWD, ""{Regex.Escape(data.Path)}"", O_RDONLY.*\) = (\d+)$"))
                .First(match => match.Success).Groups[1].Value;
            Assert.Contains(after, line => Regex.IsMatch(line, $@"fsync\({opened}\) +=  *0$"));
        });
    }

    private static string PreferencesOf(TestGame game) => Path.Combine(game.Player.World.Platform.DataFolder, Preferences.FileName);

    /// <summary>The save-failure notice's words while it is on top of the screen, or none.</summary>
    private static string? ShownNotice(Player player)
    {
        if (Node.Find(SaveNotice.FailedStrip) is not { } strip) return null;
        var screen = DisplayList.Of(player.World.Scenes.Roots);
        // Existing is not enough: the strip must be the topmost thing at this point. If something
        // covers it, the test fails here instead of reporting no notice.
        Assert.Same(strip, screen.HitTest(new(320, 1080))?.Node);
        return strip.Child(SaveNotice.FailedReason)!.Get<Text>()!.Value;
    }

    /// <summary>Each file with its time and contents; the lock file, which the game holds, only with its time.</summary>
    private static string[] Snapshot(string folder) => [.. Directory.GetFiles(folder).Order().Select(file =>
        $"{file} {File.GetLastWriteTimeUtc(file):O} {(file.EndsWith(FolderLock.FileName) ? "" : Convert.ToHexString(File.ReadAllBytes(file)))}")];

    private static Command Playtest(params string[] arguments) => Command.Built("Mirudeone.Playtest", "playtest", arguments);

    private sealed class StraceFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null reason lets the test run; elsewhere than on Linux the text is given as the reason
        /// for skipping it.
        /// </summary>
        public StraceFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Watches the system calls with strace.";
    }
}
