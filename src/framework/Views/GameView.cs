namespace com.korumbe.adv;

/// <summary>One panel of a view set. It waits off screen where it was created, and is shown by moving to (0, 0).</summary>
public sealed class GameView : Script
{
    private Vector2 firstpos;

    /// <summary>The set to register with, if not the parent's.</summary>
    public string 管理Views名 => Node.Setting(nameof(管理Views名)) ?? "";

    private Rect myRectTransform => Node.Rect;

    public void show() => myRectTransform.Position = Vector2.Zero;

    public void hide() => myRectTransform.Position = firstpos;

    protected override void OnCreate()
    {
        firstpos = myRectTransform.Position;
        var views = 管理Views名 == "" ? Node.Parent?.Get<GameViews>() : GameViews.Find(管理Views名);
        if (views is not null) views.regist(Node.Name, this);
        else if (管理Views名 != "") Log.Error("GameViewの登録中にエラー。GameViewsの名前が不正です");
        else Log.Error($"管理Views名が未指定のGameViewのParentにGameViewsが存在しません。name={Node.Name}");
    }
}
