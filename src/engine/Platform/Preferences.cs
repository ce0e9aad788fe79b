using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mirudeone.Engine;

/// <summary>Strings and integers by key, kept in one JSON file. A change lasts only once <see cref="Save"/> has run.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly OrderedDictionary<string, object> values = [];
    private readonly List<string> keptAside = [];
    private readonly string path;

    /// <exception cref="UnreadablePreferencesException">The file is there, but cannot be read; it is left as it is.</exception>
    public Preferences(string folder)
    {
        path = Path.GetFullPath(Path.Combine(folder, FileName));
        Load();
    }

    public static Preferences Current => World.Current.Preferences;

    /// <summary>Why the latest save did not reach the disk; none once one has.</summary>
    public SaveProblem? Problem { get; private set; }

    /// <summary>Saves that did not reach the disk since the start.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>The copies of damaged files that were kept beside this one, in the order they were made.</summary>
    public IReadOnlyList<string> KeptAside => keptAside;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => values[key] = value;

    public void SetInt(string key, int value) => values[key] = value;

    /// <summary>
    /// Replaces the file in one step, so that a kill leaves either the old one or the new one, whole, and then makes the
    /// folder's new entry durable where the system allows it.
    /// </summary>
    /// <returns>False if the file cannot be written. Only the first of several such failures in a row is logged.</returns>
    public bool Save()
    {
        var draft = path + ".new";
        try
        {
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!).FullName;
            using (var file = File.Create(draft))
            {
                Write(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            FolderSync.Flush(folder);
            if (Problem is not null) Log.Warning($"Saving to {path} works again.");
            Problem = null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (Problem is null) Log.Error($"Cannot save to {path}: {failure.Message}");
            Problem = SaveProblems.Of(failure);
            FailedSaves++;
        }
        return Problem is null;
    }

    /// <summary>Copies the file as it stands now beside it, for a part of it that cannot be read.</summary>
    /// <returns>Where the copy is; none if it could not be made.</returns>
    public string? KeepCopyAside()
    {
        var aside = FreeNameAside();
        try
        {
            File.Copy(path, aside);
            keptAside.Add(aside);
            return aside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot copy {path} to {aside}: {failure.Message}");
            return null;
        }
    }

    private void Write(Stream file)
    {
        using var json = new Utf8JsonWriter(file, new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number) json.WriteNumber(key, number);
            else json.WriteString(key, (string)value);
        }
        json.WriteEndObject();
    }

    private void Load()
    {
        byte[] text;
        try
        {
            text = File.ReadAllBytes(path);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The file may be whole: starting afresh would write over it at the first step.
            throw new UnreadablePreferencesException(path, failure);
        }

        try
        {
            using var json = JsonDocument.Parse(text);
            foreach (var (key, value) in json.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value)))
            {
                // A value of any other kind reads as absent; it is no reason to give up the rest.
                if (value.ValueKind == JsonValueKind.String) values[key] = value.GetString()!;
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)) values[key] = number;
            }
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            values.Clear();
            Log.Error($"Cannot read {path} ({damage.Message}); {SetAside()}. Starting afresh.");
        }
    }

    private string SetAside()
    {
        var aside = FreeNameAside();
        try
        {
            File.Move(path, aside);
            keptAside.Add(aside);
            return $"it is kept as {aside}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return "it could not be moved aside";
        }
    }

    private string FreeNameAside() => Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
}

/// <summary>The preferences file is there but cannot be opened or read, for a reason other than damage to what it holds.</summary>
public sealed class UnreadablePreferencesException(string path, Exception reason)
    : IOException($"Cannot read {path}: {reason.Message}", reason)
{
    public string FilePath { get; } = path;
}
