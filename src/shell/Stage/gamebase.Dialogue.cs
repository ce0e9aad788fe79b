/*
 * Shows a dialogue block line by line. セリフセット picks the block and shows its first line; the
 * advance button calls セリフ表示 for the next, and the close button ends it through セリフ閉じる.
 * setup_serifu must run first, since Typewrite writes to the text area it finds.
 */
using com.korumbe;
using com.korumbe.adv;

public sealed partial class gamebase
{
    private TextArea セリフテキスト = null!;
    private kyakuhonManager.脚本内容? 実行中脚本;
    private bool セリフ表示中;

    /// <summary>Starts the dialogue block of that key.</summary>
    public void セリフセット(string イベント名)
    {
        実行中脚本 = kyakuhonManager.get脚本情報(イベント名);
        セリフ表示();
    }

    /// <summary>Shows the block's next line. Until the last one, a cover takes every other tap.</summary>
    public void セリフ表示()
    {
        if (実行中脚本 is null) return;
        セリフ表示中 = true;
        Log.Debug("sss");
        SceneObject.Named("セリフ").set表示可(true, false);
        Run(Typewrite(実行中脚本.getセリフ()));

        // Read after getセリフ, so that it tells whether the line just fetched was the last.
        var isLast = 実行中脚本.セリフ場所 == -1;
        SceneObject.Named("セリフ閉じるボタン").setアクティブ(isLast);
        SceneObject.Named("セリフ送りボタン").setアクティブ(!isLast);
        SceneObject.Named("タッチ不可カバー").setアクティブ(!isLast);
        SceneObject.Named(CloseButton).setアクティブ(false);
    }

    /// <summary>Does nothing at all while no line is shown.</summary>
    public void セリフ閉じる()
    {
        // gamebase calls this on opening an item's close-up, dialogue or not; the test keeps such
        // calls from touching the close button.
        if (!セリフ表示中) return;
        セリフ表示中 = false;
        SceneObject.Named("セリフ閉じるボタン").setアクティブ(false);
        SceneObject.Named("セリフ").set表示可(false, false);
        SceneObject.Named(CloseButton).setアクティブ(true);
    }

    private void setup_serifu()
    {
        SceneObject.Named("セリフ送りボタン").onClick(onTapセリフ送りボタン);
        SceneObject.Named("セリフ閉じるボタン").onClick(onTapセリフ閉じるボタン);
        セリフテキスト = TextArea.Named("セリフテキスト");
    }

    private void onTapセリフ送りボタン(SceneObject me)
    {
        GameEnv.se再生("ok");
        セリフ表示();
    }

    private void onTapセリフ閉じるボタン(SceneObject me)
    {
        GameEnv.se再生("cancel");
        セリフ閉じる();
    }

    private IEnumerable<Wait> Typewrite(string line)
    {
        // The bound is inclusive: "abc" takes four frames, "", "a", "ab" and "abc", and an empty
        // line still clears the old text.
        for (var length = 0; length <= line.Length; length++)
        {
            セリフテキスト.settext(line[..length]);
            yield return Wait.NextFrame;
        }
    }
}
