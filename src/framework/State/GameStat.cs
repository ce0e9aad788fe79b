namespace com.korumbe.adv;

/// <summary>The whole game state: text by key, written through to the preferences at every change.</summary>
public sealed class GameStat : Script
{
    private static readonly PerRun<GameStat?> newest = new();

    private OrderedDictionary<string, string?> 状態リスト = [];
    private int スロット番号;

    public static GameStat instance => newest.Value ?? throw new InvalidOperationException("No scene with a GameStat has been loaded.");

    /// <summary>In the order in which the keys were first written.</summary>
    public static IReadOnlyDictionary<string, string?> Entries => instance.状態リスト;

    private static string SlotKey => $"korumbedata_{instance.スロット番号}";

    public static void set状態(string key, bool b) => set値(key, b ? "true" : "false");

    /// <summary>Stores "true" for 0 or less, "false" for more.</summary>
    public static void set状態(string key, int b) => set状態(key, b <= 0);

    public static bool get状態(string key, bool b) => instance.状態リスト.TryGetValue(key, out var value) ? value == "true" : b;

    public static void set値(string key, string value)
    {
        instance.状態リスト[key] = value;
        save();
    }

    public static string get値(string key, string value) => instance.状態リスト.GetValueOrDefault(key) ?? value;

    public static void delete状態(string key)
    {
        if (instance.状態リスト.Remove(key)) save();
    }

    public static void allclear()
    {
        instance.状態リスト.Clear();
        save();
    }

    public static void setスロット(int i) => instance.スロット番号 = i;

    public static int getスロット番号() => instance.スロット番号;

    public static void save() => Save(SlotKey, instance.状態リスト);

    public static void load() => instance.状態リスト = Load(SlotKey) ?? [];

    /// <summary>Saves the record under that preference key; "false" if it did not reach the disk.</summary>
    public static string Save(string key, IReadOnlyCollection<KeyValuePair<string, string?>> entries)
    {
        Preferences.Current.SetString(key, SavedRecord.Write(entries));
        if (Preferences.Current.Save()) return "true";
        Log.Debug("セーブで例外発生");
        return "false";
    }

    /// <summary>
    /// None if there is no record, or none that can be read. A damaged one is copied aside at once, since the next save
    /// writes over it.
    /// </summary>
    public static OrderedDictionary<string, string?>? Load(string key)
    {
        if (!Preferences.Current.HasKey(key))
        {
            Log.Debug("読み込みできませんでした");
            return null;
        }
        try
        {
            return SavedRecord.Read(Preferences.Current.GetString(key));
        }
        catch (InvalidDataException failure)
        {
            Log.Debug($"読み込みできませんでした: {failure.Message}");
            var copy = Preferences.Current.KeepCopyAside();
            Log.Error($"The saved game {key} cannot be read ({failure.Message}); "
                + (copy is null ? "no copy of it could be kept." : $"it is kept in {copy}."));
            return null;
        }
    }

    public override string ToString() => string.Concat(状態リスト.Select(entry => $"{entry.Key}[{entry.Value}]\n"));

    protected override void OnCreate()
    {
        newest.Value = this;
        スロット番号 = Preferences.Current.GetInt("指定スロット");
        load();
    }
}
