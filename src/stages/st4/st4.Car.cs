/// <summary>The car, from its window to the gate.</summary>
public sealed partial class st4
{
    /// <summary>
    /// Spark is the hot-spot on the leads, Prompt the picture that asks whether to take the car.
    /// While the prompt is up Spark is off, and answering no switches it on again.
    /// </summary>
    private const string Spark = "透明_15_car_cord_火花", Prompt = "15_dai_up_yes_no";

    private static readonly string[] PromptAnswers = ["透明_15_dai_up_neji_yes1", "透明_15_dai_up_neji_no1"];

    private IEnumerable<Wait> onTap透明_15_room_car_割る(SceneObject me)
    {
        // If UseUp returns false, nothing has been saved or switched off, and the window can be
        // tried again.
        if (!UseUp(IcePick.Item)) yield break;
        Done("proc_58_入力成功");
        Off("透明_15_room_car_割る", CloseButton);
        yield return Seconds(1);
        yield return Film(0.7, "15_room_car_ani00");
        yield return Film(1.5, "15_room_car_ani01");

        Play("glass-crack");
        yield return Film(1.5, Frames("15_room_car", 2, 3));

        Play("progress");
        // The whole pane and the four frames of its breaking go together, which leaves the broken
        // window in view.
        Hide(["up_15_room_car_cl", .. Frames("15_room_car", 0, 3)]);
        yield return Seconds(0.5);

        On(CloseButton);
        CarWindowIsBroken();
    }

    /// <summary>
    /// Has no yield of its own, so UseUp runs as soon as the method is called, and its result picks
    /// the sequence to play.
    /// </summary>
    private IEnumerable<Wait> onTap透明_15_バールで開ける(SceneObject me) => UseUp(Crowbar.Item) ? PryCoverOff() : RattleCover();

    /// <summary>
    /// Saves nothing and leaves the hot-spot on, so the cover can be tried again with the crowbar.
    /// </summary>
    private IEnumerable<Wait> RattleCover()
    {
        Play("lock");
        yield return Seconds(0.5);
        yield return Film(0.5, "15_room_car_up_er_ani00");

        Hide("15_room_car_up_er_ani00");
    }

    private IEnumerable<Wait> PryCoverOff()
    {
        Done("proc_60_入力成功");
        Off("透明_15_バールで開ける", CloseButton);
        yield return Seconds(1);

        // Each of the six frames, _ani00 to _ani05, is hidden before the next is filmed.
        // CoverIsOff then shows _ani06, which stays as the picture of the open cover.
        foreach (var frame in Frames("15_room_car_up", 0, 5))
        {
            yield return Film(0.7, frame);
            Hide(frame);
        }
        CoverIsOff();
        Play("progress");
        yield return Seconds(0.5);

        // The crowbar's hot-spot stays off, and the one ending in _up takes its place as the way
        // to the leads.
        On(CloseButton, "透明_15_バールで開ける_up");
    }

    /// <summary>The leads lie where the finger just was, so they wait a moment lest a double tap join them.</summary>
    private IEnumerable<Wait> onTap透明_15_バールで開ける_up(SceneObject me)
    {
        Push("up_15_room_car_up_cord");
        Off(Spark);
        yield return Seconds(0.3);

        On(Spark);
    }

    /// <summary>
    /// Starting the engine saves nothing. Progress is kept only when the player answers yes and
    /// Receive saves the car's flag.
    /// </summary>
    private IEnumerable<Wait> onTap透明_15_car_cord_火花(SceneObject me)
    {
        Off(Spark, CloseButton);
        yield return Seconds(1);
        yield return Film(1.5, "15_room_car_up_cord_ani00");

        Play("car-engine");
        yield return Film(1.5, "15_room_car_up_cord_ani01");

        Show(Prompt);
        On(PromptAnswers);
    }

    private void onTap透明_15_dai_up_neji_yes1(SceneObject me)
    {
        // The leads, the driver's seat and the car's side.
        for (var i = 0; i < 3; i++) Close();
        // Must follow the closing, because Receive puts the view of the item on top, and a later
        // Close would take that away. The flag it saves, itm_car, is the one the restore pass
        // reads.
        Receive(Car, "itm_car");
        CarIsOut();
    }

    private void onTap透明_15_dai_up_neji_no1(SceneObject me)
    {
        Close();
        On(Spark);
        // Both frames of the sparks go as well, so that the leads look untouched for the next try.
        Hide([Prompt, .. Frames("15_room_car_up_cord", 0, 1)]);
        Off(PromptAnswers);
    }

    /// <summary>Saves nothing: after a restart the car is back in the box and the gate is whole.</summary>
    private IEnumerable<Wait> onTap透明_gate88(SceneObject me)
    {
        if (!UseUp(Car)) yield break;
        Off("透明_gate88", "透明_18_gate", "移動_bg_18_左", CloseButton);
        yield return Seconds(1);
        yield return Film(1.5, "18_gate_ani00");

        // The film changes views: frame 0 plays in the close-up, 1 to 3 in the open with the gate
        // at a distance, and 4 to 7 in the close-up again.
        Close();
        yield return Film(0.5, "18_gate_ani01");

        Hide("18_gate_ani01");
        Play("car-drift");
        yield return Film(1.5, "18_gate_ani02");

        Hide("18_gate_ani02");
        yield return Film(1, "18_gate_ani03");

        Push("up_18_gate");
        // Already off since the start of the scene, but a close-up has been opened since, and the
        // player must not leave it before the end.
        Off(CloseButton);
        yield return Film(0.5, Frames("18_gate", 4, 7));

        On("透明_オールクリアー");
    }

    private IEnumerable<Wait> onTap透明_オールクリアー(SceneObject me)
    {
        Play("clear");
        // Off before the three seconds of waiting, or a second tap would start the ending twice.
        Off("透明_オールクリアー");
        yield return Seconds(3);

        Close();
        MoveTo("bg_ed");
    }
}
