/*
 * Checks where the title screens lead: by the saved stage number, by the name of a place, or by
 * the last stage cleared, and what the first title looks like under its cover. A save is handed to
 * TestGame at the start, because the title reads it from there. Tests of the second title first
 * let SecondTitle put its script into the running scene, then tap the buttons or call their
 * handlers.
 */
using com.korumbe.adv;
using SkiaSharp;

namespace Mirudeone.Tests;

public sealed class TitleTests
{
    /// <summary>
    /// A saved number opens that stage, text that is no number counts as 0, and a number without a
    /// scene gives one error and leaves the title open.
    /// </summary>
    [Theory]
    [InlineData("7", "st7", null)]
    [InlineData("seven", "st0", null)]
    [InlineData("99", "title", "There is no scene \"st99\".")]
    [InlineData("-1", "title", "There is no scene \"st-1\".")]
    public void Continue_opens_the_saved_stage_or_leaves_the_title_as_it_is(string saved, string scene, string? error)
    {
        using var game = new TestGame(null, new Dictionary<string, string?> { ["ステージ"] = saved });
        game.Player.Tap("continue");

        // SingleOrDefault gives null when there was no error and throws when there were several,
        // so this also proves that there is at most one.
        Assert.Equal(error, game.TakeErrors().SingleOrDefault());
        Assert.Equal(scene, game.Play("settle").Scene);
        // The title must still work after the failure; "YES" answers its question about the
        // existing save.
        if (error is not null) Assert.Equal("st0", game.Tap("newgame", "YES").Scene);
    }

    [Fact]
    public void The_second_title_starts_without_asking_and_keeps_the_save()
    {
        using var game = new TestGame(null, "オープニング終了");
        SecondTitle(game);

        // A single tap is enough here, with no "YES" to answer as on the first title.
        Assert.Equal("bg_01", game.Tap("newgame").Room);
    }

    [Theory]
    [InlineData("美術室", "st3")]
    [InlineData("屋上", "st1")]
    public void The_second_title_continues_by_the_name_of_a_place(string place, string scene)
    {
        using var game = new TestGame();
        game.Configure("場所", place);
        SceneObject.Named("continue").onClick(SecondTitle(game).onTapcontinue);

        Assert.Equal(scene, game.Tap("continue").Scene);
    }

    [Fact]
    public void The_second_stage_select_goes_by_a_key_of_its_own()
    {
        // The two keys differ so that the result tells which was read: 2 cleared offers stages 1
        // to 3, while 8 would offer more.
        using var game = new TestGame(null, new Dictionary<string, string?> { ["最終クリア"] = "8", ["クリアステージ"] = "2" });
        SecondTitle(game);
        SceneObject.Named("select").getOnClick()!();
        game.Play("settle").World.Scenes.CreateNode("").Add<select2>();

        Assert.Equal(["st1", "st2", "st3", "戻る"], game.Play("settle").Tappable);
        Assert.Equal("st3", game.Tap("st3").Scene);
    }

    [Fact]
    public void Under_its_cover_the_title_is_the_backdrop_from_which_the_window_fades_it_in()
    {
        using var game = new TestGame();
        var roots = game.Player.World.Scenes.Roots;
        var cover = roots.SelectMany(root => root.GetAll<SceneObject>()).Single(each => each.Node.Name == TitleScreen.Cover);
        // The cover has to be both active and opaque, or the title would show through.
        cover.setアクティブ(true);
        cover.setアルファ(1);

        using var renderer = new Renderer();
        using var image = renderer.Snapshot(DisplayList.Of(roots));
        using var screen = SKBitmap.FromImage(image);
        // One differing pixel fails the test, so the cover has to fill the whole screen; Distinct
        // leaves one check for each colour.
        Assert.All(screen.Pixels.Distinct(), pixel => Assert.Equal(Renderer.Backdrop, pixel));
    }

    /// <summary>No scene carries the script, so it takes over the buttons of the first title.</summary>
    private static title2 SecondTitle(TestGame game)
    {
        var script = game.Player.World.Scenes.CreateNode("select").Add<title2>();
        // Callers use the buttons at once, so the script's start-up has to be over before it is
        // returned.
        game.Play("settle");
        return script;
    }
}
