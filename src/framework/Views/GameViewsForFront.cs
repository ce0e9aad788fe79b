namespace com.korumbe.adv;

/// <summary>The close-up layer: a stack of views, so that closing one returns to the one beneath.</summary>
public sealed class GameViewsForFront : GameViews
{
    private readonly Stack<string> views = [];

    public bool 表示中か { get; private set; }

    public int views数 => views.Count;

    public static new GameViewsForFront? Find(string objname) => Node.Find(objname)?.Get<GameViewsForFront>();

    public void showTop(string name)
    {
        views.Push(name);
        Switch(name, false);
    }

    /// <summary>Shows that view alone: the stack is emptied, and the view is not put on it.</summary>
    public override void show(string name, bool force)
    {
        views.Clear();
        base.show(name, force);
    }

    public override void show(int num)
    {
        views.Clear();
        base.show(num);
    }

    public override void hide()
    {
        表示中か = false;
        views.TryPop(out _);
        base.hide();
        if (views.TryPeek(out var beneath)) Switch(beneath, false);
    }

    public void hide_force()
    {
        views.Clear();
        hide();
    }

    public void dump() => Log.Debug(ToString());

    public override string ToString() => string.Concat(views.Select((name, i) => $"重なったview[{i}]{name}\n"));

    protected override void _show()
    {
        表示中か = true;
        base._show();
    }
}
