/*
 * Plays one stage through TestGame and checks what surrounds the puzzles: the height of the close
 * button, the banner slot in use, a common item being taken, and the rings that presses leave.
 * xUnit builds the class anew for each test and disposes it afterwards, so every test starts with
 * a game of its own, and the static lookups read whatever that game has on screen at the moment
 * they are called.
 */
using com.korumbe.ad;
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class StageBaseTests : IDisposable
{
    private readonly TestGame game = new(0, "オープニング終了");

    private static gamebase Base => Node.FindAny<gamebase>()!;

    /// <summary>
    /// Names the slots on show joined by "+", so "" means that there is no banner, and two at once
    /// would fail a comparison with either name.
    /// </summary>
    private static string Banner =>
        string.Join('+', ((string[])["フッター", "フッターアップ", "レクタングル"]).Where(slot => ((BannerAdapter)Ad.getバナー(slot)!).表示中));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("40", 40)]
    [InlineData("-15", -15)]
    [InlineData("4.5", 0)]
    public void The_close_button_stands_higher_by_the_configured_margin(string margin, int rise)
    {
        var before = PlaceOfCloseButton();
        game.Configure("広告とボタンの余白", margin);
        // Leaves by the menu and comes back by "continue", so that the stage is set up again with
        // the new margin.
        game.Tap("HELPボタン", "ホームボタンinメニュー", "continue");

        // Y grows downwards, so a margin of 40 takes 40 off it and -15 adds 15; "4.5" is no whole
        // number and moves nothing.
        Assert.Equal(before with { Y = before.Y - rise }, PlaceOfCloseButton());

        Vector2 PlaceOfCloseButton() =>
            Reach.PointOf(Node.Find(gamebase.CloseButton)!, DisplayList.Of(game.Tap("透明_b01_bttle").World.Scenes.Roots))!.Value;
    }

    [Fact]
    public void The_banner_follows_what_is_on_screen()
    {
        Base.itembox.setitem("z_itm_coin", "Images/Stage/02up_1/itm_coin");
        Assert.Equal("フッター", Banner);
        Assert.Equal("フッターアップ", After("item z_itm_coin; item z_itm_coin"));
        Assert.Equal("", After("tap HELPボタン"));
        // Closing the menu brings back the raised banner, not the plain one, because the view
        // opened before the menu is still there.
        Assert.Equal("フッターアップ", After("tap 閉じるボタンinメニュー"));
        Assert.Equal("フッター", After("tap 閉じるボタン"));

        Base.ジョイント表示();
        Assert.Equal("", Banner);
        Assert.Equal("レクタングル", After("tap ジョイント表示"));
        Assert.Equal("フッター", After("tap Nextinジョイント"));

        string After(string commands)
        {
            game.Play(commands, "settle");
            return Banner;
        }
    }

    [Fact]
    public void A_common_item_is_taken_saved_and_shown_once_the_handlers_are_bound()
    {
        var scenes = game.Player.World.Scenes;
        foreach (var item in commonItems.Items) scenes.CreateNode(item);
        scenes.Instantiate(new Blueprint { Name = "アップ缶切り" }, Base.UpViews.Node).Add<GameView>();
        // Comes after the nodes are created, since the handlers are bound to them.
        commonItems.instance!.アイテム初期設定(Base);

        SceneObject.Named("缶切り").getOnClick()!();

        var player = game.Player;
        Assert.Equal(["アップ缶切り"], player.Items);
        Assert.Equal(("アップ缶切り", "true", "get"), (player.CloseUp, player.Saved["缶切り_取得"], player.Heard.Sounds[^1]));
    }

    [Fact]
    public void Each_press_leaves_one_short_lived_ring_also_after_a_change_of_scene()
    {
        var rings = Node.FindAny<tapeffect>()!.ps;
        game.Play("click 320 40; wait 0.05; click 300 50; wait 0.1");
        // Both rings are still alive shortly after the second click, and the position is that of
        // the later press.
        Assert.Equal((2, new Vector2(300, 50)), (rings.Count, rings.Position));

        game.Play("settle");
        Assert.Equal(0, rings.Count);
    }
}
