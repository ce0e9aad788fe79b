using com.korumbe.adv;

/// <summary>A panel that shows one text.</summary>
public sealed class TextArea : Script
{
    private Text? textbody;

    public static TextArea? Find(string objname) => Node.Find(objname)?.Get<TextArea>();

    /// <summary>As <see cref="Find"/>, for a panel that the scenes must have.</summary>
    public static TextArea Named(string objname) => Find(objname) ?? throw new MissingObjectException(objname);

    public void settext(string str)
    {
        if (textbody is null) Log.Debug("テキストエリアの子にTextがありません");
        else textbody.Value = str;
    }

    protected override void OnCreate()
    {
        var texts = Node.GetAll<Text>();
        if (texts.Count == 0) Log.Debug("エラー：テキストエリアの子にTextがありません");
        if (texts.Count > 1) Log.Debug("エラー：テキストエリアの子に複数のTextがあります");
        textbody = texts.FirstOrDefault();
    }
}
