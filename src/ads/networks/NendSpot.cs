using System.Globalization;

namespace Mirudeone.AdNetworks;

/// <summary>An account's place for one ad.</summary>
public sealed record NendSpot(string ApiKey, int Id)
{
    /// <exception cref="FormatException">The id is no whole number.</exception>
    public static NendSpot Parse(string apiKey, string id) => int.TryParse(id, CultureInfo.InvariantCulture, out var number)
        ? new(apiKey, number)
        : throw new FormatException($"The spot id \"{id}\" is no whole number.");

    /// <summary>Leaves the key out.</summary>
    public override string ToString() => $"[spot {Id}]";
}
