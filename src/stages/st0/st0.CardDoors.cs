/// <summary>The two doors that the one card opens. It can be taken back out of either reader.</summary>
public sealed partial class st0
{
    private static readonly CardDoor
        Door2 = new("透明_02_door", "02_door", "bg_02_obj01", "proc2_1入力成功", "proc2_2入力成功", "bg_03", WayBack: ["移動_bg_03_back"]),
        Door4 = new("透明_04_door", "04_right_door", "bg_04_obj_01", "proc16_1入力成功", "proc16_2入力成功", "bg_04_a01", WayBack: []);

    private void BindCardDoors()
    {
        TapSequence(Door2.Slot, _ => PutCardIn(Door2));
        TapSequence(Door4.Slot, _ => PutCardIn(Door4, then: () => HintOnce("proc16_3入力成功", "1013")));
        TapSequence(Door2.Doorway, _ => WalkThrough(Door2, then: () => HintOnce("bg03_初めて入った", "1003")));
        TapSequence(Door4.Doorway, _ => WalkThrough(Door4));
        TapSequence(Door2.CardInSlot, _ => TakeCardBack(Door2));
        TapSequence(Door4.CardInSlot, _ => TakeCardBack(Door4));
    }

    private void HintOnce(string flag, string id)
    {
        if (!IsDone(flag)) Hint(id);
        Done(flag);
    }

    private IEnumerable<Wait> PutCardIn(CardDoor door, Action? then = null)
    {
        if (!UseUp(Card.Item)) yield break;
        Off(CloseButton, door.Slot, door.Reader);
        Done(door.InFlag);
        Done(door.OutFlag, false);
        then?.Invoke();
        yield return Seconds(0.7);
        yield return Film(0.7, door.CardFrames[0]);
        yield return Film(1.0, door.CardFrames[1]);

        Play("card_on");
        Hide(door.CardFrames[..2]);
        Show(door.CardFrames[2], door.Lit, door.InRoom);
        yield return Seconds(1.5);

        CloseAndHold();
        yield return Seconds(0.5);

        On([door.Doorway, CloseButton, door.CardInSlot, door.Reader, .. door.WayBack]);
    }

    private IEnumerable<Wait> TakeCardBack(CardDoor door)
    {
        Off(door.CardInSlot, door.Doorway, CloseButton);
        Done(door.OutFlag);
        Done(door.InFlag, false);
        yield return Seconds(0.7);

        Hide(door.CardFrames[2]);
        yield return Film(0.7, door.CardFrames[1]);

        Hide(door.CardFrames[1], door.Lit, door.InRoom);
        yield return Film(1.3, door.CardFrames[0]);

        Play("get");
        Add(Card.Item);
        Hide(door.CardFrames[0]);
        yield return Seconds(1.3);

        Close();
        On(CloseButton, door.Slot);
        Off(door.WayBack);
    }

    private IEnumerable<Wait> WalkThrough(CardDoor door, Action? then = null)
    {
        Off(CloseButton, door.Doorway, door.Reader);
        Hide(door.Lit);
        yield return Film(0.9, door.Open);

        Close();
        MoveTo(door.Beyond);
        then?.Invoke();
        On(door.Doorway, door.Reader);
        Hide(door.Open);
        Show(door.Lit);
    }

    /// <summary>The two flags are written one after the other, so a kill can leave both set; that counts as taken back.</summary>
    private void Restore(CardDoor door)
    {
        if (!IsDone(door.InFlag) || IsDone(door.OutFlag)) return;
        Remove(Card.Item);
        Off(door.Slot);
        Show(door.CardFrames[2], door.Lit, door.InRoom);
        On([door.Doorway, door.CardInSlot, .. door.WayBack]);
    }

    /// <param name="Reader">The hot-spot that opens the reader's close-up; the others are named after it.</param>
    /// <param name="Pictures">What the names of its pictures begin with.</param>
    /// <param name="InRoom">The picture that shows, from the room, that the card is in.</param>
    /// <param name="InFlag">Set while the card is in.</param>
    /// <param name="OutFlag">Set once it has been taken back.</param>
    /// <param name="Beyond">The room behind the door.</param>
    /// <param name="WayBack">Room moves that work only while the card is in.</param>
    private sealed record CardDoor(
        string Reader, string Pictures, string InRoom, string InFlag, string OutFlag, string Beyond, string[] WayBack)
    {
        public string Slot => Reader + "_up";
        public string CardInSlot => Reader + "_up_2";
        public string Doorway => Reader + "_2";
        public string[] CardFrames => Frames(Pictures + "_up", 0, 2);
        public string Lit => Pictures + "_on";
        public string Open => Pictures + "_open";
    }
}
