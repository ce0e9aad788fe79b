namespace Mirudeone.Stages;

/// <summary>The names and the saved flags of a gate that a tank holds open. It has one close-up while open and one while shut.</summary>
/// <param name="Room">The number of the room that it stands in.</param>
/// <param name="InRoom">The picture that shows its state from the room.</param>
/// <param name="InRoomMeansOpen">Which state that picture shows.</param>
/// <param name="Beyond">The room behind it.</param>
internal sealed record WeightedGate(string Room, string InRoom, bool InRoomMeansOpen, string Beyond)
{
    private static readonly string[] TankNames = ["ポリタンク１", "ポリタンク２"];

    public string WhileOpen => $"透明_b{Room}_2";
    public string WhileShut => $"透明_b{Room}_2_2";
    public string WayBack => $"移動_{Beyond}_back";

    public string OpenView => $"up_{Room}_door";
    public string TankOnPan => $"{Room}_door_ani00";
    public string FallenShutter => $"{Room}_door_cl";
    public string Doorway => $"透明_{Room}_door";
    public string Question => $"up{Room}_door_yn";
    public string GoThrough => $"透明_{Room}_door_yes";
    public string TakeTank => $"透明_{Room}_door_pori";
    public string[] Answers => [GoThrough, TakeTank];

    public string ShutView => $"up_{Room}_door_2";
    public string Shutter => $"{Room}_door_cl_2";
    public string TankPutDown => $"{Room}_door_ani00_2";
    public string Pan => $"透明_{Room}_door_pori_2";

    public string ShutFlag => $"bg{Room}_閉まってる";
    private string OpenFlag => $"bg{Room}_空いてる";

    public bool IsOpen => IsShown(InRoom) == InRoomMeansOpen;

    /// <summary>The index of the tank on the pan. A gate with no record of one has stood open from the start, on the first.</summary>
    public int StandingTank => IsDone(StandingFlag(1)) ? 1 : 0;

    public void DrawInRoom(bool open)
    {
        if (open == InRoomMeansOpen) Show(InRoom);
        else Hide(InRoom);
    }

    public void DropQuestion()
    {
        Off([.. Answers, Doorway]);
        Hide(Question);
    }

    public void SaveOpen(bool open)
    {
        Done(ShutFlag, !open);
        Done(OpenFlag, open);
    }

    /// <summary>Saves, by index, the tank that stands on the pan or the one that has just been taken from it.</summary>
    public void SaveTanks(int? standing = null, int? taken = null)
    {
        foreach (var (tank, name) in TankNames.Index())
        {
            Done(StandingFlag(tank), tank == standing);
            Done($"bg{Room}_{name}を、取った", tank == taken);
        }
    }

    /// <summary>The flags outlive a restart but the tanks' places do not, so stale flags would hand out the wrong tank.</summary>
    public void ForgetLastVisit()
    {
        if (!IsDone(ShutFlag) && !IsDone(OpenFlag) && !IsDone(StandingFlag(0)) && !IsDone(StandingFlag(1))) return;
        SaveOpen(IsOpen);
        SaveTanks();
    }

    private string StandingFlag(int tank) => $"bg{Room}_{TankNames[tank]}が置いてある";
}
