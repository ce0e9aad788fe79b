/// <summary>The five foes, the things they guard, and every way to lose.</summary>
public sealed partial class st2
{
    /// <summary>
    /// Each of the first three lists ex3_err, ex4_err and ex5_err in full, with at most one true.
    /// RetryFromStairs is built from RetryFromHall and so must stay below it, or it would read
    /// null.
    /// </summary>
    private static readonly Checkpoint
        RetryFromHall = new(("ex3_err", false), ("ex4_err", false), ("ex5_err", false)),
        RetryFromCorridor = new(("ex3_err", true), ("ex4_err", false), ("ex5_err", false)),
        RetryFromCourtyard = new(("ex3_err", false), ("ex4_err", false), ("ex5_err", true)),
        RetryFromStairs = RetryFromHall + new Checkpoint(("ex7_err", true));

    private const string
        CaughtBySleepwalker = "透明_ゲームオーバー_1",
        CaughtByButler = "透明_ゲームオーバー_2",
        CaughtByCook = "透明_ゲームオーバー_3",
        CaughtBySentry = "透明_ゲームオーバー_5",
        CaughtByKing = "透明_ゲームオーバー_7";

    // Properties, since they name items from another file, and the files of a class initialise in no fixed order.
    private static Foe Sleepwalker => new("透明_ex_02_ゾンビ", "up_ex_02_z", Gun1.Item, "proc51_1入力成功", "ex_02_obj")
    {
        Defeat = Corked("02_z"),
        Ways = ["移動_ex_02_go", "移動_ex_02_左"],
        Hint = "3003",
        Attack = new(CaughtBySleepwalker, RetryFromHall, Pounce("02_z_er")),
    };

    /// <summary>
    /// Gun2 is a wrong weapon with shots of its own. Any other wrong item, or an empty hand, gets
    /// the plain Pounce.
    /// </summary>
    private static Foe Butler => new("透明_ex_03_ゾンビ", "up_ex_03_s", Hammer1.Item, "proc54_1入力成功", "ex_03_obj_01")
    {
        Defeat = Hammered("ex_03_s"),
        Ways = ["移動_ex_03_go", "移動_ex_03_左"],
        Hint = "3006",
        Attack = new(CaughtByButler, RetryFromCorridor, Pounce("ex_03_s_er")),
        Blunders = { [Gun2.Item] = Blunder("ex_03_s_er_gun", "gun_miss") },
    };

    /// <summary>
    /// He has no Ways, because his defeat opens no room move; what it frees is the box, whose
    /// hazard in BindFoes asks whether he is up.
    /// </summary>
    private static Foe Cook => new("透明_ex_03a_ゾンビ", "up_ex_03_a_z", Gun3.Item, "proc56_1入力成功", "ex_03_a_obj")
    {
        Defeat = Corked("ex_03_a_z"),
        Hint = "3008",
        Attack = new(CaughtByCook, RetryFromCorridor, Pounce("ex_03_a_z_er")),
    };

    /// <summary>
    /// Gun3, which defeats Cook, is a blunder here.
    /// </summary>
    private static Foe Sentry => new("透明_ex_05_ゾンビ", "up_ex_05_s", Hammer2.Item, "proc58_1入力成功", "ex_05_obj")
    {
        Defeat = Hammered("ex_05_s"),
        Ways = ["移動_ex_05_go", "移動_ex_05_左"],
        Hint = "3010",
        Attack = new(CaughtBySentry, RetryFromCourtyard, Pounce("ex_05_s_er")),
        Blunders = { [Gun3.Item] = Blunder("ex_05_s_er_gun", "gun_miss") },
    };

    /// <summary>
    /// Without a flag, IsUp stays true for him even after his defeat, so nothing may use it to ask
    /// whether he has fallen. His defeat opens the way left and shuts the way back. The attack
    /// starts at frame 1, since frame 0 of the same pictures belongs to the blunder with Hammer3.
    /// </summary>
    private static Foe King => new("透明_ex_07_ゾンビ", "up_ex_07_zs", LitBottle, Flag: null, "ex_07_obj")
    {
        Defeat =
        [
            .. Shot.Each(1, Frames("ex_07_zs", 0, 1)),
            new(1, "ex_07_zs_ani02") { Sound = "bomb" },
            new(1.5, "ex_07_zs_ani03") { Hidden = ["ex_07_zs_ani02"] },
        ],
        Ways = ["移動_ex_07_左"],
        WaysShut = ["移動_ex_07_back"],
        Attack = new(CaughtByKing, RetryFromStairs, Pounce("ex_07_zs_s", first: 1)),
        Blunders = { [Hammer3.Item] = Blunder("ex_07_zs_s"), [Gun4.Item] = Blunder("ex_07_zs_z") },
    };

    private static Shot[] Corked(string foe) => [new(1, foe + "_ani00"), new(1, foe + "_ani01") { Sound = "gun" }, new(1, foe + "_ani02")];

    private static Shot[] Hammered(string foe) =>
        [new(1, foe + "_ani00"), new(1, foe + "_ani01") { Sound = "hammer" }, new(1, foe + "_ani02"), new(1.5, foe + "_ani03")];

    /// <summary>
    /// Three frames of half a second, as the bounds are inclusive: first = 0 gives ani00 to ani02,
    /// first = 1 gives ani01 to ani03.
    /// </summary>
    private static Shot[] Pounce(string action, int first = 0) => [.. Shot.Each(0.5, Frames(action, first, first + 2))];

    /// <summary>
    /// One second on ani00, with the sound if there is one, and then Pounce from frame 1. Gun2
    /// against Butler gives ani00 with gun_miss, then ani01, ani02 and ani03, 2.5 seconds in all
    /// after the cut to his close-up.
    /// </summary>
    private static Shot[] Blunder(string action, string? sound = null) =>
        [new(1, action + "_ani00") { Sound = sound }, .. Pounce(action, first: 1)];

    private void BindFoes()
    {
        Foe[] foes = [Sleepwalker, Butler, Cook, Sentry, King];
        // Fights is wrapped in a lambda so that the selection is read at the tap and not at
        // binding. The foe's own weapon leads to Defeat, and everything else to the shots of a
        // game over.
        Hazards(foes.Select(foe => new Hazard(foe.HotSpot, () => foe.Fights(Selected)) { Remedy = foe.Weapon, Safe = () => Defeat(foe) }));
        // Things that a foe guards: touching one is deadly until he is defeated. At the cupboard
        // the first frame of Sleepwalker's attack is shown early, before the cut to him, so the
        // slice [1..] leaves it out of the end.
        Hazards(
            new("透明_ex_02_棚", Sleepwalker.Attack with
            {
                Shots =
                [
                    Shot.CutTo("up_ex_02_box", 0.7), .. Shot.Each(0.7, "02_z_er_ani00", "ex_02_box_er_ani00"),
                    Shot.CutTo(Sleepwalker.CloseUp, 0.7), .. Sleepwalker.Attack.Shots[1..],
                ],
            })
            {
                IsClear = () => !Sleepwalker.IsUp,
                Safe = OpenCupboard,
            },
            new("透明_ex_03_ライター", Butler.Alerted(Shot.CutTo("up_ex_03_tana", 1.5), new(0.7, "ex_03_tana_er_ani00")) with
            {
                Checkpoint = RetryFromHall,
            })
            {
                // Asked at each tap, and IsUp reads the saved flag, so the lighter is free as soon
                // as Defeat has saved Butler's.
                IsClear = () => !Butler.IsUp,
                Safe = Hazard.Just(TakeLighter),
            },
            new("透明_ex_03a_箱", Cook.Alerted(Shot.CutTo("up_ex_03_a_box", 1), new(1, "ex_03_a_box_er_ani00")))
            {
                IsClear = () => !Cook.IsUp,
                Safe = Hazard.Just(() => Push("up_ex_03_a_box")),
            });
        // A foe's overlay must be listed here as well as named in his Attack.
        GameOverOverlays(CaughtBySleepwalker, CaughtByButler, CaughtByCook, CaughtBySentry, CaughtByKing);
    }

    private IEnumerable<Wait> Defeat(Foe foe)
    {
        // The hot spot goes off and the flag is saved before the film, so a second tap cannot
        // replay the fight and leaving midway keeps the victory.
        Off(foe.HotSpot);
        if (foe.Flag is { } flag) Done(flag);
        yield return Run(Perform([Shot.CutTo(foe.CloseUp, 1), .. foe.Defeat]));

        Close();
        IsDown(foe);
    }

    private void IsDown(Foe foe)
    {
        Show(foe.Fallen);
        On(foe.Ways);
        Off(foe.WaysShut);
        if (foe.Hint is { } id) Hint(id);
    }

    private IEnumerable<Wait> OpenCupboard()
    {
        ShowAlone("up_ex_02_box");
        On("ex_02_box_cl");
        yield return Seconds(0.7);

        Hide("ex_02_box_cl");
        yield return Seconds(0.2);

        // On only when the cupboard is seen open, so its inside cannot be tapped through the shut
        // picture.
        On("透明_ex_02_box");
    }

    private void TakeLighter()
    {
        Play("get");
        Done("itm_lighter");
        HoldLighter();
        Push(Lighter);
    }

    /// <summary>
    /// The lasting result of taking the lighter, without the sound, the flag and the close-up that
    /// go with the moment itself.
    /// </summary>
    private void HoldLighter()
    {
        Add(Lighter);
        Off("透明_ex_03_ライター");
        Show("ex_03_obj_02");
    }

    /// <param name="Weapon">The one item that defeats him.</param>
    /// <param name="Flag">None for a foe who is back after a restart.</param>
    /// <param name="Fallen">The picture of him defeated, in his room.</param>
    private sealed record Foe(string HotSpot, string CloseUp, string Weapon, string? Flag, string Fallen)
    {
        /// <summary>
        /// Without the cut to his close-up, which the method Defeat puts in front. Attack likewise
        /// leaves it to Fights and Alerted, which hold that cut for different times.
        /// </summary>
        public required Shot[] Defeat { get; init; }

        /// <summary>What he does to Mio once his close-up is on screen.</summary>
        public required GameOver Attack { get; init; }

        /// <summary>The wrong weapons that have shots of their own, in place of those of his attack.</summary>
        public Dictionary<string, Shot[]> Blunders { get; } = [];

        /// <summary>The room moves that his defeat opens.</summary>
        public string[] Ways { get; init; } = [];
        public string[] WaysShut { get; init; } = [];
        public string? Hint { get; init; }

        public bool IsUp => Flag is null || !IsDone(Flag);

        /// <summary>What he does to Mio when she comes at him holding that, or nothing.</summary>
        public GameOver Fights(string selected) => Attack with
        {
            Shots = Blunders.TryGetValue(selected, out var blunder)
                ? [Shot.CutTo(CloseUp, 1.5), .. blunder]
                : [Shot.CutTo(CloseUp, 1.2), .. Attack.Shots],
        };

        /// <summary>His attack, after those shots of Mio touching what he guards.</summary>
        public GameOver Alerted(Shot reach, Shot bell) => Attack with { Shots = [reach, bell, Shot.CutTo(CloseUp, 0.7), .. Attack.Shots] };
    }
}
