using System.Xml;

namespace com.korumbe;

/// <summary>Fetches one of the server's enciphered XML documents.</summary>
public sealed class XmlLoader : Script
{
    public XmlDocument doc { get; private set; } = new();

    public bool 読込済 { get; private set; }

    /// <summary>After a failure: which address failed and why, in one line.</summary>
    public string Failure { get; private set; } = "";

    /// <summary>Copies every "conf" element into the preferences, and saves them.</summary>
    public static void saveVarsToPlayerPrefsFromXmlLoader(XmlLoader x)
    {
        foreach (XmlElement conf in x.doc.GetElementsByTagName("conf"))
        {
            Preferences.Current.SetString(conf.GetAttribute("name"), conf.GetAttribute("value"));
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
