namespace com.korumbe.adv;

/// <summary>The handle of a named scene element: shows, hides, fades and moves it, and binds its one tap handler.</summary>
public sealed partial class SceneObject : Script
{
    private static readonly PerRun<bool> usesCache = new();
    private static readonly PerRun<Dictionary<string, SceneObject>> cacheSceanObject = new(() => []);

    private bool _表示可 = true, _タップ可 = true;
    private float _アルファ = 1;

    public static bool キャッシュをする { get => usesCache.Value; set => usesCache.Value = value; }

    public string name { get => Node.Name; set => Node.Name = value; }
    public Rect recttransform => Node.Rect;
    public Button button => SafeGetComponent<Button>();
    public Image image => SafeGetComponent<Image>();
    public Graphic graphic => Node.Get<Graphic>() ?? image;

    public bool 表示可 { get => _表示可; set => set表示可(value, false); }
    public bool タップ可 { get => _タップ可; set => setタップ可(value, false); }
    public bool アクティブ { get => _表示可 && _タップ可; set => setアクティブ(value); }
    public float アルファ { get => _アルファ; set => setアルファ(value); }

    /// <summary>The active element of exactly that name in the loaded scenes.</summary>
    public static SceneObject? Find(string objname)
    {
        // A scene change empties the cache a moment before it takes effect, so a dead entry can still slip in.
        var cache = キャッシュをする ? cacheSceanObject.Value : null;
        if (cache?.GetValueOrDefault(objname) is { IsAlive: true } cached) return cached;

        var found = Node.Find(objname)?.getSceanObject();
        if (found is not null) cache?[objname] = found;
        return found;
    }

    /// <summary>As <see cref="Find"/>, for an element that the scenes must have.</summary>
    public static SceneObject Named(string objname) => Find(objname) ?? throw new MissingObjectException(objname);

    public static void キャッシュリセット() => cacheSceanObject.Value = [];

    public bool get表示可() => 表示可;

    public bool getタップ可() => タップ可;

    public bool getアクティブ() => アクティブ;

    public float getアルファ() => アルファ;

    /// <summary>Shows or hides it with all inside it. Descendants that are hidden by their own flag stay hidden.</summary>
    public void set表示可(bool b, bool 強制実行)
    {
        if (!強制実行 && _表示可 == b) return;
        _表示可 = b;
        foreach (var each in Node.GetAll<Graphic>()) each.Enabled = b;
        if (!b) return;
        foreach (var inner in Node.GetAll<SceneObject>().Where(inner => !inner._表示可)) inner.set表示可(false, true);
    }

    /// <summary>Allows or refuses taps on it and all inside it. Descendants that refuse by their own flag go on refusing.</summary>
    public void setタップ可(bool b, bool 強制実行)
    {
        if (!強制実行 && _タップ可 == b) return;
        _タップ可 = b;
        foreach (var each in Node.GetAll<Graphic>()) each.TakesTaps = b;
        foreach (var each in Node.GetAll<Button>()) each.Enabled = b;
        if (!b) return;
        foreach (var inner in Node.GetAll<SceneObject>().Where(inner => !inner._タップ可)) inner.setタップ可(false, true);
    }

    public void setアクティブ(bool b)
    {
        if (アクティブ == b) return;
        set表示可(b, false);
        setタップ可(b, false);
    }

    public void setアルファ(float a)
    {
        if (_アルファ == a) return;
        _アルファ = a;
        foreach (var each in Node.GetAll<Graphic>()) each.Color = each.Color with { A = a };
    }

    public void setColor(Tint c) => image.Color = c;

    public void set画像(string path) => set画像(World.Scenes.FindPicture(path));

    public void set画像(Picture? s) => image.Sprite = s;

    public void setX(float x) => setPosition(recttransform.Position with { X = x });

    public void setY(float y) => setPosition(recttransform.Position with { Y = y });

    public void setPosition(Vector2 position) => recttransform.Position = position;

    public T SafeGetComponent<T>() where T : Component, new() => Node.GetOrAdd<T>();

    protected override void OnCreate()
    {
        _表示可 = Node.Blueprint.State == LoadState.On;
        _タップ可 = Node.Blueprint.State != LoadState.Off;
    }
}
