namespace com.korumbe.ad;

/// <summary>What every adapter has: the parameters that its network knows, each "" until the configuration gives it.</summary>
public abstract class AdAttach(params string[] keys) : Script
{
    protected OrderedDictionary<string, string> plist { get; } = new(keys.Select(key => KeyValuePair.Create(key, "")));

    /// <summary>A key that the network does not know is ignored.</summary>
    public void setparam(string k, string v)
    {
        if (plist.ContainsKey(k)) plist[k] = v;
    }

    /// <summary>Creates the network's ad and starts loading it.</summary>
    public abstract void build();

    public abstract void show();

    public void dump() => Log.Debug(ToString());

    public override string ToString() => string.Concat(plist.Select(entry => new 広告ASPパラメータ(entry.Key, entry.Value)));
}
