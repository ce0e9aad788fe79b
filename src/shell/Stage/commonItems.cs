/*
 * Binds a tap on each listed scene object to PickUp, which works through the gamebase that
 * アイテム初期設定 stores before it binds anything.
 */
using com.korumbe;
using com.korumbe.adv;

/// <summary>Pick-ups that any stage may use, if its scene has these objects and their close-ups.</summary>
public sealed class commonItems : Script
{
    private const string ItemPicture = "Images/Stage/01_diner/itm_sponge";

    private static readonly PerRun<commonItems?> newest = new();

    public static IReadOnlyList<string> Items { get; } =
    [
        "コイン", "見取り図", "トランプの模様", "文字の書かれた紙", "ドライバー", "数字の書かれたメモ",
        "缶切り", "電球", "ロッカールームの鍵", "カラーシート", "割引チケット", "DINERの鍵",
    ];

    public static commonItems? instance => newest.Value;

    private gamebase 基礎 { get; set; } = null!;

    public void アイテム初期設定(gamebase g)
    {
        基礎 = g;
        foreach (var item in Items) SceneObject.Named(item).onClick(PickUp, item);
    }

    protected override void OnCreate() => newest.Value = this;

    private void PickUp(SceneObject me, string item)
    {
        GameEnv.se再生("get");
        // The entry takes the close-up's name, アップコイン for コイン, because gamebase opens the view by
        // the name that the box reports.
        基礎.itembox.setitem("アップ" + item, ItemPicture);
        GameStat.set状態(item + "_取得", true);
        基礎.UpViews.showTop("アップ" + item);
    }
}
