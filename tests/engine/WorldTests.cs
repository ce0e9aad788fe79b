/*
 * Runs sequences, clicks and scene changes in a small world of three scenes and checks the order
 * and frame of what happens. Sequences write to the shared list of steps as they go, and time
 * passes only when a test advances the world by seconds or frames. Mistakes are expected in the
 * world's log, which the tests take out and compare.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class WorldTests : IDisposable
{
    /// <summary>
    /// Scene a is the one open at the start. The twin scene reuses the name "spot" on purpose, to
    /// provoke the clash of names.
    /// </summary>
    private readonly EmptyWorld world = new(
        ("a/scene.svg", """<rect data-name="spot" width="99" height="99" fill="none"/><g data-name="keeper"/>"""),
        ("b/scene.svg", """<rect data-name="cover" width="99" height="99" fill="none"/>"""),
        ("twin/scene.svg", """<g data-name="spot"/>"""));

    private readonly List<string> steps = [];

    private static SceneObject Spot => SceneObject.Named("spot");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_sequence_begins_at_once_and_keeps_its_times_to_the_frame()
    {
        var start = world.World.Frame;
        Spot.Run(Outer());
        // Checked before any frame has run: Run carries a sequence, and one nested in it, up to
        // the first real wait.
        Assert.Equal(["outer 0", "inner 0"], steps);

        world.Seconds(2);
        // Half a second is 12 frames. The outer sequence resumes in the very frame in which the
        // inner one ends, waits 3 frames to 15, and a wait of zero seconds still costs one frame,
        // to 16.
        Assert.Equal(["outer 0", "inner 0", "inner 12", "outer 12", "outer 15", "outer 16"], steps);
        Assert.False(world.World.IsBusy);

        IEnumerable<Wait> Outer()
        {
            Note("outer");
            yield return Spot.Run(Inner());
            Note("outer");
            yield return Wait.Frames(3);
            Note("outer");
            yield return Wait.Seconds(0);
            Note("outer");
        }

        IEnumerable<Wait> Inner()
        {
            Note("inner");
            yield return Wait.Seconds(0.5);
            Note("inner");
        }

        void Note(string who) => steps.Add($"{who} {world.World.Frame - start}");
    }

    [Fact]
    public void A_scene_change_ends_the_sequences_of_all_but_kept_objects()
    {
        var keeper = SceneObject.Named("keeper");
        keeper.Node.KeepAcrossScenes();
        keeper.Run(Later("keeper"));
        Spot.Run(Later("spot"));

        // Both sequences are in the middle of their one-second wait here, so only the kept
        // object's may live to write its step.
        world.World.Scenes.Load("b");
        world.Seconds(2);
        Assert.Equal(["keeper"], steps);
        Assert.Null(SceneObject.Find("spot"));
        Assert.Same(keeper, SceneObject.Find("keeper"));
    }

    [Fact]
    public void An_exception_is_logged_and_ends_only_its_handler_or_sequence()
    {
        Spot.Run(Later(null));
        Spot.Run(Later("healthy"));
        Spot.onClick(_ => throw new InvalidOperationException("from a handler"));
        // The point lies inside the spot's rectangle, so the tap reaches the throwing handler at
        // once, a second before the sequence throws; the pattern below relies on that order.
        world.World.Tap(new(5, 5));
        world.Seconds(2);

        Assert.Equal(["healthy"], steps);
        Assert.Matches("(?s)from a handler.*from a sequence", world.TakeErrors());
    }

    [Fact]
    public void Scenes_stack_and_unload_and_an_unknown_one_changes_nothing()
    {
        var scenes = world.World.Scenes;
        scenes.LoadOnTop("Some/Folder/b");
        scenes.Load("nowhere");
        world.Frames(1);
        // The folders before the last part of the name did not matter, and the failed load left
        // both scenes standing.
        Assert.Equal("cover", world.Hit(5, 5));
        Assert.Contains("nowhere", world.TakeErrors());

        scenes.Unload("b");
        scenes.LoadOnTop("twin");
        world.Frames(1);
        // The twin's group draws nothing that could be hit, so the tap point still finds the
        // rectangle of scene a.
        Assert.Equal("spot", world.Hit(5, 5));
        Assert.Contains("twin/scene.svg: the name \"spot\" is already used in a/scene.svg", world.TakeErrors());
    }

    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("mailto:?subject=a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string address, bool opened)
    {
        Links.Open(address);
        // An opened address is noted in the same log as errors, and the note is what tells the two
        // cases apart.
        Assert.Equal(opened, world.TakeErrors().StartsWith("Opened"));
    }

    /// <summary>
    /// The body runs only as the world steps through it, so a null step throws after the wait and
    /// not where the sequence is created.
    /// </summary>
    private IEnumerable<Wait> Later(string? step)
    {
        yield return Wait.Seconds(1);
        steps.Add(step ?? throw new InvalidOperationException("from a sequence"));
    }
}
