/// <summary>Every way of getting caught.</summary>
public sealed partial class st3
{
    private const double Beat = 0.5;

    /// <summary>The rooms in which a retry may begin, in the order in which their flags are tested.</summary>
    private static readonly int[] CheckpointRooms = [1, 2, 4, 5, 6];

    /// <summary>What a game over writes: its own room's flag, and false for at least those that are tested before it.</summary>
    private static readonly (int Room, bool Value)[]
        AtFrontGate = [(1, true)],
        InGarden = [(1, false), (2, true)],
        InGardenWithBomb = [.. InGarden, (3, false), (4, false), (5, false), (6, false)],
        InCourt = Only(4),
        ByKennel = Only(5),
        ByStable = Only(6);

    private static GameOver ReachingForPine =>
        Failure(InGarden, overlay: 4, [.. Spotted("ex_02_tree", 1.5), .. Lunge("ex_02_ninja", 1.5)]);

    private static GameOver ReachingForHoist => InKennelYard("ex_05_tubo");

    private static GameOver StartlingHorse => InStableYard("ex_06_uma");

    private void BindDangers()
    {
        GameOverOverlays([.. Numbered("透明_ゲームオーバー_", 1, 9), "透明_ゲームオーバー_11", "透明_ゲームオーバー_15"]);
        BindFrontGate();
        BindGarden();
        BindInnerYards();
    }

    private void BindFrontGate()
    {
        static bool Unwatched() => !IsShown("obj_ex_01_01ninja");

        Guarded("透明_ex01_box", Unwatched, () => Push("up_ex_01_box"), closesDialogue: true,
            gameOver: Failure(AtFrontGate, overlay: 1, [.. Spotted("ex_01_box", 1.5), .. Beats("ex_01_box", 1, 4)]));
        Guarded("透明_ex01_gate", Unwatched, () => MoveTo("ex_04"), closesDialogue: true,
            gameOver: Failure(AtFrontGate, overlay: 2,
                [.. Spotted("ex_01_gate", 1.5), .. Lunge("ex_01_ninja", Beat).Select(shot => shot with { KeepsCloseButton = true })]));
        Danger("透明_ex01_ninja", closesDialogue: true, gameOver: () => Selected == Shuriken.Item
            ? Failure(AtFrontGate, overlay: 3,
            [
                Shot.CutTo("up_ex_01_ninja_s", 1.5), new(Beat, "ex_01_ninja_s_ani00"), new(1, "ex_01_ninja_s_ani01"),
                new(Beat, "ex_01_ninja_s_ani02") { Hidden = Frames("ex_01_ninja_s", 0, 1) }, .. Beats("ex_01_ninja_s", 3, 5),
            ])
            : Failure(AtFrontGate, overlay: 2, Lunge("ex_01_ninja", 1.5)));
    }

    private void BindGarden()
    {
        static bool Unwatched() => !IsShown("obj_ex_02_01ninja");

        Danger("透明_ex02_ninja", closesDialogue: true, gameOver: () => Failure(InGarden, overlay: 4, Selected == Shuriken.Item
            ?
            [
                Shot.CutTo("up_ex_02_ninja", 1.5), new(Beat, "ex_02_ninja_ani00"), new(1, "ex_02_ninja_s_ani01"),
                new(Beat, "ex_02_ninja_s_ani02") { Hidden = ["ex_02_ninja_ani00", "ex_02_ninja_s_ani01"] }, .. Beats("ex_02_ninja", 1, 3),
            ]
            : Lunge("ex_02_ninja", 1.5)));
        Guarded("透明_ex02_mon", Unwatched, () => Push("up_ex_02_room"),
            Failure(InGarden, overlay: 4, [.. Spotted("ex_02_gate", 1.5), .. Lunge("ex_02_ninja", Beat)]));
        Guarded("透明_ex02_左のつぼ", Unwatched, () => Push("up_ex_02_vase"),
            Failure(InGarden, overlay: 4, [.. Spotted("ex_02_vase", 1.5), .. Lunge("ex_02_ninja", Beat)]));
        Guarded("透明_ex02_mon_2", () => !IsShown("obj_ex_02_03ninja"), () => Push("up_ex_02_room"),
            Failure(InGarden, overlay: 5,
                [Shot.CutTo("up_ex_02_gate", 1), new(1.5, "ex_02_gate2_ani00"), .. Lunge("ex_02_ninja2", Beat)]));
        Danger("透明_ex02_左のつぼ_2", () => Selected == Bomb.Item
            ? Failure(InGardenWithBomb, overlay: 5, Dud("ex_02_ninja2"))
            : Failure(InGarden, overlay: 5, Lunge("ex_02_ninja2", 1.5)));
    }

    private void BindInnerYards()
    {
        static bool Unwatched() => IsDone(KennelYardSafe);

        Danger("透明_ex04_忍者_1", () => Failure(InCourt, overlay: 7, Attack("ex_04_ninja", 1.5)));
        Danger("透明_ex04_忍者_2", () => Failure(InCourt, overlay: 6, Attack("ex_04_dog", 1.5)));
        Guarded("透明_ex05_子犬", Unwatched, () => Push("up_ex_05_dog"), InKennelYard("ex_05_dog"));
        Guarded("透明_ex05_門", Unwatched, () => MoveTo("ex_07"), InKennelYard("ex_05_gate"));
        Danger("透明_ex05_忍者", () => Failure(ByKennel, overlay: 9, Attack("ex_05_ninja", 1.5)));
        Danger("透明_ex05_影_2", () => Failure(ByKennel, overlay: 11, [.. Attack("ex_05_ninja2", 1.5), new(Beat, "ex_05_ninja2_ani04")]));
        Danger("透明_ex06_忍者_1", () =>
            Failure(ByStable, overlay: 8, Selected == Bomb.Item ? Dud("ex_06_ninja") : Attack("ex_06_ninja", 1.5)));
        Danger("透明_ex06_門", () => InStableYard("ex_06_gate"));
    }

    private IEnumerable<Wait> LoseInMaze()
    {
        MoveTo("ex_09");
        return Lose(Failure(ByStable, overlay: 15, [new(1.5, "ex_09_ani00"), .. Beats("obj_ex_09", 1, 4)]));
    }

    /// <summary>Binds a hot-spot that is on only while it is dangerous.</summary>
    private void Danger(string hotSpot, Func<GameOver> gameOver, bool closesDialogue = false) => TapSequence(hotSpot, me =>
    {
        if (closesDialogue) CloseDialogue();
        return Caught(me, gameOver());
    });

    /// <summary>Binds a hot-spot that leads on once nobody is watching it.</summary>
    private void Guarded(string hotSpot, Func<bool> isSafe, Action goOn, GameOver gameOver, bool closesDialogue = false) =>
        Tap(hotSpot, me =>
        {
            if (closesDialogue) CloseDialogue();
            if (isSafe()) goOn();
            else me.Run(Caught(me, gameOver));
        });

    private IEnumerable<Wait> Caught(SceneObject hotSpot, GameOver gameOver)
    {
        hotSpot.setアクティブ(false);
        return Lose(gameOver);
    }

    /// <summary>The keys are this stage's own, so that a game over elsewhere never chooses its first room.</summary>
    private static string CheckpointFlag(int room) => $"st3_ex{room}_err";

    private static (int Room, bool Value)[] Only(int room) =>
        [.. CheckpointRooms.Where(other => other != room).Select(other => (other, false)), (room, true)];

    private static GameOver Failure((int Room, bool Value)[] checkpoint, int overlay, Shot[] shots) =>
        new($"透明_ゲームオーバー_{overlay}", [.. checkpoint.Select(each => (CheckpointFlag(each.Room), each.Value))], shots);

    private static GameOver InKennelYard(string thing) =>
        Failure(ByKennel, overlay: 9, [.. Spotted(thing, 1), .. Attack("ex_05_ninja", 1)]);

    private static GameOver InStableYard(string thing) =>
        Failure(ByStable, overlay: 8, [.. Spotted(thing, 1), .. Attack("ex_06_ninja", 1)]);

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

    private static IEnumerable<Shot> Beats(string action, int first, int last) => Shot.Each(Beat, Frames(action, first, last));
}
