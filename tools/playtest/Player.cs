using com.korumbe.adv;
using com.korumbe.adv.ui;
using Mirudeone.Game;

namespace Mirudeone.Playtest;

/// <summary>Plays the real game without a window, on a manual clock, through the real hit test. It belongs to one thread.</summary>
public sealed partial class Player : IDisposable
{
    private const double LongestSequence = 120;

    private static readonly Lazy<SceneLibrary> Library = new(() => new SceneLibrary(ContentFolder.Root, keepAll: true));

    private readonly PlayerOptions options;
    private readonly ServerChoice server;
    private readonly Recorder recorder = new();
    private readonly Renderer renderer = new();
    private int savesFailedBefore;

    /// <summary>Starts the game and waits until the title, or the stage asked for, is ready.</summary>
    public Player(PlayerOptions options)
    {
        this.options = options;
        server = options.Server ?? ServerChoice.BuiltIn();
        Start();
    }

    /// <summary>Raised after every frame and every tap.</summary>
    public event Action? Stepped;

    /// <summary>Is given each tap's point and the tap itself to carry out, so that it can look before and after.</summary>
    public Action<Vector2, Action> AroundClick { get; set; } = (_, click) => click();

    public World World { get; private set; } = null!;

    /// <summary>All that the game has sounded, logged, asked for and opened, across restarts.</summary>
    public Recorder Heard => recorder;

    /// <summary>Taps a point of that object which the hit test gives to it.</summary>
    public void Tap(string name) => Tap(Node.Find(name) ?? throw new PlayException($"there is no \"{name}\""));

    public void Click(Vector2 point)
    {
        AroundClick(point, () => World.Tap(point));
        Stepped?.Invoke();
    }

    /// <summary>Taps that item's cell, paging the item box first if need be.</summary>
    public void Item(string id)
    {
        if (ItemBox.Find(manyItemBox.Strip) is not manyItemBox box || box.割当表.GetValueOrDefault(id) is not { } cell)
        {
            throw new PlayException($"\"{id}\" is not in the item box");
        }
        var page = box.boxCells.ToList().IndexOf(cell) / manyItemBox.CellsOnAPage;
        while (box.アイテムpos != page) Tap(box.アイテムpos < page ? manyItemBox.RightArrow : manyItemBox.LeftArrow);
        while (World.Sequences.Running.Any(sequence => sequence.Owner == box)) Frame();
        Tap(box.割当表.GetValueOrDefault(id)?.Node ?? throw new PlayException($"\"{id}\" has left the item box"));
    }

    public void Wait(double seconds)
    {
        for (var end = World.Time + seconds; World.Time < end - 1e-6;) Frame();
    }

    /// <summary>Lets time pass until no timed sequence runs.</summary>
    public void Settle()
    {
        var end = World.Time + LongestSequence;
        while (World.IsBusy)
        {
            if (World.Time > end) throw new PlayException($"a timed sequence is still running after {LongestSequence} s");
            Frame();

            // A sequence's last step may leave work for the next frame, as an ad does that reports to the hint screen.
            if (!World.IsBusy) Frame();
        }
    }

    public void Frame()
    {
        World.Advance(1.0 / World.FrameRate);
        Stepped?.Invoke();
    }

    /// <summary>Whether a save did not reach the disk, in this run of the game or an earlier one since the start.</summary>
    public bool SaveFailed => savesFailedBefore + World.Preferences.FailedSaves > 0;

    /// <summary>Drops the running game as a kill would, and starts it again in the same way on the same data.</summary>
    public void Restart()
    {
        savesFailedBefore += World.Preferences.FailedSaves;
        World.Dispose();
        Start();
    }

    public void Shot(string path)
    {
        using var screen = renderer.Snapshot(DisplayList.Of(World.Scenes.Roots));
        if (Path.GetExtension(path).Equals(".bmp", StringComparison.OrdinalIgnoreCase)) ContactSheet.SaveBmp(screen, path);
        else ContactSheet.SavePng(screen, path);
    }

    /// <summary>Saves every view of the loaded scenes as it is now, and with each of its hidden pictures.</summary>
    public void Sheet(string folder)
    {
        foreach (var views in World.Scenes.Roots.SelectMany(root => root.GetAll<GameViews>()))
        {
            using var plain = new ContactSheet(scale: 0.5f);
            using var hidden = new ContactSheet(scale: 0.35f);
            foreach (var view in views.Node.Children)
            {
                plain.Add(view, view.Name);
                hidden.AddHiddenPictures(view, pileUp: false);
            }
            plain.Save(Path.Combine(folder, $"{views.Node.Name}.png"), columns: 6, rows: 3);
            hidden.Save(Path.Combine(folder, $"{views.Node.Name}-hidden.png"), columns: 9, rows: 4);
        }
    }

    public void Dispose()
    {
        World?.Dispose();
        if (options.Server is null) server.Dispose();
        renderer.Dispose();
        recorder.Dispose();
    }

    private void Start()
    {
        recorder.StopMusic();
        var platform = new Platform
        {
            DataFolder = options.DataFolder,
            Log = recorder.Log,
            Web = recorder,
            Sound = recorder,
            OpenUrl = recorder.OpenedUrls.Add,
            Random = new Random(1),
        };
        World = Launcher.Start(platform, Library.Value, server, options.Debug, options.FirstScene);
        Settle();
        if (options.Stage is not { } stage || !com.korumbe.GameEnv.is設定完了()) return;
        Progress.Enter(stage);
        Settle();
    }

    private void Tap(Node node) =>
        Click(Reach.PointOf(node, DisplayList.Of(World.Scenes.Roots)) ?? throw new PlayException($"\"{node.Name}\" cannot be tapped now"));
}
