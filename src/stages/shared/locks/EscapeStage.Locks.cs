namespace Mirudeone.Stages;

public abstract partial class EscapeStage
{
    /// <summary>Binds locks that have a <see cref="CodeLock.Chest"/>.</summary>
    protected void Locks(params CodeLock[] locks)
    {
        foreach (var each in locks) Lock(each, () => Open(each.Chest!));
    }

    /// <summary>Binds a lock. <paramref name="reveal"/> runs once its close-up has closed, with the close button off.</summary>
    protected void Lock(CodeLock codeLock, Func<IEnumerable<Wait>> reveal)
    {
        switch (codeLock)
        {
            case DialLock dials: BindDials(dials, reveal); break;
            case Keypad keypad: BindKeypad(keypad, reveal); break;
            case PointerLock pointer: BindPointer(pointer, reveal); break;
            case TogglePanel panel: BindToggles(panel, reveal); break;
            default: throw new ArgumentException($"A {codeLock.GetType().Name} needs a binding of its own.");
        }
    }

    /// <summary>Re-applies a solved lock, its chest included, and tells whether it is solved.</summary>
    protected static bool Restore(CodeLock codeLock)
    {
        if (codeLock.Flag is null || !IsDone(codeLock.Flag)) return false;
        Off([codeLock.Opener, .. codeLock.AlsoOff]);
        codeLock.ShowAnswer();
        codeLock.Chest?.Uncover();
        codeLock.Chest?.Offer();
        return true;
    }

    /// <summary>What every lock does on its right answer.</summary>
    protected IEnumerable<Wait> Unlock(CodeLock codeLock, Func<IEnumerable<Wait>> reveal)
    {
        Play("true");
        Off([CloseButton, codeLock.Opener, .. codeLock.AlsoOff]);
        if (codeLock.Flag is { } flag) Done(flag);
        yield return Seconds(codeLock.Pause);

        // A quick player may have closed the lock between the last key and its check.
        if (基礎.UpViews.表示中のview名 == codeLock.View) CloseAndHold();
        yield return Seconds(codeLock.RevealDelay);
        yield return Run(reveal());
    }

    protected IEnumerable<Wait> Open(Chest chest)
    {
        chest.Uncover();
        yield return Seconds(0.5);

        chest.Offer();
        if (基礎.UpViews.表示中か) On(CloseButton);
    }

    /// <summary>Binds a check button: a wrong answer only sounds, a right one unlocks.</summary>
    protected void CheckButton(string button, Func<bool> isRight, CodeLock codeLock, Func<IEnumerable<Wait>> reveal) => Tap(button, me =>
    {
        CloseDialogue();
        if (!isRight())
        {
            Play("false");
            return;
        }
        Off(button);
        me.Run(Unlock(codeLock, reveal));
    });

    /// <summary>Binds a maze. After the last fork and a pause, one of the two endings runs.</summary>
    protected void PathMaze(Maze maze, Action right, Func<IEnumerable<Wait>> wrong)
    {
        var walk = new CodeEntry(maze.Answer);
        var ways = Maze.Ways.Select(way => way.HotSpot).ToArray();
        Tap(maze.Entrance, _ =>
        {
            Close();
            MoveTo(Maze.Room);
            walk.Clear();
            MarkFork();
        });
        foreach (var way in Maze.Ways) TapSequence(way.HotSpot, _ => Step(way));

        void MarkFork()
        {
            Hide(maze.Waymarks);
            Show(maze.Waymarks.Skip(walk.Count).Take(1));
        }

        IEnumerable<Wait> Step(Keypad.Key way)
        {
            Play("push");
            CloseDialogue();
            Off(ways);
            yield return Seconds(maze.StepSeconds);
            yield return Film(maze.StepSeconds, Maze.Stride, way.Flash);

            Hide(Maze.Stride, way.Flash);
            var isLast = walk.Press(way.Value);
            MarkFork();
            if (isLast) Run(lock_e_入力成功());
            else On(ways);
        }

        IEnumerable<Wait> lock_e_入力成功()
        {
            if (walk.IsRight)
            {
                Play("true");
                yield return Seconds(1.5);
                right();
                yield break;
            }
            walk.Clear();
            yield return Seconds(1);
            yield return Run(wrong());
        }
    }

    private void BindDials(DialLock dials, Func<IEnumerable<Wait>> reveal)
    {
        CloseUps((dials.Opener, dials.View));
        Dials(dials.Dials);
        CheckButton(dials.CheckButton, () => dials.ShowsAnswer, dials, reveal);
    }

    private void BindToggles(TogglePanel panel, Func<IEnumerable<Wait>> reveal)
    {
        CloseUps((panel.Opener, panel.View));
        foreach (var lamp in panel.Lamps)
        {
            Tap("透明_" + lamp, _ =>
            {
                Play("push");
                if (IsShown(lamp)) Hide(lamp);
                else Show(lamp);
            });
        }
        CheckButton(panel.CheckButton, () => panel.ShowsAnswer, panel, reveal);
    }

    /// <summary>
    /// Binds a keypad. Every tap on a key counts, however fast the taps come: a key takes taps while it flashes, and
    /// the press that completes a code is judged as it is made, so that the next press begins a new entry.
    /// </summary>
    private void BindKeypad(Keypad keypad, Func<IEnumerable<Wait>> reveal)
    {
        var entry = new CodeEntry(keypad.Answer);
        var solved = false;
        var lit = new Dictionary<string, int>();
        TapToOpen(keypad.Opener, keypad.View, () =>
        {
            Push(keypad.View);
            entry.Clear();
        });
        foreach (var key in keypad.Keys) TapSequence(key.HotSpot, _ => Press(key));

        IEnumerable<Wait> Press(Keypad.Key key)
        {
            Play("push");
            CloseDialogue();
            bool? isRight = null;
            if (!solved && entry.Press(key.Value))
            {
                isRight = entry.IsRight;
                solved = isRight.Value;
                entry.Clear();
            }
            lit[key.Flash] = lit.GetValueOrDefault(key.Flash) + 1;
            Show(key.Flash);
            yield return Seconds(keypad.FlashSeconds);

            if (--lit[key.Flash] == 0) Hide(key.Flash);
            if (isRight is { } right) Run(right ? Unlock(keypad, reveal) : Refuse());
        }

        IEnumerable<Wait> Refuse()
        {
            Play("false");
            Show(keypad.WrongFlash);
            yield return Seconds(0.1);

            Hide(keypad.WrongFlash);
        }
    }
}
