using com.korumbe;

/// <summary>The cipher of the server's documents, and preferences kept under it.</summary>
public static class Crypt
{
    private static readonly PerRun<CipherKey?> setting = new();

    /// <summary>Must be the server's, so it is set from outside when the game starts.</summary>
    public static CipherKey Key
    {
        get => setting.Value ?? throw new InvalidOperationException("The cipher's key has not been set.");
        set => setting.Value = value;
    }

    public static string sKy => Key.Key;

    public static string sIV => Key.Vector;

    public static string Encrypt(string text) => Rijndael256.Encipher(text, Key);

    public static string Decrypt(string text)
    {
        Log.Debug(text);
        return Rijndael256.Decipher(text, Key);
    }

    public static bool HasKey(string key) => Preferences.Current.HasKey(Encrypt(key));

    public static string GetRaw(string key) => Preferences.Current.GetString(Encrypt(key));

    public static string GetString(string key, string def = "") => HasKey(key) ? Decrypt(GetRaw(key)) : def;

    public static int GetInt(string key, int def = 0) => Util.WholeNumber(GetString(key), def);

    public static void SetString(string key, string val) => Preferences.Current.SetString(Encrypt(key), Encrypt(val));

    public static void SetInt(string key, int val) => SetString(key, $"{val}");
}
