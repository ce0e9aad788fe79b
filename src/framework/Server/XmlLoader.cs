using System.Text.RegularExpressions;
using System.Xml;

namespace com.korumbe;

/// <summary>Fetches one of the server's enciphered XML documents.</summary>
public sealed class XmlLoader : Script
{
    public XmlDocument doc { get; private set; } = new();

    public bool 読込済 { get; private set; }

    /// <summary>After a failure: which address failed and why, in one line.</summary>
    public string Failure { get; private set; } = "";

    /// <summary>
    /// Keys that the game writes itself: the game records, the save slot, the installation's id and the hint unlocks. A
    /// document that named one would replace the player's own progress, id or hints.
    /// </summary>
    private static readonly Regex PlayersOwn = new("^(korumbedata_.*|指定スロット|uuid|.+ヒント[123])$", RegexOptions.Singleline);

    /// <summary>Copies every "conf" element that holds a setting into the preferences, and saves them.</summary>
    public static void saveVarsToPlayerPrefsFromXmlLoader(XmlLoader x)
    {
        foreach (XmlElement conf in x.doc.GetElementsByTagName("conf"))
        {
            var name = conf.GetAttribute("name");
            if (PlayersOwn.IsMatch(name)) Log.Error($"The configuration may not set \"{name}\", which the game keeps itself; it is skipped.");
            else Preferences.Current.SetString(name, conf.GetAttribute("value"));
        }
        Preferences.Current.Save();
    }

    /// <summary>Calls <paramref name="onError"/> whatever goes wrong, a failure inside <paramref name="onComplete"/> included.</summary>
    public IEnumerable<Wait> LoadingXml(string url, Action<XmlDocument> onComplete, Action onError)
    {
        Log.Debug(url);
        var download = new Download(url);
        yield return download;

        if (!download.Completed)
        {
            Log.Debug("cannt load confstring");
            NoteFailure(url, download.Failure);
            onError();
            yield break;
        }
        if (!TryDeliver(url, download.Text, onComplete)) onError();
        yield return Wait.NextFrame;
    }

    public string getString(string path) => doc.SelectSingleNode(path)?.Value ?? "";

    public string getInt(string path) => getString(path);

    public int getRandInRange(string path) => 55;

    private bool TryDeliver(string url, string body, Action<XmlDocument> onComplete)
    {
        var loggable = body;
        Log.Debug(url + loggable);
        try
        {
            // The deciphered text holds the ad networks' keys, so the log gets only its length.
            var text = Crypt.Decrypt(body);
            loggable = $" ({text.Length} characters)";
            Log.Debug(url + loggable);

            doc = SafeXml.Parse(text);
            読込済 = true;
            onComplete(doc);
            return true;
        }
        catch (Exception failure)
        {
            Log.Debug(url + loggable + failure);
            NoteFailure(url, $"the answer is not a readable document ({failure.Message})");
            return false;
        }
    }

    /// <summary>The reason may quote the server, whose control characters must not reach the terminal.</summary>
    private void NoteFailure(string url, string reason) =>
        Failure = $"{url}: {string.Concat(reason.Select(letter => char.IsControl(letter) ? ' ' : letter))}";
}
