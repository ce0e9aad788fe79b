using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mirudeone.Engine;

/// <summary>Strings and integers by key, kept in one JSON file. A change lasts only once <see cref="Save"/> has run.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly OrderedDictionary<string, object> values = [];
    private readonly string path;
    private bool lastSaveFailed;

    public Preferences(string folder)
    {
        path = Path.GetFullPath(Path.Combine(folder, FileName));
        if (File.Exists(path)) Load();
    }

    public static Preferences Current => World.Current.Preferences;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => values[key] = value;

    public void SetInt(string key, int value) => values[key] = value;

    /// <summary>Replaces the file in one step, so that a kill leaves either the old one or the new one, whole.</summary>
    /// <returns>False if the file cannot be written. Only the first of several such failures in a row is logged.</returns>
    public bool Save()
    {
        var draft = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = File.Create(draft))
            {
                Write(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            lastSaveFailed = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!lastSaveFailed) Log.Error($"Cannot save to {path}: {failure.Message}");
            lastSaveFailed = true;
        }
        return !lastSaveFailed;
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
        try
        {
            using var file = File.OpenRead(path);
            using var json = JsonDocument.Parse(file);
            foreach (var (key, value) in json.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value)))
            {
                // A value of any other kind reads as absent; it is no reason to give up the rest.
                if (value.ValueKind == JsonValueKind.String) values[key] = value.GetString()!;
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)) values[key] = number;
            }
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Error($"Cannot read {path} ({failure.Message}); {SetAside()}. Starting afresh.");
        }
    }

    private string SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside);
            return $"it is kept as {Path.GetFileName(aside)}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return "it could not be moved aside";
        }
    }
}
