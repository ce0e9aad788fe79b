/*
 * Slides the item strip sideways by whole pages. TurnTo alone changes アイテムpos: it ignores a page
 * out of range, redraws the arrows and starts the slide from where the strip stands. Setting or
 * deleting an item redraws the arrows too, after the base call, since they depend on the table's
 * count.
 */
using System.Numerics;
using com.korumbe.adv;
using com.korumbe.adv.ui;

/// <summary>The item box as a strip that shows six cells at a time and slides a page with each arrow.</summary>
public sealed class manyItemBox : ItemBox
{
    public const string Strip = "アイテムボックス", RightArrow = "アイテム右ボタン", LeftArrow = "アイテム左ボタン";
    public const int CellsOnAPage = 6;

    private const int LastPage = 2, アイテム6個幅 = 527, アイテム初期位置 = -263;

    /// <summary>The page, from 0.</summary>
    public int アイテムpos { get; private set; }

    public override void setitem(string itemname, string imgpath)
    {
        base.setitem(itemname, imgpath);
        ボタン再描画();
    }

    public override void deleteitem(string itemname)
    {
        base.deleteitem(itemname);
        ボタン再描画();
    }

    public void ボタン再描画()
    {
        // With seven items it is on at page 0 (7 > 6) and off at page 1 (7 is not above 12).
        SceneObject.Named(RightArrow).setアクティブ(割当表.Count > CellsOnAPage * (アイテムpos + 1));
        SceneObject.Named(LeftArrow).setアクティブ(アイテムpos != 0);
    }

    public void アイテム右スライド() => TurnTo(アイテムpos + 1);

    public void アイテム左スライド() => TurnTo(アイテムpos - 1);

    protected override void OnStart() => ボタン再描画();

    private void TurnTo(int page)
    {
        if (page is < 0 or > LastPage) return;
        アイテムpos = page;
        ボタン再描画();
        Run(アイテム移動(0.5f));
    }

    private IEnumerable<Wait> アイテム移動(float seconds)
    {
        var start = Node.Rect.Position;
        // Page 0 lies at X -263, page 1 at -790, page 2 at -1317.
        var end = start with { X = アイテム初期位置 - アイテムpos * アイテム6個幅 };
        // Counted for 24 frames a second: half a second gives 1/12 a frame, so about twelve
        // frames.
        var フレームあたりのレート = 1 / (seconds * 24);
        for (var rate = 0f; rate < 1;)
        {
            rate += フレームあたりのレート;
            Node.Rect.Position = Vector2.Lerp(start, end, Math.Min(rate, 1));
            yield return Wait.NextFrame;
        }
        Node.Rect.Position = end;
        yield return Wait.NextFrame;
    }
}
