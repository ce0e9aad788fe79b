/*
 * Wires a lock whose code is the order of its turns. The local functions share one CodeEntry: a
 * turn that moves the pointer is pressed into it, and a full entry leads to the reveal or to a
 * refusal. Clearing the entry and rewinding the pointer go together in StartAfresh.
 */
namespace Mirudeone.Stages;

public abstract partial class EscapeStage
{
    private void BindPointer(PointerLock pointer, Func<IEnumerable<Wait>> reveal)
    {
        var entry = new CodeEntry(pointer.Answer);
        TapToOpen(pointer.Opener, pointer.View, () =>
        {
            Push(pointer.View);
            if (pointer.Reset is null) StartAfresh();
        });
        foreach (var key in pointer.Keys) Tap(key.HotSpot, _ => Turn(key));
        if (pointer.Reset is { } resetKey) TapSequence(resetKey.HotSpot, _ => SpringBack(resetKey));

        void Turn(PointerLock.Key key)
        {
            // The full entry is tested first, so the pointer stays put while a verdict plays. A
            // turn against a stop never reaches the entry.
            if (entry.IsComplete || !pointer.Turn(key)) return;
            Play("push");
            if (entry.Press(key.Value)) Run(entry.IsRight ? Unlock(pointer, reveal) : Refuse());
        }

        IEnumerable<Wait> Refuse()
        {
            Play("false");
            if (pointer.Reset is { } reset)
            {
                Off(pointer.HotSpots);
                yield return Run(SpringBack(reset));
                On(pointer.HotSpots);
            }
            else
            {
                // The entry stays full until the pointer is back, so that a turn in between is not counted.
                yield return Seconds(0.3);
                StartAfresh();
            }
        }

        IEnumerable<Wait> SpringBack(PointerLock.ResetKey reset)
        {
            StartAfresh();
            yield return Film(0.2, reset.Flash);
            Hide(reset.Flash);
        }

        void StartAfresh()
        {
            entry.Clear();
            pointer.Rewind();
        }
    }
}
