using System.Formats.Nrbf;

namespace com.korumbe.adv;

/// <summary>The stored form of the game state: one string-to-string dictionary as an MS-NRBF stream, in Base64.</summary>
public static class SavedRecord
{
    public static string Write(IReadOnlyCollection<KeyValuePair<string, string?>> entries)
    {
        using var stream = new MemoryStream();
        using (var writer = new SavedRecordWriter(stream))
        {
            writer.WriteDictionary(entries);
        }

        return Convert.ToBase64String(stream.ToArray());
    }

    /// <summary>The entries in the order they were written. No type named in the record is ever loaded.</summary>
    /// <exception cref="InvalidDataException">The record is damaged in any way.</exception>
    public static OrderedDictionary<string, string?> Read(string record)
    {
        try
        {
            return Decode(Convert.FromBase64String(record));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder has a dozen kinds of exception for bad input, and they all mean the same to us.
            throw new InvalidDataException($"The saved record is damaged: {error.Message}", error);
        }
    }

    private static OrderedDictionary<string, string?> Decode(byte[] bytes)
    {
        var dictionary = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        if (!dictionary.TypeNameMatches(typeof(Dictionary<string, string>)))
        {
            throw new InvalidDataException("The saved record is not a dictionary of strings.");
        }

        var entries = new OrderedDictionary<string, string?>();
        if (!dictionary.HasMember("KeyValuePairs")) return entries;

        // A few bytes can stand for billions of nulls, so the length is checked before the array is made.
        if (dictionary.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs || pairs.Length > bytes.Length)
        {
            throw new InvalidDataException("The saved record has no list of entries.");
        }

        foreach (var element in pairs.GetArray(allowNulls: false))
        {
            if (element is not ClassRecord pair || pair.GetString("key") is not { } key || !entries.TryAdd(key, pair.GetString("value")))
            {
                throw new InvalidDataException("An entry of the saved record has no key of its own.");
            }
        }

        return entries;
    }
}
