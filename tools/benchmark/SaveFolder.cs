namespace Mirudeone.Benchmark;

/// <summary>A data folder on a real disk, so that saving costs what it costs a player.</summary>
internal sealed class SaveFolder : IDisposable
{
    /// <param name="stage">Where "continue" leads; without one it is a fresh install.</param>
    public SaveFolder(int? stage = null)
    {
        Path = Directory.CreateDirectory(System.IO.Path.Combine(Home, "mirudeone")).FullName;
        if (stage is not null) new Player(new(Path, stage)).Dispose();
    }

    /// <summary>Stands for the user's own data folder, in which the game keeps its folder <see cref="Path"/>.</summary>
    public string Home { get; } = Directory.CreateDirectory($"{Subject.Repository}/artifacts/saves/{Guid.NewGuid():N}").FullName;

    public string Path { get; }

    public TempFolder Copy()
    {
        var copy = new TempFolder();
        foreach (var file in new DirectoryInfo(Path).GetFiles()) file.CopyTo(System.IO.Path.Combine(copy.Path, file.Name));
        return copy;
    }

    public void Dispose() => Directory.Delete(Home, recursive: true);
}
