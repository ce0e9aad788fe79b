namespace Mirudeone.Engine;

/// <summary>One run of a game: its scenes, its clock and its frame loop. A host feeds it time and taps.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly Queue<Script> unstarted = [];
    private readonly List<Script> everyFrame = [];
    private readonly List<Vector2> presses = [];
    private readonly FolderLock folderLock;

    /// <summary>Makes the new world this thread's current one, which also resets every <see cref="PerRun{T}"/>.</summary>
    /// <exception cref="FolderInUseException">Another world, here or in another process, holds the data folder.</exception>
    /// <exception cref="UnreadablePreferencesException">The saved preferences are there but cannot be read.</exception>
    public World(Platform platform, SceneLibrary library, ScriptCatalog scripts)
    {
        folderLock = platform.FolderLock ?? FolderLock.Take(platform.DataFolder);
        current = this;
        Platform = platform;
        Scenes = new SceneStack(this, library, scripts);
        try
        {
            Preferences = new Preferences(platform.DataFolder);
        }
        catch (IOException)
        {
            folderLock.Dispose();
            throw;
        }
    }

    public static World Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    /// <summary>The screen in design units; x runs right and y down.</summary>
    public static Box Screen { get; } = new(0, 0, 640, 1136);

    public Platform Platform { get; }
    public SceneStack Scenes { get; }
    public Preferences Preferences { get; }
    public Scheduler Sequences { get; } = new();

    /// <summary>Seconds of game time at the latest frame.</summary>
    public double Time { get; private set; }
    public long Frame { get; private set; }

    /// <summary>How often the host should call <see cref="Advance"/>, in frames a second.</summary>
    public int FrameRate { get; set; } = 60;

    /// <summary>Rises whenever the screen may look different, so that a host draws only then.</summary>
    public long Revision { get; private set; }

    /// <summary>Where the pointer went down since the frame before.</summary>
    public IReadOnlyList<Vector2> Presses => presses;

    /// <summary>Whether time alone would still change something.</summary>
    public bool IsBusy => Sequences.Running.Any() || Scenes.HasPendingChanges || unstarted.Count > 0 || presses.Count > 0;

    internal Dictionary<object, object?> PerRunValues { get; } = [];

    /// <summary>Runs one frame, that many seconds after the last.</summary>
    public void Advance(double seconds)
    {
        Time += seconds;
        Frame++;
        while (unstarted.TryDequeue(out var script))
        {
            if (script.IsAlive) Guard(script.Start);
        }
        everyFrame.RemoveAll(script => !script.IsAlive);
        foreach (var script in everyFrame.ToArray())
        {
            if (script.IsAlive && script.Node.IsActiveInScene) Guard(((IEveryFrame)script).OnFrame);
        }
        presses.Clear();
        Sequences.Resume(this);
        Scenes.ApplyPendingChanges();
    }

    /// <summary>Taps the topmost graphic that takes taps at that point of the screen.</summary>
    public void Tap(Vector2 point)
    {
        presses.Add(point);
        var hit = DisplayList.Of(Scenes.Roots).HitTest(point);
        if (hit?.Node.GetInParents<Button>() is { } button) Guard(button.Press);
        Scenes.ApplyPendingChanges();
    }

    /// <summary>Tells every script that the game went to the background (true) or returned (false).</summary>
    public void SetBackground(bool inBackground)
    {
        foreach (var script in Scenes.Roots.SelectMany(root => root.GetAll<Script>()).ToArray())
        {
            Guard(() => script.NoticeBackground(inBackground));
        }
    }

    public void Invalidate() => Revision++;

    /// <summary>Lets go of the data folder, as the end of the process would.</summary>
    public void Dispose() => folderLock.Dispose();

    /// <summary>Runs game code so that its failure ends nothing but itself.</summary>
    internal static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Current.Platform.Log(LogLevel.Exception, failure.ToString());
        }
    }

    internal void Create(Script script)
    {
        unstarted.Enqueue(script);
        if (script is IEveryFrame) everyFrame.Add(script);
        Guard(script.Create);
    }
}
