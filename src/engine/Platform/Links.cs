namespace Mirudeone.Engine;

public static class Links
{
    /// <summary>Opens a web page or a mail composer. Addresses may come from a server, so no other kind is let through.</summary>
    public static void Open(string address)
    {
        if (IsWebOrMail(address) && !address.Any(char.IsControl)) World.Current.Platform.OpenUrl(address);
        else Log.Error($"Only http, https and mailto addresses are opened, not {address}");
    }

    private static bool IsWebOrMail(string address) =>
        ((string[])["http://", "https://", "mailto:"]).Any(scheme => address.StartsWith(scheme, StringComparison.OrdinalIgnoreCase));
}
