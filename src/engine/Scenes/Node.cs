namespace Mirudeone.Engine;

/// <summary>A scene object: a named place in a scene's tree that carries components.</summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    internal Node(World world, Scene scene, Blueprint blueprint)
    {
        World = world;
        Scene = scene;
        Blueprint = blueprint;
        Name = blueprint.Name;
        Rect = Attach(new Rect { Anchor = blueprint.Anchor, Position = blueprint.Position, OwnSize = blueprint.Size });
    }

    public World World { get; }
    public Scene Scene { get; private set; }
    public Blueprint Blueprint { get; }
    public string Name { get; set; }
    public Rect Rect { get; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>An inactive object, with all below it, is not drawn, tapped, found or called each frame.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            World.Invalidate();
        }
    } = true;

    public bool IsActiveInScene => IsActive && (Parent?.IsActiveInScene ?? true);

    /// <summary>The object whose being shown (or not) decides whether this one is drawn.</summary>
    internal Node? Leader { get; set; }

    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public static Node? Find(string name)
    {
        foreach (var root in World.Current.Scenes.Roots)
        {
            if (root.FindActive(name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The first active component of that kind in the loaded scenes.</summary>
    public static T? FindAny<T>() where T : Component => World.Current.Scenes.Roots.SelectMany(root => root.GetAll<T>()).FirstOrDefault();

    /// <summary>The value of the attribute "data-" + key in the object's file.</summary>
    public string? Setting(string key) => Blueprint.Settings.GetValueOrDefault(key);

    public Node? Child(string name) => children.Find(child => child.Name == name);

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found) return found;
        }
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The components of that kind on this object and its active descendants, depth first.</summary>
    public List<T> GetAll<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component; a script is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        if (component is Script script) World.Create(script);
        return component;
    }

    /// <summary>Makes this the last, and so the topmost, child of that object.</summary>
    public void MoveUnder(Node parent)
    {
        Detach();
        Parent = parent;
        parent.children.Add(this);
        JoinScene(parent.Scene);
    }

    /// <summary>Takes this object out of its scene, so that it outlives every scene change.</summary>
    public void KeepAcrossScenes() => MoveToTopOf(World.Scenes.Lasting);

    public void Destroy()
    {
        Detach();
        foreach (var node in SelfAndDescendants()) node.IsDestroyed = true;
    }

    /// <summary>Depth first, inactive ones included.</summary>
    public IEnumerable<Node> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public override string ToString() => Name;

    internal void MoveToTopOf(Scene scene)
    {
        Detach();
        scene.Roots.Add(this);
        JoinScene(scene);
    }

    internal T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        World.Invalidate();
        return component;
    }

    private void Detach()
    {
        (Parent?.children ?? Scene.Roots).Remove(this);
        Parent = null;
        World.Invalidate();
    }

    private void JoinScene(Scene scene)
    {
        if (Scene == scene) return;
        foreach (var node in SelfAndDescendants()) node.Scene = scene;
    }

    private Node? FindActive(string name)
    {
        if (!IsActive) return null;
        if (Name == name) return this;
        foreach (var child in children)
        {
            if (child.FindActive(name) is { } found) return found;
        }
        return null;
    }

    private void Collect<T>(List<T> found)
    {
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }
        foreach (var child in children)
        {
            if (child.IsActive) child.Collect(found);
        }
    }
}
