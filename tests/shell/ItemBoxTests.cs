/*
 * Checks the item box in a running stage 0: order, selection, limits, paging and the close-ups of
 * items. Give puts items straight into the box without playing for them, and the results are read
 * through the player, as the names held, the selected one and the open close-up.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class ItemBoxTests : IDisposable
{
    private const string Picture = "Images/Stage/02up_1/itm_coin";

    private readonly TestGame game = new(0, "オープニング終了");

    private static gamebase Base => Node.FindAny<gamebase>()!;

    private string[] Arrows => [.. game.Player.Tappable.Where(name => name is manyItemBox.LeftArrow or manyItemBox.RightArrow)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_newest_item_comes_first_and_the_selection_moves_with_its_item()
    {
        // The box goes from b, a to c, b, a and then to c, a. The selection stays with "a" and
        // ends in the second cell.
        Give("a", "b");
        game.Play("item a");
        Give("c");
        Base.itembox.deleteitem("b");
        Assert.Equal(["c", "a"], game.Player.Items);
        Assert.Equal([false, true, false], Base.itembox.boxCells.Take(3).Select(cell => cell.選択状態));

        Base.itembox.deleteitem("a");
        Assert.Equal("", game.Player.Selected);
    }

    [Fact]
    public void A_double_a_stranger_and_one_too_many_are_refused()
    {
        Give("1", "1");
        Base.itembox.deleteitem("stranger");
        // Offers 2 to 19 to a box that already holds "1". There is room for 18, so the last one is
        // refused.
        Give([.. Enumerable.Range(2, 18).Select(number => $"{number}")]);

        Assert.Equal(18, game.Player.Items.Count);
        Assert.Equal(["エラー：同一アイテムがsetitemされました。name=1", "エラー：割り当てられてないアイテムを削除しようとしました", "アイテムがいっぱいです"], game.TakeErrors());
    }

    [Fact]
    public void The_seventh_item_brings_a_second_page()
    {
        Give("1", "2", "3", "4", "5", "6");
        Assert.Empty(Arrows);
        Give("7");
        Assert.Equal([manyItemBox.RightArrow], Arrows);

        // The newest item stands first, so the seventh pushes "1" on to the second page. Selecting
        // it turns the page, which moves the box by 790 to the left.
        Assert.Equal("1", game.Play("item 1").Selected);
        Assert.Equal([manyItemBox.LeftArrow], Arrows);
        Assert.Equal(-790, Base.itembox.Node.Rect.Position.X);
    }

    [Fact]
    public void An_items_close_up_opens_once_however_often_it_is_tapped()
    {
        Give("z_itm_coin");
        Assert.Equal("z_itm_coin", game.Play("tap 透明_b01_bttle; item z_itm_coin; item z_itm_coin; item z_itm_coin").CloseUp);
        // One tap on the close button must lead back to the bottle. Had the repeated taps opened
        // the coin's close-up more than once, it would still be showing.
        Assert.Equal("up_01_bottle", game.Tap("閉じるボタン").CloseUp);
        Assert.DoesNotContain("閉じるボタン", game.Tap("閉じるボタン").Tappable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_item_close_up_opens_during_a_sequence_or_while_the_close_button_is_held_off(bool bySequence)
    {
        Give("z_itm_coin");
        game.Tap("透明_b01_bttle");
        // A running sequence of one second and a close button that is held off must both block the
        // close-up. The item is selected all the same.
        if (bySequence) SceneObject.Named("透明_b01_bttle").Run([Wait.Seconds(1)]);
        else SceneObject.Named("閉じるボタン").setアクティブ(false);

        var player = game.Play("item z_itm_coin; item z_itm_coin");
        Assert.Equal(("up_01_bottle", "z_itm_coin"), (player.CloseUp, player.Selected));
    }

    private static void Give(params string[] items) => Array.ForEach(items, item => Base.itembox.setitem(item, Picture));
}
