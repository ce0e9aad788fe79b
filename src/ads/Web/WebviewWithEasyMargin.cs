using System.Numerics;

namespace com.korumbe;

/// <summary>The place for an embedded web page. The game embeds no browser: this works out margins and shows nothing.</summary>
public sealed class WebviewWithEasyMargin : Script
{
    /// <summary>The address asked for last.</summary>
    public string? url { get; private set; }

    /// <summary>Hears the messages that the page sends.</summary>
    public Action<string>? CallFromJS { get; set; }

    public Action<string>? CallOnError { get; set; }

    public Action<string>? CallOnLoaded { get; set; }

    /// <summary>While this is false, nobody should wait for a page to answer.</summary>
    public bool CanShowPages => false;

    public void setCallFromJS(Action<string> a) => CallFromJS = a;

    public void setCallOnError(Action<string> a) => CallOnError = a;

    public void setCallOnLoaded(Action<string> a) => CallOnLoaded = a;

    /// <summary>Gives each callback that is not set yet one that logs.</summary>
    public void init()
    {
        CallFromJS ??= message => Log.Debug($"CallFromJS[{message}]");
        CallOnError ??= message => Log.Debug($"CallOnError[{message}]");
        CallOnLoaded ??= message => Log.Debug($"CallOnLoaded[{message}]");
        Trace($"画面サイズ width={World.Platform.Display.Width}/heigh={World.Platform.Display.Height}");
    }

    public void setMargin(int l, int t, int r, int b) => Trace($" webview l={l}/t={t}/r={r}/b={b}");

    public void setMarginWith画面密度(int l, int t, int r, int b, int 画面密度) => Trace($" webview l={l}/t={t}/r={r}/b={b}/画面密度={画面密度}");

    /// <summary>Leaves free a rectangle that was laid out for one size of screen, on a screen of another.</summary>
    public void setMarginByRectTransform(Rect rt, Vector2 設定キャンバスサイズ, Vector2 実画面サイズ)
    {
        Trace($" 実際の幅:{実画面サイズ.X}/実際の縦:{実画面サイズ.Y}");

        // Clockwise from the bottom left, with y running up from the foot of the screen.
        var box = rt.OnScreen;
        float foot = World.Screen.Height - box.Bottom, head = World.Screen.Height - box.Y;
        Vector2[] corners = [new(box.X, foot), new(box.X, head), new(box.Right, head), new(box.Right, foot)];
        for (var i = 0; i < corners.Length; i++)
        {
            Trace($" rtの四隅:{i}/x:{corners[i].X}/y={corners[i].Y}/z=0");
            corners[i] *= 実画面サイズ.X / 設定キャンバスサイズ.X;
            Trace($" 実画面サイズで計算した四隅:{i}/x:{corners[i].X}/y={corners[i].Y}/z=0");
        }

        var (l, b) = ((int)corners[0].X, (int)corners[0].Y);
        var (r, t) = ((int)実画面サイズ.X - (int)corners[2].X, (int)実画面サイズ.Y - (int)corners[2].Y);
        Trace($" l:{l}/t:{t}/r:{r}/b:{b}");
        setMargin(l, t, r, b);
    }

    public float getAndroid画面密度() => World.Platform.Display.Density;

    public void setFrame(int x, int y, int width, int height) { }

    public void LoadUrl(string u) => url = u;

    public void show(string u) { }

    public void show() { }

    public void hide() { }

    private static void Trace(string text) => Log.Debug($"WebviewWithEasyMargin:{text}");
}
