using System.Reflection;

namespace Mirudeone.Engine;

/// <summary>Turns the names in a file's "data-script" into scripts.</summary>
public sealed class ScriptCatalog
{
    private readonly Dictionary<string, Type>? types;
    private readonly Func<Script>? onEveryNamedObject;

    /// <param name="onEveryNamedObject">Makes the script that each named object carries without asking.</param>
    /// <param name="assemblies">Their public scripts are known by class name.</param>
    public ScriptCatalog(Func<Script>? onEveryNamedObject, params IEnumerable<Assembly> assemblies)
    {
        this.onEveryNamedObject = onEveryNamedObject;
        types = assemblies.SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Script)) && !type.IsAbstract)
            .ToDictionary(type => type.Name);
    }

    private ScriptCatalog() { }

    /// <summary>Loads scenes as still pictures, without any script.</summary>
    public static ScriptCatalog None { get; } = new();

    internal IEnumerable<Script> ScriptsFor(Blueprint blueprint)
    {
        if (types is null) yield break;
        if (blueprint.Name != "" && onEveryNamedObject is not null) yield return onEveryNamedObject();

        foreach (var name in blueprint.Scripts)
        {
            if (types.TryGetValue(name, out var type)) yield return (Script)Activator.CreateInstance(type)!;
            else Log.Error($"{blueprint.File}: there is no script \"{name}\".");
        }
    }
}
