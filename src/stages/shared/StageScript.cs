namespace Mirudeone.Stages;

/// <summary>What every stage is: a script with a stage base, that binds its hot-spots once the interface stands.</summary>
public abstract class StageScript : Script
{
    private const string HandlerPrefix = "onTap";

    public gamebase 基礎 { get; private set; } = null!;

    protected abstract int Number { get; }

    /// <summary>The stage's piece of music, which is made while the stage is read.</summary>
    protected string Theme => StageMusic.Of(Number);

    protected sealed override void OnCreate()
    {
        基礎 = Node.Add<gamebase>();
        基礎.onCompleteSetup = () =>
        {
            GameStat.set値(Progress.StageKey, $"{Number}");
            setup();
        };
    }

    /// <summary>Binds the hot-spots and shows the first room. The stage's number has just been saved.</summary>
    protected abstract void setup();

    protected void MoveTo(string room)
    {
        基礎.Views.set順序([room]);
        基礎.Views.show(room, false);
    }

    /// <summary>Opens a close-up on top of those that are open, which turns the close button on.</summary>
    protected void Push(string closeUp) => 基礎.UpViews.showTop(closeUp);

    /// <summary>Opens a close-up in place of all that are open, which turns the close button on.</summary>
    protected void ShowAlone(string closeUp) => 基礎.UpViews.show(closeUp, false);

    /// <summary>Closes the top close-up. The close button is on afterwards only if another lies beneath.</summary>
    protected void Close() => 基礎.onTap閉じるボタン(null);

    /// <summary>Closes the top close-up and keeps the player from closing the next.</summary>
    protected void CloseAndHold()
    {
        Close();
        Off(CloseButton);
    }

    protected void CloseDialogue() => 基礎.セリフ閉じる();

    /// <summary>Shows the pictures one after another, waiting that long after each. They stay shown.</summary>
    protected Wait Film(double seconds, params IEnumerable<string> pictures) => Run(OneByOne(seconds, pictures, hideEach: false));

    /// <summary>Shows each picture for that long and hides it again, one after another.</summary>
    protected Wait Flip(double seconds, params IEnumerable<string> pictures) => Run(OneByOne(seconds, pictures, hideEach: true));

    /// <summary>Binds each method named "onTap" + X to the hot-spot X.</summary>
    protected void Handlers(params Action<SceneObject>[] handlers)
    {
        foreach (var handler in handlers) Tap(HotSpotOf(handler), handler);
    }

    /// <summary>Binds each timed sequence named "onTap" + X to the hot-spot X.</summary>
    protected void Sequences(params Func<SceneObject, IEnumerable<Wait>>[] handlers)
    {
        foreach (var handler in handlers) TapSequence(HotSpotOf(handler), handler);
    }

    /// <summary>Binds a handler. Like every binding made here, it runs after <see cref="BeforeEveryTap"/>.</summary>
    protected void Tap(string hotSpot, Action<SceneObject> handler) => SceneObject.Named(hotSpot).onClick(me =>
    {
        BeforeEveryTap();
        handler(me);
    });

    protected void TapSequence(string hotSpot, Func<SceneObject, IEnumerable<Wait>> handler) => Tap(hotSpot, me => me.Run(handler(me)));

    /// <summary>Binds a handler that shows that view.</summary>
    protected void TapToOpen(string hotSpot, string view, Action handler)
    {
        Tap(hotSpot, _ => handler());
        DrawAhead((hotSpot, view));
    }

    /// <summary>Has each view drawn ahead while its hot-spot is on screen. It only makes the tap quicker.</summary>
    protected static void DrawAhead(params (string HotSpot, string View)[] openers)
    {
        foreach (var (hotSpot, view) in openers) SceneObject.Named(hotSpot).button.Opens = Node.Find(view);
    }

    /// <summary>For a stage whose handlers all begin alike, as by closing the dialogue line.</summary>
    protected virtual void BeforeEveryTap() { }

    protected void RoomMoves(params (string HotSpot, string Room)[] moves)
    {
        foreach (var (hotSpot, room) in moves) TapToOpen(hotSpot, room, () => MoveTo(room));
    }

    /// <summary>Room moves whose hot-spots lie in a close-up, which they close first.</summary>
    protected void RoomMovesFromCloseUps(params (string HotSpot, string Room)[] moves)
    {
        foreach (var (hotSpot, room) in moves)
        {
            TapToOpen(hotSpot, room, () =>
            {
                Close();
                MoveTo(room);
            });
        }
    }

    protected void CloseUps(params (string HotSpot, string CloseUp)[] openers)
    {
        foreach (var (hotSpot, closeUp) in openers) TapToOpen(hotSpot, closeUp, () => Push(closeUp));
    }

    protected void Dials(IEnumerable<Dial> dials)
    {
        foreach (var dial in dials)
        {
            Tap(dial.HotSpot, _ =>
            {
                Play("push");
                dial.Turn();
            });
        }
    }

    /// <summary>Each tap on the button hides one page and shows the next; after the last, <paramref name="then"/> runs, once.</summary>
    protected void Pages(string button, string[] pages, Action then)
    {
        var page = 0;
        Tap(button, _ =>
        {
            Play("ok");
            if (page == pages.Length) return;
            Hide(pages[page++]);
            if (page < pages.Length) Show(pages[page]);
            else then();
        });
    }

    private static IEnumerable<Wait> OneByOne(double seconds, IEnumerable<string> pictures, bool hideEach)
    {
        foreach (var picture in pictures)
        {
            Show(picture);
            yield return Seconds(seconds);

            if (hideEach) Hide(picture);
        }
    }

    private static string HotSpotOf(Delegate handler) => handler.Method.Name.StartsWith(HandlerPrefix, StringComparison.Ordinal)
        ? handler.Method.Name[HandlerPrefix.Length..]
        : throw new ArgumentException($"{handler.Method.Name} is not named after a hot-spot.");
}
