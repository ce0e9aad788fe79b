using com.korumbe;

/// <summary>Builds and sends the requests to the game's server.</summary>
internal static class Requests
{
    /// <summary>Fills a template with this build's values and, where it asks for them, the installation's id and a stage.</summary>
    public static string Fill(string template, string? stage = null)
    {
        OrderedDictionary<string, string> values = new() { ["OS"] = Constans.OS, ["バージョン"] = Constans.バージョン, ["aid"] = Constans.aid };
        if (template.Contains("#固有ID#")) values["固有ID"] = GameEnv.get固有ID();
        if (stage is not null) values["ステージ"] = stage;
        return Util.replaceUrl(template, values);
    }

    /// <summary>Sends a request whose answer does not matter.</summary>
    public static IEnumerable<Wait> Report(string url)
    {
        var download = new Download(url);
        yield return download;
        if (!download.Completed) Log.Debug("cannt load confstring");
    }
}
