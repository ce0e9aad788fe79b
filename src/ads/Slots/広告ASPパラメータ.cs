namespace com.korumbe.ad;

public sealed record 広告ASPパラメータ(string パラメーター名, string 値)
{
    /// <summary>The value as a log may show it: an API key is masked.</summary>
    public string LoggedValue => パラメーター名 == "apikey" ? "****" : 値;

    public override string ToString() => $"{パラメーター名}={LoggedValue}/";
}
