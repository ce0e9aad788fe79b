namespace com.korumbe.adv;

/// <summary>For a script whose object a scene brings each time it is loaded, but that must stand once for the whole run.</summary>
internal static class OnlyCopy
{
    /// <summary>Makes the script the run's own and keeps its object across scene changes; a later copy removes its object.</summary>
    /// <returns>False for a later copy.</returns>
    public static bool Claim<T>(this PerRun<T?> only, T script) where T : Script
    {
        if (only.Value is not null)
        {
            script.Node.Destroy();
            return false;
        }
        only.Value = script;
        script.Node.KeepAcrossScenes();
        return true;
    }
}
