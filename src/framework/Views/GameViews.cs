namespace com.korumbe.adv;

/// <summary>A set of views of which one shows at a time.</summary>
public class GameViews : Script
{
    private readonly Dictionary<string, GameView> views = [];
    private string 前回のview名 = "", 現在のview名 = "";

    /// <summary>The names that paging goes through.</summary>
    public IList<string> 順番 { get; private set; } = [];
    public int 現在の順番 { get; private set; }
    public Action<string>? onShow { get; set; }
    public Action<string>? onHide { get; set; }

    /// <summary>"" while none shows. Setting it only makes a note: nothing is shown or hidden.</summary>
    public string 表示中のview名
    {
        get => 現在のview名;
        set => (前回のview名, 現在のview名) = (現在のview名, value);
    }

    public static GameViews? Find(string objname) => Node.Find(objname)?.Get<GameViews>();

    /// <summary>As <see cref="Find"/>, for a set that the scenes must have.</summary>
    public static GameViews Named(string objname) => Find(objname) ?? throw new MissingObjectException(objname);

    public string get表示中のView名() => 表示中のview名;

    public void set表示中のView名(string name) => 表示中のview名 = name;

    public void regist(string name, GameView g)
    {
        if (!views.TryAdd(name, g)) Log.Error($"同一名のGameViewを登録しようとしました。name={name}");
    }

    public void set順序(IList<string> names) => 順番 = names;

    /// <summary>With <paramref name="force"/>, a view that is not in the order list sends paging back to the list's start.</summary>
    public virtual void show(string name, bool force) => Switch(name, force);

    public virtual void show(int num)
    {
        if (num == 現在の順番) return;
        if (num >= 0 && num < 順番.Count) ShowPage(num);
        else Log.Debug($"指定した番号が不正です num={num}");
    }

    public virtual void hide()
    {
        表示中のview名 = "";
        _hide();
    }

    public void showNext() => TurnTo(現在の順番 + 1 < 順番.Count ? 現在の順番 + 1 : 0);

    public void showBefore() => TurnTo(現在の順番 > 0 && 現在の順番 < 順番.Count ? 現在の順番 - 1 : 順番.Count - 1);

    protected virtual void _show()
    {
        _hide();
        views[現在のview名].show();
        onShow?.Invoke(現在のview名);
    }

    /// <summary>Shows a view without whatever a subclass adds to <see cref="show(string, bool)"/>.</summary>
    protected void Switch(string name, bool force)
    {
        if (name == 現在のview名 || !Knows(name)) return;
        if (順番.Count > 0)
        {
            if (順番.Contains(name)) 現在の順番 = 順番.IndexOf(name);
            else if (force) 現在の順番 = 0;
            else Log.Debug($"順番中に存在しないViewを呼びましていますよ？ name={name}");
        }
        表示中のview名 = name;
        _show();
    }

    private void _hide()
    {
        views.GetValueOrDefault(前回のview名)?.hide();
        onHide?.Invoke(前回のview名);
    }

    private void TurnTo(int page)
    {
        if (順番.Count == 0) Log.Debug("順序が指定されていません");
        else ShowPage(page);
    }

    private void ShowPage(int page)
    {
        if (!Knows(順番[page])) return;
        現在の順番 = page;
        表示中のview名 = 順番[page];
        _show();
    }

    private bool Knows(string name)
    {
        if (views.ContainsKey(name)) return true;
        Log.Debug($"存在しないGameViewを呼びました name={name}");
        return false;
    }
}
