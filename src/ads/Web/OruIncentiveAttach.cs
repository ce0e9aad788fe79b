namespace com.korumbe.ad;

/// <summary>A reward ad that is a full-screen web page, which tells the game whether it was clicked or closed.</summary>
public sealed class OruIncentiveAttach() : AdAttach("url")
{
    private static readonly PerRun<Action<bool>?> onfinish = new();
    private static readonly PerRun<Action?> onerror = new();

    private string url = "";

    public WebviewWithEasyMargin? webview { get; private set; }

    public bool 表示中 { get; private set; }

    /// <summary>A page reports no start, so the callback is never called.</summary>
    public void setOnStart(Action? a) { }

    /// <summary>The callback is told whether the page was closed without a click, in which case no reward is due.</summary>
    public void setOnFinish(Action<bool>? a) => onfinish.Value = a;

    /// <summary>The callback hears that the page cannot be shown.</summary>
    public void setOnError(Action? a) => onerror.Value = a;

    public override void build()
    {
        webview = Node.Add<WebviewWithEasyMargin>();
        webview.CallFromJS = OnPageMessage;
        webview.init();
        webview.setMarginWith画面密度(0, 0, 0, 0, 1);
        url = plist["url"];
        Log.Debug($"ADINCENTIVE URL={url}");
        webview.LoadUrl(url);
    }

    public override void show() => Run(doShow());

    public void hide()
    {
        webview?.hide();
        表示中 = false;
    }

    private IEnumerable<Wait> doShow()
    {
        webview?.LoadUrl("about:blank");
        yield return Wait.Seconds(0.5);

        webview?.LoadUrl(url);
        webview?.show();
        表示中 = true;
        if (webview is not { CanShowPages: true }) onerror.Value?.Invoke();
    }

    private void OnPageMessage(string message)
    {
        const string closed = "action=pelvoad_close", clicked = "action=pelvoad_clicked";
        if (message is not (closed or clicked)) return;

        onfinish.Value?.Invoke(message == closed);
        webview?.hide();
    }
}
