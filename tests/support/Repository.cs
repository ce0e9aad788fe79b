/*
 * Turns a path relative to the content folder's parent into a full one.
 */
namespace Mirudeone.Tests;

public static class Repository
{
    public static string PathOf(string relative) => Path.GetFullPath(Path.Combine(ContentFolder.Root, "..", relative));
}
