using System.Globalization;

namespace com.korumbe;

public static class Util
{
    /// <summary>Replaces each "#key#" by its value, in the order given and without escaping.</summary>
    public static string replaceUrl(string url, IEnumerable<KeyValuePair<string, string>> param) =>
        param.Aggregate(url, (text, entry) => text.Replace($"#{entry.Key}#", entry.Value, StringComparison.Ordinal));

    /// <summary>Reads a setting or saved value; whatever is not a whole number counts as the default.</summary>
    public static int WholeNumber(string text, int fallback) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : fallback;
}
