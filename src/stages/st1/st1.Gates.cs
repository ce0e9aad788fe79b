/// <summary>Gates A and B, which stay up while a full tank weighs on them, and gate C, which takes both tanks for good.</summary>
public sealed partial class st1
{
    private const string JunctionVisited = "bg206に、初めて入った";

    /// <summary>The first stands on gate A's pan at the start; the second is filled at the tap.</summary>
    private static readonly string[] Tanks = ["z_itm_tank_full_01", "z_itm_tank_full_02"];

    private static readonly WeightedGate
        GateA = new("200", InRoom: "bg_200_obj_door", InRoomMeansOpen: false, Beyond: "bg_205"),
        GateB = new("205", InRoom: "bg_205_obj", InRoomMeansOpen: true, Beyond: "bg_206");

    private void BindGates()
    {
        Bind(GateA);
        Bind(GateB, onEntering: () =>
        {
            if (IsDone(JunctionVisited)) return;
            Hint("2009");
            Done(JunctionVisited);
        });
        Handlers(onTap透明_b200ue_3);
        Sequences(onTap透明_206_left_door, onTap透明_206_left_door_2);
    }

    private void Bind(WeightedGate gate, Action? onEntering = null)
    {
        TapToOpen(gate.WhileShut, gate.ShutView, () =>
        {
            Push(gate.ShutView);
            On(gate.Pan);
            Show(gate.Shutter);
            Hide(gate.TankPutDown);
        });
        TapToOpen(gate.WhileOpen, gate.OpenView, () =>
        {
            Push(gate.OpenView);
            Off([gate.FallenShutter, .. gate.Answers]);
            On(gate.TankOnPan, gate.Doorway);
            Hide(gate.Question);
        });
        TapSequence(gate.Pan, _ => PutTankOn(gate, onEntering));
        TapSequence(gate.Doorway, _ => Ask(gate));
        TapSequence(gate.GoThrough, _ => WalkThrough(gate));
        TapSequence(gate.TakeTank, _ => TakeTankBack(gate));
    }

    /// <summary>Takes the selected tank out of the box and gives its index, or -1 if no tank is selected.</summary>
    private int UseUpTank() => Array.FindIndex(Tanks, UseUp);

    private IEnumerable<Wait> PutTankOn(WeightedGate gate, Action? onEntering)
    {
        var tank = UseUpTank();
        if (tank < 0) yield break;
        Off(CloseButton, gate.Pan, gate.WhileShut);
        On(gate.WhileOpen);
        gate.SaveOpen(true);
        gate.SaveTanks(standing: tank);
        yield return Seconds(0.7);
        yield return Film(0.7, gate.TankPutDown);

        Hide(gate.Shutter, gate.FallenShutter);
        gate.DrawInRoom(open: true);
        On(gate.WayBack);
        yield return Seconds(1.5);

        Close();
        MoveTo(gate.Beyond);
        onEntering?.Invoke();
    }

    private static IEnumerable<Wait> Ask(WeightedGate gate)
    {
        // A view closed and opened again meanwhile would offer the doorway and its answers together, and the tank twice.
        Off(gate.Doorway, CloseButton);
        Show(gate.Question);
        yield return Seconds(0.1);

        On([CloseButton, .. gate.Answers]);
    }

    private IEnumerable<Wait> WalkThrough(WeightedGate gate)
    {
        gate.DropQuestion();
        yield return Seconds(0.5);

        CloseAndHold();
        MoveTo(gate.Beyond);
        On(gate.WayBack);
    }

    private IEnumerable<Wait> TakeTankBack(WeightedGate gate)
    {
        gate.SaveOpen(false);
        gate.DropQuestion();
        // At once, or a quick player could close the view, open it again and slip through behind the falling shutter.
        Off(gate.WhileOpen);
        yield return Seconds(0.5);

        Off(CloseButton);
        Hide(gate.TankOnPan);
        yield return Seconds(0.7);

        Show(gate.FallenShutter);
        gate.DrawInRoom(open: false);
        On(gate.WhileShut);
        Off(gate.WayBack);
        yield return Seconds(0.5);

        var tank = gate.StandingTank;
        Play("get");
        Add(Tanks[tank]);
        gate.SaveTanks(taken: tank);
        yield return Seconds(0.5);

        Close();
    }

    /// <summary>With gate A shut, the corridor would be a trap.</summary>
    private void onTap透明_b200ue_3(SceneObject me)
    {
        MoveTo("bg_206");
        if (IsDone(GateA.ShutFlag)) Off(GateB.WayBack);
    }

    private IEnumerable<Wait> onTap透明_206_left_door(SceneObject me)
    {
        if (!Tanks.Contains(Selected)) yield break;
        if (GateA.IsOpen || GateB.IsOpen)
        {
            Play("false");
            yield return Film(0.2, "透明_err_red_206");

            Hide("透明_err_red_206");
            yield break;
        }
        Done($"proc41_{UseUpTank() + 1}入力成功");
        Off("透明_206_left_door");
        yield return Seconds(0.5);

        Show("206_left_door_obj", "bg_206_obj_one");
        yield return Seconds(0.5);

        On("透明_206_left_door_2");
    }

    private IEnumerable<Wait> onTap透明_206_left_door_2(SceneObject me)
    {
        if (!Tanks.Contains(Selected)) yield break;
        Done($"proc42_{UseUpTank() + 1}入力成功");
        Off("透明_206_left_door_2", CloseButton);
        yield return Seconds(0.5);
        yield return Film(1.0, "206_left_door_ani00");

        RaiseGateC();
        yield return Seconds(1.5);

        Play("progress");
        Close();
        Hint("2011");
    }

    private static void RaiseGateC()
    {
        Hide("206_left_door_ani00", "206_left_door_obj", "206_left_door_cl");
        Show("bg_206_obj");
        Off("透明_bg_206_2");
        On("透明_bg_206_2_2");
    }
}
