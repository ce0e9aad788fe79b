using System.Globalization;

/// <summary>Keeps idle copies of template objects for reuse. A copy is built afresh from its template's blueprint.</summary>
public sealed class ObjectPool : Script
{
    private readonly Dictionary<Node, List<Node>> pooledGameObjects = [];

    public int MaxCount => 最大値;

    /// <summary>How many copies of each template a trim leaves.</summary>
    public int PrepareCount => 期待値;

    private int 最大値 => (int)Setting(nameof(最大値), 30);

    private int 期待値 => (int)Setting(nameof(期待値), 20);

    /// <summary>The seconds between two trims.</summary>
    private float interval => Setting(nameof(interval), 60);

    /// <summary>A new copy where the template stands. It belongs to no pool.</summary>
    public static Node GetGameObject(Node template) => GetGameObject(template, template.Rect.Position, template.Rect.Rotation);

    /// <summary>A new copy at that place. It belongs to no pool.</summary>
    public static Node GetGameObject(Node template, Vector2 position, float rotation = 0) =>
        Put(template.World.Scenes.Instantiate(template.Blueprint), position, rotation);

    /// <summary>An idle copy if there is one, else a new one under the pool's object.</summary>
    public Node _GetGameObject(Node template, Vector2 position, float rotation)
    {
        pooledGameObjects.TryAdd(template, []);
        var copies = pooledGameObjects[template];
        copies.RemoveAll(copy => copy.IsDestroyed);
        if (copies.Find(copy => !copy.IsActiveInScene) is { } idle) return Put(idle, position, rotation);

        copies.Add(World.Scenes.Instantiate(template.Blueprint, Node));
        return Put(copies[^1], position, rotation);
    }

    public void ReleaseGameObject(Node go, bool poolparent) => _ReleaseGameObject(go, poolparent);

    public void _ReleaseGameObject(Node go, bool poolparent)
    {
        go.IsActive = false;
        if (poolparent) go.MoveUnder(Node);
    }

    /// <summary>Starts trimming, which goes on as long as the pool lives.</summary>
    public void PoolCheck() => Run(Trim());

    private static Node Put(Node copy, Vector2 position, float rotation)
    {
        (copy.Rect.Position, copy.Rect.Rotation, copy.IsActive) = (position, rotation, true);
        return copy;
    }

    private IEnumerable<Wait> Trim()
    {
        while (true)
        {
            foreach (var copies in pooledGameObjects.Values)
            {
                foreach (var idle in copies.Where(copy => !copy.IsActive).Take(copies.Count - PrepareCount).ToArray())
                {
                    idle.Destroy();
                    copies.Remove(idle);
                }
            }
            yield return Wait.Seconds(interval);
        }
    }

    private float Setting(string key, float fallback) =>
        float.TryParse(Node.Setting(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
