/// <summary>Every way of getting caught.</summary>
public sealed partial class st3
{
    /// <summary>
    /// Seconds for one frame of an attack. Every film built with Beats, Lunge, Attack or Dud
    /// changes its length with it.
    /// </summary>
    private const double Beat = 0.5;

    /// <summary>The rooms in which a retry may begin, in the order in which their flags are tested.</summary>
    private static readonly int[] CheckpointRooms = [1, 2, 4, 5, 6];

    /// <summary>What a game over writes: its own room's flag, and false for at least those that are tested before it.</summary>
    private static readonly Checkpoint
        AtFrontGate = Writing((1, true)),
        InGarden = Writing((1, false), (2, true)),
        InGardenWithBomb = InGarden + Writing((3, false), (4, false), (5, false), (6, false)),
        InCourt = Only(4),
        ByKennel = Only(5),
        ByStable = Only(6);

    // Named for what catches Mio; the numbers say nothing.
    private const string CaughtAtStrongbox = "透明_ゲームオーバー_1", LostInGrove = "透明_ゲームオーバー_15";
    /// <summary>
    /// These name the overlay that a GameOver ends on. A new one has to be added to the list in
    /// BindDangers as well.
    /// </summary>
    private const string CaughtByGateNinja = "透明_ゲームオーバー_2", CaughtThrowingAtGateNinja = "透明_ゲームオーバー_3";
    private const string CaughtByGardenNinja = "透明_ゲームオーバー_4", CaughtBySecondGardenNinja = "透明_ゲームオーバー_5";
    private const string CaughtByDog = "透明_ゲームオーバー_6", CaughtByCourtNinja = "透明_ゲームオーバー_7", CaughtByRider = "透明_ゲームオーバー_8";
    private const string CaughtByKennelNinja = "透明_ゲームオーバー_9", CaughtByShadow = "透明_ゲームオーバー_11";

    private void BindDangers()
    {
        // LostInGrove belongs to no hazard below. It is registered here for LoseInMaze.
        GameOverOverlays(
            CaughtAtStrongbox, CaughtByGateNinja, CaughtThrowingAtGateNinja, CaughtByGardenNinja, CaughtBySecondGardenNinja, CaughtByDog,
            CaughtByCourtNinja, CaughtByRider, CaughtByKennelNinja, CaughtByShadow, LostInGrove);
        Hazards(AtTheFrontGate);
        Hazards(InTheGarden);
        Hazards(InTheInnerYards);
    }

    /// <summary>
    /// A hazard plays its game over unless its condition or remedy lets the tap through to Safe.
    /// The conditions are delegates, so they are tested at the tap and not when the list is built.
    /// At the gate, only the shots of the Lunge keep the close button, not the two of Spotted
    /// before them.
    /// </summary>
    private Hazard[] AtTheFrontGate
    {
        get
        {
            // The guard's picture itself is the condition. GateGuardIsInJar hides it, which frees
            // the strongbox and the gate together, in play and after a restore alike.
            static bool Unwatched() => !IsShown("obj_ex_01_01ninja");

            return
            [
                new("透明_ex01_box",
                    new GameOver(CaughtAtStrongbox, AtFrontGate, [.. Spotted("ex_01_box", 1.5), .. Beats("ex_01_box", 1, 4)]))
                {
                    // While the guard is there, the film takes 1 second for the close-up, 1.5 for
                    // the first frame and four beats of 0.5, which makes 4.5 seconds.
                    IsClear = Unwatched, Safe = Hazard.Just(() => Push("up_ex_01_box")), ClosesDialogue = true,
                },
                new("透明_ex01_gate", new GameOver(CaughtByGateNinja, AtFrontGate,
                    [.. Spotted("ex_01_gate", 1.5), .. Lunge("ex_01_ninja", Beat).Select(shot => shot with { KeepsCloseButton = true })]))
                {
                    IsClear = Unwatched, Safe = Hazard.Just(() => MoveTo("ex_04")), ClosesDialogue = true,
                },
                new("透明_ex01_ninja", () => Selected == Shuriken.Item
                    ? new GameOver(CaughtThrowingAtGateNinja, AtFrontGate,
                    [
                        Shot.CutTo("up_ex_01_ninja_s", 1.5), new(Beat, "ex_01_ninja_s_ani00"), new(1, "ex_01_ninja_s_ani01"),
                        new(Beat, "ex_01_ninja_s_ani02") { Hidden = Frames("ex_01_ninja_s", 0, 1) }, .. Beats("ex_01_ninja_s", 3, 5),
                    ])
                    : new GameOver(CaughtByGateNinja, AtFrontGate, Lunge("ex_01_ninja", 1.5)))
                {
                    // There is no safe outcome here. The game over is built at the tap, because
                    // the selected item decides both the overlay and the film. The danger ends
                    // when GateGuardIsInJar turns the hot-spot off.
                    ClosesDialogue = true,
                },
            ];
        }
    }

    /// <summary>
    /// The garden has two guards in turn. The hot-spots ending in _2 take over from the plain ones
    /// when GateGuardIsInJar brings in the second guard. A bomb used on him too soon is a game over
    /// of its own, which also clears the flags of rooms 3 to 6.
    /// </summary>
    private Hazard[] InTheGarden
    {
        get
        {
            static bool Unwatched() => !IsShown("obj_ex_02_01ninja");
            // Only the thing reached for differs. The film lasts 1 + 1.5 seconds for Spotted and
            // 0.5 + 4 × 0.5 for Lunge, 5 in all.
            GameOver reachingFor(string thing) =>
                new(CaughtByGardenNinja, InGarden, [.. Spotted(thing, 1.5), .. Lunge("ex_02_ninja", Beat)]);

            return
            [
                new("透明_ex02_ninja", () => new GameOver(CaughtByGardenNinja, InGarden, Selected == Shuriken.Item
                    ?
                    [
                        Shot.CutTo("up_ex_02_ninja", 1.5), new(Beat, "ex_02_ninja_ani00"), new(1, "ex_02_ninja_s_ani01"),
                        new(Beat, "ex_02_ninja_s_ani02") { Hidden = ["ex_02_ninja_ani00", "ex_02_ninja_s_ani01"] },
                        .. Beats("ex_02_ninja", 1, 3),
                    ]
                    : Lunge("ex_02_ninja", 1.5)))
                {
                    // The shuriken does not help when it is thrown at the guard himself: overlay
                    // and checkpoint stay the same, and only the shots change. Its use is on the
                    // pot in the tree, the next hazard.
                    ClosesDialogue = true,
                },
                new("透明_ex02_木の上のつぼ",
                    new GameOver(CaughtByGardenNinja, InGarden, [.. Spotted("ex_02_tree", 1.5), .. Lunge("ex_02_ninja", 1.5)]))
                {
                    // With the shuriken selected the tap runs KnockPotOffPine, and with anything
                    // else it is a game over.
                    Remedy = Shuriken.Item, Safe = KnockPotOffPine, ClosesDialogue = true,
                },
                new("透明_ex02_mon", reachingFor("ex_02_gate")) { IsClear = Unwatched, Safe = Hazard.Just(() => Push("up_ex_02_room")) },
                new("透明_ex02_左のつぼ", reachingFor("ex_02_vase")) { IsClear = Unwatched, Safe = Hazard.Just(() => Push("up_ex_02_vase")) },
                new("透明_ex02_mon_2", new GameOver(CaughtBySecondGardenNinja, InGarden,
                    [Shot.CutTo("up_ex_02_gate", 1), new(1.5, "ex_02_gate2_ani00"), .. Lunge("ex_02_ninja2", Beat)]))
                {
                    // This tests the second guard's picture, which GateGuardIsInJar shows and
                    // JarIsGone hides. The close-up behind it is the same one that 透明_ex02_mon
                    // opens.
                    IsClear = () => !IsShown("obj_ex_02_03ninja"), Safe = Hazard.Just(() => Push("up_ex_02_room")),
                },
                new("透明_ex02_左のつぼ_2", () => Selected == Bomb.Item
                    ? new GameOver(CaughtBySecondGardenNinja, InGardenWithBomb, Dud("ex_02_ninja2"))
                    : new GameOver(CaughtBySecondGardenNinja, InGarden, Lunge("ex_02_ninja2", 1.5))),
            ];
        }
    }

    /// <summary>
    /// Hazards without a condition or remedy, such as the guards in the court, are a game over at
    /// every tap. They stop being a danger only when progress elsewhere turns their hot-spots off.
    /// </summary>
    private Hazard[] InTheInnerYards
    {
        get
        {
            // Here a flag decides and not a picture, since the yard stays dangerous after the
            // first guard is gone: the shadow appears in his place. The flag goes with the second
            // shuriken's use on the hanging pot.
            static bool Unwatched() => IsDone(KennelYardSafe);
            static GameOver inKennelYard(string thing) =>
                new(CaughtByKennelNinja, ByKennel, [.. Spotted(thing, 1), .. Attack("ex_05_ninja", 1)]);
            static GameOver inStableYard(string thing) => new(CaughtByRider, ByStable, [.. Spotted(thing, 1), .. Attack("ex_06_ninja", 1)]);

            // The hanging pot asks for two things: the guard must already be shown beneath it, and
            // Shuriken2 is its remedy. KennelGuardIsUnderPot brings about the first.
            return
            [
                new("透明_ex04_忍者_1", new GameOver(CaughtByCourtNinja, InCourt, Attack("ex_04_ninja", 1.5))),
                new("透明_ex04_忍者_2", new GameOver(CaughtByDog, InCourt, Attack("ex_04_dog", 1.5))),
                new("透明_ex05_子犬", inKennelYard("ex_05_dog")) { IsClear = Unwatched, Safe = Hazard.Just(() => Push("up_ex_05_dog")) },
                new("透明_ex05_門", inKennelYard("ex_05_gate")) { IsClear = Unwatched, Safe = Hazard.Just(() => MoveTo("ex_07")) },
                new("透明_ex05_ツボ", inKennelYard("ex_05_tubo"))
                {
                    IsClear = () => IsShown("obj_ex_05_02vase_ninjadown"), Remedy = Shuriken2.Item, Safe = CutPotDown,
                },
                new("透明_ex05_忍者", new GameOver(CaughtByKennelNinja, ByKennel, Attack("ex_05_ninja", 1.5))),
                new("透明_ex05_影_2", new GameOver(CaughtByShadow, ByKennel,
                    [.. Attack("ex_05_ninja2", 1.5), new(Beat, "ex_05_ninja2_ani04")])),
                new("透明_ex06_忍者_1", () =>
                    new GameOver(CaughtByRider, ByStable, Selected == Bomb.Item ? Dud("ex_06_ninja") : Attack("ex_06_ninja", 1.5))),
                new("透明_ex06_門", inStableYard("ex_06_gate")),
                new("透明_ex06_馬", inStableYard("ex_06_uma")) { Remedy = Carrot.Item, Safe = LureHorse },
            ];
        }
    }

    /// <summary>
    /// This is no iterator itself, so the move to ex_09 happens as soon as it is called, and only
    /// the film is left to the caller to run. The grove has no checkpoint of its own, so a retry
    /// begins in room 6.
    /// </summary>
    private IEnumerable<Wait> LoseInMaze()
    {
        MoveTo("ex_09");
        return Lose(new GameOver(LostInGrove, ByStable, [new(1.5, "ex_09_ani00"), .. Beats("obj_ex_09", 1, 4)]));
    }

    /// <summary>The keys are this stage's own, so that a game over elsewhere never chooses its first room.</summary>
    private static string CheckpointFlag(int room) => $"st3_ex{room}_err";

    /// <summary>
    /// Turns room numbers into flag names: (2, true) becomes st3_ex2_err set to true. Rooms that
    /// are not listed keep their flags. InGarden can leave the later ones alone, because room 2 is
    /// tested before them.
    /// </summary>
    private static Checkpoint Writing(params (int Room, bool Value)[] rooms) =>
        new([.. rooms.Select(each => (CheckpointFlag(each.Room), each.Value))]);

    /// <summary>
    /// Clears every other checkpoint room, so that no older flag can win. Only(4) writes false for
    /// 1, 2, 5 and 6, and true for 4.
    /// </summary>
    private static Checkpoint Only(int room) =>
        Writing([.. CheckpointRooms.Where(other => other != room).Select(other => (other, false)), (room, true)]);

    /// <summary>The close-up of what Mio reaches for, and then the guard who sees her at it.</summary>
    private static Shot[] Spotted(string thing, double seconds) => [Shot.CutTo($"up_{thing}", 1), new(seconds, $"{thing}_ani00")];

    /// <summary>The close-up of a guard, who stares for that long and then catches her in four frames.</summary>
    private static Shot[] Attack(string guard, double stare) => [Shot.CutTo($"up_{guard}", stare), .. Beats(guard, 0, 3)];

    /// <summary>An attack whose first two frames are taken away as the guard lets fly.</summary>
    private static Shot[] Lunge(string guard, double stare) =>
    [
        Shot.CutTo($"up_{guard}", stare), .. Beats(guard, 0, 1), new(Beat, $"{guard}_ani02") { Hidden = Frames(guard, 0, 1) },
        new(Beat, $"{guard}_ani03"),
    ];

    /// <summary>A guard who sees the bomb coming puts it out first.</summary>
    private static Shot[] Dud(string guard) =>
    [
        Shot.CutTo($"up_{guard}", 1.5), new(Beat, $"{guard}_b_ani00"), new(Beat, $"{guard}_b_ani01") { Hidden = [$"{guard}_b_ani00"] },
        .. Beats(guard, 2, 3),
    ];

    /// <summary>
    /// Both ends are included: 0 to 3 gives the four frames ani00 to ani03, which last 2 seconds
    /// together.
    /// </summary>
    private static IEnumerable<Shot> Beats(string action, int first, int last) => Shot.Each(Beat, Frames(action, first, last));
}
