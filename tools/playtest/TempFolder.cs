namespace Mirudeone.Playtest;

/// <summary>A fresh folder that goes away again. It lies in memory where it can, since the game flushes every save to disk.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.Exists("/dev/shm")
        ? Directory.CreateDirectory($"/dev/shm/mirudeone-{Guid.NewGuid():N}").FullName
        : Directory.CreateTempSubdirectory("mirudeone-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
