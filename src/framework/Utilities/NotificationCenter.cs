/*
 * Keeps a list of observers for each notification name and, on a post, calls the method of that
 * name by reflection. AddObserver and RemoveObserver edit the lists, and PostNotification walks
 * one and passes each living observer's node to Deliver. The method name is therefore a contract:
 * renaming a handler silently stops its delivery. Delivery is immediate, so handlers have run when
 * PostNotification returns.
 */
using System.Reflection;

namespace com.korumbe.adv;

/// <summary>Delivers a notification by calling the method of its name on every script of each observer's object.</summary>
public sealed class NotificationCenter : Script
{
    private static readonly PerRun<NotificationCenter?> _instance = new();

    private readonly Dictionary<string, List<Component>> notifications = [];

    /// <summary>Made on first request, and again after a scene change has destroyed it.</summary>
    public static NotificationCenter instance => _instance.Value is { IsAlive: true } live
        ? live
        : _instance.Value = World.Current.Scenes.CreateNode("Korumbe Notification Center").Add<NotificationCenter>();

    /// <summary>The observer hears that name from every sender, whichever is given.</summary>
    public void AddObserver(Component observer, string? name, Component? sender = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Debug("Null name specified for notification in AddObserver.");
            return;
        }

        notifications.TryAdd(name, []);
        // Registering the same observer twice under one name has no further effect.
        if (!notifications[name].Contains(observer)) notifications[name].Add(observer);
    }

    public void RemoveObserver(Component observer, string name)
    {
        if (!notifications.TryGetValue(name, out var observers)) return;
        observers.Remove(observer);
        // An emptied list is dropped, so a later post of that name takes the "not found" branch.
        if (observers.Count == 0) notifications.Remove(name);
    }

    public void PostNotification(Component aSender, string? aName, IReadOnlyDictionary<string, object?>? aData = null) =>
        PostNotification(new Notification(aSender, aName, aData));

    public void PostNotification(Notification aNotification)
    {
        if (aNotification.name is not { Length: > 0 } name)
        {
            Log.Debug("Null name sent to PostNotification.");
        }
        else if (!notifications.TryGetValue(name, out var observers))
        {
            Log.Debug($"Notify list not found in PostNotification: {name}");
        }
        else
        {
            // A copy, since an observer may add or remove observers.
            foreach (var observer in observers.ToArray().Where(observer => observer.IsAlive)) Deliver(observer.Node, name, aNotification);
            // Destroyed observers need not unregister: they are skipped above, checked just before
            // their turn, and cleared out here.
            observers.RemoveAll(observer => !observer.IsAlive);
        }
    }

    /// <summary>
    /// Asks every script on the node, not only the one that registered.
    /// </summary>
    private static void Deliver(Node node, string method, Notification notification)
    {
        const BindingFlags anyOfItsOwn = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var script in node.Components.OfType<Script>().ToArray())
        {
            // Only a method taking exactly one Notification matches, private ones included;
            // scripts without it are passed over. A handler's exception comes through unwrapped
            // and ends the post, so the remaining observers are not called.
            script.GetType().GetMethod(method, anyOfItsOwn, [typeof(Notification)])
                ?.Invoke(script, BindingFlags.DoNotWrapExceptions, null, [notification], null);
        }
    }

    public sealed record Notification(Component sender, string? name, IReadOnlyDictionary<string, object?>? data = null);
}
