namespace com.korumbe.adv;

public sealed partial class SceneObject
{
    private Action? onclickproc;

    public Action? getOnClick() => onclickproc;

    /// <summary>Binds the tap handler, in place of any bound before.</summary>
    public void onClick(Action<SceneObject> handler)
    {
        if (onclickproc is not null) button.RemoveListener(onclickproc);
        button.AddListener(onclickproc = () => handler(this));
    }

    public void onClick<T>(Action<SceneObject, T> handler, T p1) => onClick(me => handler(me, p1));

    public void onClick<T1, T2>(Action<SceneObject, T1, T2> handler, T1 p1, T2 p2) => onClick(me => handler(me, p1, p2));

    /// <summary>Binds a tap handler that runs as a timed sequence owned by this element.</summary>
    public void onClickCoroutine(Func<SceneObject, IEnumerable<Wait>> handler) => onClick(me => Run(handler(me)));

    public void onClickCoroutine<T>(Func<SceneObject, T, IEnumerable<Wait>> handler, T p1) => onClickCoroutine(me => handler(me, p1));

    public void onClickCoroutine<T1, T2>(Func<SceneObject, T1, T2, IEnumerable<Wait>> handler, T1 p1, T2 p2) =>
        onClickCoroutine(me => handler(me, p1, p2));
}
