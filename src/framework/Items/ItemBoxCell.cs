/*
 * Holds one item's name and picture path and mirrors them, with a selected flag, onto three child
 * images. アイテムセット fills the cell, and アイテム削除 empties and deselects it. A tap hands the cell itself
 * to onClick of the ItemBox on the parent node, so a cell must sit directly under its box.
 */
namespace com.korumbe.adv.ui;

/// <summary>One cell of an <see cref="ItemBox"/>: two frames and the item's picture.</summary>
public sealed class ItemBoxCell : Script
{
    private bool _選択状態;

    /// <summary>"" while the cell is empty.</summary>
    public string アイテム名 { get; private set; } = "";
    public string アイテム画像パス { get; private set; } = "";

    public bool 選択状態
    {
        get => _選択状態;
        set
        {
            _選択状態 = value;
            枠選択状態.Enabled = value;
            枠通常.Enabled = !value;
        }
    }

    private ItemBox アイテムボックス全体 => Node.Parent!.Get<ItemBox>()!;
    private Button アイテムボタン => Node.GetOrAdd<Button>();
    private Image 枠選択状態 => Part(nameof(枠選択状態));
    private Image 枠通常 => Part(nameof(枠通常));
    private Image アイテム画像 => Part(nameof(アイテム画像));

    public void アイテムセット(string? name, string? imgpath)
    {
        // A null or empty name or path changes nothing, so the previous item stays; emptying goes
        // through アイテム削除.
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(imgpath)) return;
        (アイテム名, アイテム画像パス) = (name, imgpath);
        アイテム画像.Enabled = true;
        アイテム画像.Sprite = World.Scenes.FindPicture(imgpath);
    }

    public void アイテム削除()
    {
        (アイテム名, アイテム画像パス) = ("", "");
        アイテム画像.Enabled = false;
        アイテム画像.Sprite = null;
        選択状態 = false;
    }

    public override string ToString() => $"[ItemBoxCell: go={Node.Name} アイテム名={アイテム名} アイテム画像パス={アイテム画像パス} 選択状態={選択状態}";

    protected override void OnCreate()
    {
        // Goes through the setter, although the field is already false, to bring both frames into
        // line with it.
        選択状態 = false;
        アイテムボタン.AddListener(() => アイテムボックス全体.onClick(this));
    }

    private Image Part(string name) => (Node.Child(name) ?? throw new MissingObjectException(name)).GetOrAdd<Image>();
}
