/// <summary>
/// The tricks that get rid of the guards. Each saves its flag in its first step, so leaving in the middle loses nothing,
/// and keeps the guard whom it is fooling from catching Mio meanwhile.
/// </summary>
public sealed partial class st3
{
    /// <summary>
    /// The flag CutPotDown saves. It is a key in the player's saved progress, so another spelling
    /// would no longer match flags already saved.
    /// </summary>
    private const string KennelYardSafe = "proc_Ex_7入力成功";

    /// <summary>
    /// Hot-spots that go off together while a trick plays, so that a tap cannot start something
    /// else or leave the room halfway. The 移動_ ones are moves between rooms, the 透明_ ones things to
    /// tap in a room. Whoever switches a group off must see that it comes on again.
    /// </summary>
    private static readonly string[]
        AroundTheGarden = ["移動_ex_02_右", "透明_ex02_mon", "透明_ex02_左のつぼ"],
        AroundTheFrontGate = ["移動_ex_01_右", "移動_ex_01_左"],
        GateAndStrongbox = ["透明_ex01_gate", "透明_ex01_box"],
        AroundTheCourt = ["移動_ex_04_左", "移動_ex_04_右", "移動_ex_04_下"],
        RiderAndGate = ["透明_ex06_馬", "透明_ex06_忍者_1", "透明_ex06_門"];

    /// <summary>
    /// Takes no item, unlike the onTap tricks, so whatever the trick costs must be settled before
    /// the call. It plays first in the close-up of the tree, then in the garden behind it, and ends
    /// with the guard's picture hidden and the next hint set.
    /// </summary>
    private IEnumerable<Wait> KnockPotOffPine()
    {
        Done("proc_Ex_1入力成功");
        ShowAlone("up_ex_02_tree");
        Off([CloseButton, "透明_ex02_木の上のつぼ", "透明_ex02_ninja", .. AroundTheGarden]);
        yield return Seconds(1);
        yield return Flip(0.5, "ex_02_tree_s_ani00");
        yield return Film(1.5, "ex_02_tree_s_ani01");

        // From here the garden itself is in view, so AroundTheGarden has to stay off until the
        // last frame is hidden.
        Close();
        yield return Seconds(1.5);
        yield return Film(1, Frames("ex_02_tree_s", 2, 3));
        yield return Film(1.5, "ex_02_tree_s_ani04");

        // Frames 2 to 4 are the ones filmed in the garden, _ani02 to _ani04. They go together with
        // the standing guard, so that neither he nor his last pose is left behind.
        Hide([.. Frames("ex_02_tree_s", 2, 4), "obj_ex_02_01ninja"]);
        Play("progress");
        yield return Seconds(0.5);

        On(AroundTheGarden);
        Hint("4002");
    }

    /// <summary>The stone cracks the garden's jar, and the gate's guard runs to see.</summary>
    private IEnumerable<Wait> onTap透明_ex_03_cannon_itm_2(SceneObject me)
    {
        // UseUp comes before any change: if it returns false, the scene ends with the flag unsaved
        // and the hot-spots as they were.
        if (!UseUp(Stone.Item)) yield break;
        // AroundTheFrontGate is not in this list because Launch switches it off when it moves
        // there. 透明_ex01_ninja is not switched on again below, since its guard is about to go.
        Off([CloseButton, "透明_ex_03_cannon_itm_2", "透明_ex01_ninja", .. GateAndStrongbox]);
        Done("proc_Ex_4入力成功");
        // Run plays Launch to its end before the next step, so frames 9 and 10 follow the _ani08
        // with which Launch closes.
        yield return Run(Launch("ex_03_cannon", flight: Frames("ex_01_cannon", 6, 7)));
        yield return Seconds(0.7);
        yield return Flip(0.7, "ex_01_cannon_ani09");

        Hide("obj_ex_01_01ninja");
        yield return Flip(1.5, "ex_01_cannon_ani10");

        // Launch films these four frames, _ani00 to _ani03, on the seesaw and does not hide them
        // itself.
        Hide(Frames("ex_03_cannon", 0, 3));
        GateGuardIsInJar();
        // Launch leaves AroundTheFrontGate off, so the caller has to switch it on, and last, when
        // the guard is already in the jar.
        On([.. AroundTheFrontGate, .. GateAndStrongbox]);
    }

    /// <summary>The bomb follows the stone into the jar.</summary>
    private IEnumerable<Wait> onTap透明_ex_03_cannon_itm_3(SceneObject me)
    {
        if (!UseUp(Bomb.Item)) yield break;
        Off(CloseButton, "透明_ex_03_cannon_itm_3");
        Done("proc_Ex_12入力成功");
        yield return Run(Launch("ex_03_cannon2", flight: Frames("obj_ex_01_cannon2", 0, 1)));
        yield return Seconds(1.5);

        // The end state is set before the exits come on, so the player cannot walk off while the
        // jar still stands.
        JarIsGone();
        On(AroundTheFrontGate);
    }

    /// <summary>Mio jumps on the seesaw, and its load flies over the front gate and crashes in the garden.</summary>
    private IEnumerable<Wait> Launch(string jump, string[] flight)
    {
        // With jump "ex_03_cannon" this films ex_03_cannon_ani00, then _ani01 and _ani02 faster,
        // then _ani03. The flight differs for stone and bomb, but both end in the same crash,
        // ex_01_cannon_ani08.
        yield return Film(1, $"{jump}_ani00");
        yield return Film(0.3, Frames(jump, 1, 2));
        yield return Film(1, $"{jump}_ani03");

        Close();
        // The view changes to the front gate in the middle of the scene. With the close-up gone,
        // its exits are what the player could leave by, so they go off at once.
        MoveTo("ex_01");
        Off(AroundTheFrontGate);
        yield return Seconds(0.5);
        yield return Flip(0.7, flight);

        Play("tubowareru");
        yield return Flip(0.7, "ex_01_cannon_ani08");
    }

    /// <summary>The coin draws the kennel yard's guard under the pot.</summary>
    private IEnumerable<Wait> onTap透明_ex_05_kage_置く(SceneObject me)
    {
        if (!UseUp(Koban.Item)) yield break;
        // 透明_ex05_影 is also the way into this close-up. Left on, it would let the player reopen
        // the place where the coin was laid.
        Off(CloseButton, "透明_ex_05_kage_置く", "透明_ex05_影", "透明_ex05_忍者");
        Done("proc_Ex_6入力成功");
        yield return Film(1.5, "ex_05_kage_ani00");

        CloseAndHold();
        yield return Seconds(1);
        yield return Film(0.7, Frames("ex_05_kage", 1, 2));

        Play("progress");
        Hide(Frames("ex_05_kage", 1, 2));
        KennelGuardIsUnderPot();
    }

    /// <summary>
    /// Takes no item itself. It opens its own close-up, saves the flag, then shows the fall in the
    /// yard and sets hint 4005.
    /// </summary>
    private IEnumerable<Wait> CutPotDown()
    {
        Push("up_ex_05_tubo");
        Off(CloseButton, "透明_ex05_ツボ", "透明_ex05_影_2");
        Done(KennelYardSafe);
        yield return Seconds(1);
        yield return Flip(0.5, "ex_05_tubo_s_ani00");
        yield return Film(1.5, "ex_05_tubo_s_ani01");

        CloseAndHold();
        yield return Seconds(1);

        // The picture of the hanging pot goes just before frames 2 to 4 show it falling; otherwise
        // there would be two pots.
        Hide("obj_ex_05_02vase_ninjadown");
        yield return Film(0.5, Frames("ex_05_tubo_s", 2, 3));
        yield return Film(1.5, "ex_05_tubo_s_ani04");

        Hide(Frames("ex_05_tubo_s", 2, 4));
        Play("progress");
        Hint("4005");
    }

    /// <summary>The puppy, cut loose, runs through the court and takes its master with it.</summary>
    private IEnumerable<Wait> onTap透明_ex_05_dog_s_ani02(SceneObject me)
    {
        if (!UseUp(Sickle.Item)) yield break;
        Off(CloseButton, "透明_ex_05_dog_s_ani02");
        Done("proc_Ex_9入力成功");
        yield return Seconds(0.7);
        yield return Flip(0.7, "ex_05_dog_s_ani00");
        yield return Film(1.5, "ex_05_dog_s_ani01");

        Close();
        // Close has just uncovered the yard, so its exit must be off while the puppy runs.
        Off("移動_ex_05_左");
        Hide("ex_05_dog_cl");
        // The key now appears in two places: here in the close-up, and a little later in the yard
        // as obj_ex_05_04key, which taking CageKey hides again.
        Show(CageKey.Picture);
        yield return Seconds(0.7);

        Hide("obj_ex_05_03dog");
        Show("obj_ex_05_04key");
        yield return Flip(0.7, Frames("obj_ex_05_dog", 0, 1));

        // The yard's exit comes back on before the scene moves to the court, so that it works on
        // the next visit.
        On("移動_ex_05_左");
        MoveTo("ex_04");
        Off([.. AroundTheCourt, "透明_ex04_忍者_2"]);
        yield return Seconds(0.7);
        yield return Flip(0.7, "obj_ex_04_dog_ani00");

        Hide("obj_ex_04_01right_ninja");
        yield return Flip(1, "obj_ex_04_dog_ani01");

        Play("progress");
        yield return Seconds(0.5);

        // The key can be taken only from now on, though its pictures have been there for a while.
        // 透明_ex04_忍者_2 stays off, as that guard has gone.
        On([.. AroundTheCourt, CageKey.HotSpot]);
        Hide("ex_05_dog_s_ani01");
    }

    /// <summary>Meat in the puppy's dish: the tiger runs for it on its lead and drags its keeper off.</summary>
    private IEnumerable<Wait> onTap透明_ex_05_dog_s_ani04(SceneObject me)
    {
        if (!UseUp(Meat.Item)) yield break;
        Off(CloseButton, "透明_ex_05_dog_s_ani04");
        Done("proc_Ex_11入力成功");
        yield return Seconds(0.7);

        // One picture lies in the close-up and one in the yard. Neither is hidden later, so the
        // meat stays in the dish.
        Show("ex_05_dog_meat_ani00", "obj_ex_05_meat_ani00");
        yield return Seconds(1.5);

        Close();
        MoveTo("ex_04");
        Off(AroundTheCourt);
        // The lured state is set before the film in the court, and KeeperIsGone after it, when the
        // frames that show him dragged off are hidden.
        TigerIsLured();
        yield return Seconds(1);
        yield return Film(1, "obj_ex_04_meat_ani00");

        // This picture belongs to ex_05, not to the court in view: the tiger is already there when
        // the player next goes right.
        Show("obj_ex_05_05tiger");
        yield return Film(1.5, "obj_ex_04_meat_ani01");

        Play("progress");
        Hide(Frames("obj_ex_04_meat", 0, 1));
        KeeperIsGone();
        On(AroundTheCourt);
    }

    /// <summary>
    /// Takes no item itself. It films the horse in its close-up, then its run in the room, and
    /// leaves the back gate open.
    /// </summary>
    private IEnumerable<Wait> LureHorse()
    {
        Done("proc_Ex_15入力成功");
        ShowAlone("up_ex_06_uma");
        Off([CloseButton, "移動_ex_06_右", .. RiderAndGate]);
        yield return Seconds(1);
        yield return Film(1, Frames("ex_06_uma_s", 0, 2));
        yield return Film(1.5, "ex_06_uma_s_ani03");

        Hide([.. Frames("ex_06_uma_s", 0, 3), "ex_06_uma_cl"]);
        Close();
        Play("horse");
        yield return Film(1.5, Frames("obj_ex_06", 0, 1));

        Hide([.. Frames("obj_ex_06", 0, 1), "obj_ex_06_02umaninja"]);
        yield return Seconds(0.5);

        // RiderAndGate is not switched on again here; what can be tapped after the ride is left to
        // BackGateIsOpen.
        On("移動_ex_06_右");
        BackGateIsOpen();
    }
}
