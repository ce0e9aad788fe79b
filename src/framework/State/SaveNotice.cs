namespace com.korumbe.adv;

/// <summary>
/// Tells the player, over whatever is showing, while the save fails, and once at start-up when a saved game could not be
/// read and where its copy was kept. It lasts for the whole run.
/// </summary>
public sealed class SaveNotice : Script, IEveryFrame
{
    public const string FailedStrip = "セーブ失敗帯", FailedReason = "セーブ失敗理由";
    public const string Unreadable = "読み込み失敗", UnreadableCopy = "読み込み失敗の写し", UnreadableClose = "読み込み失敗とじる";

    private static readonly PerRun<SaveNotice?> instance = new();

    private Node strip = null!, unreadable = null!;
    private SaveProblem? shownProblem;
    private int toldAside;

    /// <summary>The reason in a few words, as the strip gives it.</summary>
    public static string Reason(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "ディスクがいっぱいです",
        SaveProblem.NotAllowed => "書き込みが禁止されています",
        SaveProblem.NoFolder => "保存先のフォルダがありません",
        _ => "ディスクに書き込めません",
    };

    public void OnFrame()
    {
        var preferences = Preferences.Current;
        if (preferences.Problem != shownProblem)
        {
            shownProblem = preferences.Problem;
            strip.IsActive = shownProblem is not null;
            if (shownProblem is { } problem) Text(FailedReason).settext($"セーブできません：{Reason(problem)}");
        }
        if (preferences.KeptAside.Count > toldAside)
        {
            toldAside = preferences.KeptAside.Count;
            Text(UnreadableCopy).settext(preferences.KeptAside[^1]);
            unreadable.IsActive = true;
        }
    }

    protected override void OnCreate()
    {
        if (!instance.Claim(this)) return;

        strip = Part(FailedStrip);
        unreadable = Part(Unreadable);
        strip.IsActive = unreadable.IsActive = false;
        Part(UnreadableClose).GetOrAdd<Button>().AddListener(() => unreadable.IsActive = false);
    }

    /// <summary>Tries the folder at once, so that one which cannot be written is told on the title, before any play.</summary>
    protected override void OnStart() => Preferences.Current.Save();

    private Node Part(string name) => Node.SelfAndDescendants().First(node => node.Name == name);

    /// <summary>Found while its panel is hidden, too.</summary>
    private TextArea Text(string name) => Part(name).Get<TextArea>()!;
}
