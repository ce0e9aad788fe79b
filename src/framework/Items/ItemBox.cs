/*
 * Keeps an inventory row whose contents live in the cells themselves; the box stores only the
 * selected id. Adding and deleting both read the held items, build a new list and have Fill
 * rewrite the whole row, which keeps it free of gaps. Taps go through onClick, which moves the
 * selection and calls one of two replaceable callbacks.
 */
namespace com.korumbe.adv.ui;

/// <summary>A row of cells with at most one selected. Held items fill the first cells, the newest first.</summary>
public class ItemBox : Script
{
    /// <summary>The cells, which are the box's children.</summary>
    public IReadOnlyList<ItemBoxCell> boxCells =>
        field ??= [.. Node.Children.Select(child => child.Get<ItemBoxCell>()).OfType<ItemBoxCell>()];

    /// <summary>The cell of each held item.</summary>
    public IReadOnlyDictionary<string, ItemBoxCell> 割当表 => Held.ToDictionary(cell => cell.アイテム名);

    /// <summary>"" while none is selected.</summary>
    public string 選択中アイテム名 { get; private set; } = "";

    /// <summary>Told the item's id when the selected item is tapped again.</summary>
    public Action<string>? onShowCallKicker { get; set; }

    /// <summary>Told the item's id when it becomes selected.</summary>
    public Action<string>? onSelectKicker { get; set; }

    /// <summary>
    /// Stops at the first empty cell, so an item behind a gap would not count as held.
    /// </summary>
    private IEnumerable<ItemBoxCell> Held => boxCells.TakeWhile(cell => cell.アイテム名 != "");

    public static ItemBox? Find(string objname) => Node.Find(objname)?.Get<ItemBox>();

    public virtual void setitem(string itemname, string imgpath)
    {
        // Items are packed from the front, so an occupied last cell means a full row.
        if (boxCells[^1].アイテム名 != "") Log.Error("アイテムがいっぱいです");
        else if (割当表.ContainsKey(itemname)) Log.Error($"エラー：同一アイテムがsetitemされました。name={itemname}");
        else Fill([(itemname, imgpath), .. Held.Select(ItemOf)]);
    }

    public virtual void deleteitem(string itemname)
    {
        if (!割当表.ContainsKey(itemname))
        {
            Log.Error("エラー：割り当てられてないアイテムを削除しようとしました");
            return;
        }
        if (選択中アイテム名 == itemname) 選択中アイテム名 = "";
        // The list is built in full before Fill empties the cells that Held reads.
        Fill([.. Held.Where(cell => cell.アイテム名 != itemname).Select(ItemOf)]);
    }

    public virtual void onClick(ItemBoxCell c)
    {
        if (c.アイテム名 == "") return;
        if (c.選択状態)
        {
            onShowCallKicker?.Invoke(c.アイテム名);
            return;
        }
        // Selection is updated before the callback runs, so the callback already sees the new item
        // as selected.
        全選択解除();
        選択中アイテム名 = c.アイテム名;
        c.選択状態 = true;
        onSelectKicker?.Invoke(c.アイテム名);
    }

    public string get選択中() => 選択中アイテム名;

    public bool is選択中(string itemname) => 割当表.GetValueOrDefault(itemname)?.選択状態 ?? false;

    public void 全選択解除()
    {
        選択中アイテム名 = "";
        foreach (var cell in boxCells) cell.選択状態 = false;
    }

    public void onShowCall(Action<string> value) => onShowCallKicker = value;

    public void onSelect(Action<string> value) => onSelectKicker = value;

    /// <summary>
    /// Shares one slot with onShowCall: whichever is set later replaces the other.
    /// </summary>
    public void onShowCallCoroutine(Func<string, IEnumerable<Wait>> value) => onShowCall(item => Run(value(item)));

    public void onSelectCoroutine(Func<string, IEnumerable<Wait>> value) => onSelect(item => Run(value(item)));

    private static (string Id, string Picture) ItemOf(ItemBoxCell cell) => (cell.アイテム名, cell.アイテム画像パス);

    /// <summary>
    /// Selection follows the id, not the cell: with B, A held and A selected, adding C gives C, B,
    /// A and selects the third cell.
    /// </summary>
    private void Fill(IReadOnlyList<(string Id, string Picture)> items)
    {
        // Zip ends with the shorter list, so after a deletion the last used cell would otherwise
        // keep its old item.
        foreach (var cell in boxCells) cell.アイテム削除();
        foreach (var (cell, (id, picture)) in boxCells.Zip(items))
        {
            cell.アイテムセット(id, picture);
            cell.選択状態 = id == 選択中アイテム名;
        }
    }
}
