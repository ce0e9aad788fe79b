namespace Mirudeone.Stages;

/// <summary>A stage with items, locks and hints, whose progress is kept as flags.</summary>
public abstract partial class EscapeStage : StageScript
{
    /// <summary>The current hint id.</summary>
    public string help_str { get; private set; } = "";

    /// <summary>The path under which the scene offers the item pictures.</summary>
    protected abstract string ItemPictures { get; }

    /// <summary>The hint ids that have no third level.</summary>
    protected virtual string[] TwoLevelHints => [];

    /// <summary>The selected item's id, or "".</summary>
    protected string Selected => 基礎.itembox.選択中アイテム名;

    protected sealed override void setup()
    {
        Hint($"{Number + 1}001");
        Handlers(onTapHELPTESTボタン);
        Bind();
        画面描画();
    }

    /// <summary>Gives every hot-spot its handler.</summary>
    protected abstract void Bind();

    /// <summary>The restore pass: starts the music, shows the first room, and re-applies every finished step in story order.</summary>
    protected abstract void 画面描画();

    protected void Hint(string id)
    {
        help_str = id;
        On(gamefront_hint.Buttons);
        if (TwoLevelHints.Contains(id)) Off(gamefront_hint.Buttons[^1]);
    }

    /// <summary>"z_itm_coin" has the picture "itm_coin".</summary>
    protected virtual string PictureOf(string item) => $"{ItemPictures}/{item["z_".Length..]}";

    protected void Add(string item) => 基礎.itembox.setitem(item, PictureOf(item));

    protected void Remove(string item) => 基礎.itembox.deleteitem(item);

    /// <summary>Takes the item out of the box if it is the selected one.</summary>
    protected bool UseUp(string item)
    {
        if (Selected != item) return false;
        Remove(item);
        return true;
    }

    /// <summary>For the restore pass: if the flag is set, takes the item out again, turns those hot-spots off, and says so.</summary>
    protected bool Used(string item, string flag, params string[] hotSpots)
    {
        if (!IsDone(flag)) return false;
        Remove(item);
        Off(hotSpots);
        return true;
    }

    /// <summary>Hands over an item that a sequence has won, and shows it in place of the open close-ups.</summary>
    protected void Award(string item)
    {
        Play("get");
        Add(item);
        ShowAlone(item);
    }

    protected void PickUps(params PickUp[] pickUps)
    {
        foreach (var pickUp in pickUps) TapToOpen(pickUp.HotSpot, pickUp.Item, () => Take(pickUp));
    }

    protected void Take(PickUp pickUp)
    {
        Play("get");
        Done(pickUp.Flag);
        Hold(pickUp);
        Push(pickUp.Item);
    }

    /// <summary>Puts the item back into the box if it has been taken, and tells whether it has.</summary>
    protected bool Restore(PickUp pickUp)
    {
        if (!IsDone(pickUp.Flag)) return false;
        Hold(pickUp);
        return true;
    }

    private void Hold(PickUp pickUp)
    {
        Add(pickUp.Item);
        Off([pickUp.HotSpot, .. pickUp.AlsoOff]);
        Hide([pickUp.Picture, .. pickUp.AlsoHide]);
        Show(pickUp.AlsoShow);
        On(pickUp.AlsoOn);
        if (pickUp.Hint is { } id) Hint(id);
    }

    private void onTapHELPTESTボタン(SceneObject me) => 基礎.front.ヒント画面.ヒント画面表示(help_str);
}
