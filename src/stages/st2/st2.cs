/// <summary>Stage 2: through the zombies' house. This file has its map, its boxes and its locks.</summary>
public sealed partial class st2 : EscapeStage
{
    /// <summary>
    /// These have to stay above the chests, boxes and locks. Static fields are initialised in the
    /// order of the text, so a chest declared earlier would be given null for its item.
    /// </summary>
    private static readonly PickUp
        Gun1 = new("z_itm_gun_1", "ex_01_box_itm", Hint: "3002"),
        Gun2 = new("z_itm_gun_2", "ex_02_room_box_itm", Hint: "3004"),
        Gun3 = new("z_itm_gun_3", "ex_04_box_itm", Hint: "3007"),
        Gun4 = new("z_itm_gun_4", "ex_05_a_box_itm") { AlsoShow = ["05_a_obj_01"] },
        Hammer1 = new("z_itm_hammer_1", "ex_02_room_box2_itm", Hint: "3005"),
        Hammer2 = new("z_itm_hammer_2", "ex_03_a_box_itm", Hint: "3009"),
        Hammer3 = new("z_itm_hammer_3", "ex_06_a_box_itm") { AlsoShow = ["ex_06_a_obj_01"] },
        Bottle = new("z_itm_bin", "ex_06_a_bath_itm", Hint: "3011"),
        Cloth = new("z_itm_cloth", "ex_05_a_ward_itm", Hint: "3010");

    /// <summary>
    /// Not an UnlockedBox, since no tap on a lid opens it: the padlock sequence does, once Gun2 is
    /// used.
    /// </summary>
    private static readonly Chest Trunk = new("ex_02_room_box2_cl", Hammer1);

    private static readonly UnlockedBox
        Suitcase = new("透明_ex_05_a_box_open", "proc59_1入力成功", new("ex_05_a_box_cl", Gun4)),
        Cabinet = new("透明_ex_06_a_box", "proc60_1入力成功", new("ex_06_a_box_cl", Hammer3));

    /// <summary>
    /// Faces gives the lowest and highest face of a dial, and Answer has one entry for each dial.
    /// Lock20 has six dials with faces 1 to 3. Each answer keeps within its lock's faces, which has
    /// to hold when either is changed.
    /// </summary>
    private static readonly DialLock
        Lock20 = new("20", "proc50_1入力成功", Faces: (1, 3), Answer: [2, 1, 3, 1, 3, 2]) { Chest = new("ex_01_box_cl", Gun1) },
        Lock22 = new("22", "proc55_1入力成功", Faces: (1, 6), Answer: [5, 2, 1, 3, 4, 6]) { Chest = new("ex_04_box_cl", Gun3) },
        Lock24 = new("24", "proc61_1入力成功", Faces: (0, 9), Answer: [3, 7, 7, 4, 6]) { Chest = new("ex_06_a_bath_cl", Bottle) },
        Lock25 = new("25", "proc62_1入力成功", Faces: (0, 9), Answer: [8, 9, 7, 7]) { Chest = new("ex_05_a_ward_cl", Cloth) };

    /// <summary>
    /// Makes 20 keys for six values: four each for 1 and 6, and three for each of the others. The
    /// first number of a Piece is its value and the rest are suffixes, which start at 2 for the
    /// first piece and at 1 for the others. It has to stay above Lock21, which reads it while being
    /// initialised.
    /// </summary>
    private static readonly Keypad.Key[] ChocolateBar =
    [
        .. Piece(1, 2, 3, 4), .. Piece(2, 1, 2), .. Piece(3, 1, 2), .. Piece(4, 1, 2), .. Piece(5, 1, 2), .. Piece(6, 1, 2, 3),
    ];

    private static readonly Keypad
        Lock21 = new("21", "proc52_1入力成功", ChocolateBar, Answer: [1, 5, 4, 2, 3, 6], FlashSeconds: 0.1)
        {
            Chest = new("ex_02_room_box_cl", Gun2),
        },
        Lock23 = new("23", "proc57_1入力成功", Keypad.Row("23", 2), Answer: [1, 2, 1, 2, 1, 2, 2], FlashSeconds: 0.2)
        {
            Chest = new("ex_03_a_box_cl", Hammer2),
        };

    protected override int Number => 2;

    protected override string ItemPictures => "Images/Stage/02up_ex";

    /// <summary>
    /// The same numbers are the hints of Gun1, Hammer1, Gun3 and Hammer2, so a renumbered hint has
    /// to be changed in both places.
    /// </summary>
    protected override string[] TwoLevelHints => ["3002", "3005", "3007", "3009"];

    /// <summary>The numbered guns share one picture, and so do the hammers.</summary>
    protected override string PictureOf(string item) => base.PictureOf(char.IsAsciiDigit(item[^1]) ? item[..item.LastIndexOf('_')] : item);

    protected override void Bind()
    {
        // Each pair is a hot-spot and the room it leads to. Side rooms hang off the main row:
        // 移動_ex_03_左 leads to ex_03a, and the way back from there returns to ex_03.
        RoomMoves(
            ("移動_ex_01_go", "ex_02"),
            ("移動_ex_02_go", "ex_03"), ("移動_ex_02_back", "ex_01"),
            ("移動_ex_03_go", "ex_04"), ("移動_ex_03_左", "ex_03a"), ("移動_ex_03_back", "ex_02"), ("移動_ex_03a_back", "ex_03"),
            ("移動_ex_04_go", "ex_05"), ("移動_ex_04_back", "ex_03"),
            ("移動_ex_05_go", "ex_06"), ("移動_ex_05_左", "ex_05a"), ("移動_ex_05_back", "ex_04"), ("移動_ex_05a_back", "ex_05"),
            ("移動_ex_06_go", "ex_07"), ("移動_ex_06_右", "ex_06a"), ("移動_ex_06_back", "ex_05"), ("移動_ex_06a_back", "ex_06"),
            ("移動_ex_07_左", "ex_07a"), ("移動_ex_07_back", "ex_06"));

        // A close-up can hold the hot-spot of another: 透明_ex_02_room_1 opens the trunk, and
        // 透明_ex_02_room_box2 goes on from there to its padlock.
        CloseUps(
            ("移動_ex_01_左", "up_ex_01_room"), ("透明_ex_01_room", "up_ex_01_room_candle"), ("透明_ex_01_1", "up_ex_01_box"),
            ("移動_ex_02_左", "up_ex_02_room"), ("透明_ex_02_room_2", "up_ex_02_room_box"), ("透明_ex_02_box", "up_ex_02_box_up"),
            ("透明_ex_02_room_1", "up_ex_02_room_box2"), ("透明_ex_02_room_box2", "up_ex_02_room_box2_up"),
            ("透明_ex_04_1", "up_ex_04_tree"), ("透明_ex_04_2", "up_ex_04_box"),
            ("透明_ex_05a_box", "up_ex_05_a_box"), ("透明_ex_05a_ward", "up_ex_05_a_ward"), ("透明_ex_05a_fire", "up_ex_05_a_fire"),
            ("透明_ex_06a_01", "up_ex_06_a_box"), ("透明_ex_06a_02", "up_ex_06_a_bath"), ("透明_ex_06a_03", "up_ex_06_a_oil"),
            ("透明_ex_06a_04", "up_ex_06_a_ue"), ("透明_ex_06a_05", "up_ex_06_a_tage"));

        Locks(Lock20, Lock21, Lock22, Lock23, Lock24, Lock25);
        PickUps(Gun1, Gun2, Gun3, Gun4, Hammer1, Hammer2, Hammer3);
        // Bottle and Cloth are left out of PickUps because taking them must also check for the
        // shared hint.
        Tap(Bottle.HotSpot, _ => TakeIngredient(Bottle));
        Tap(Cloth.HotSpot, _ => TakeIngredient(Cloth));
        TapSequence(Suitcase.Lid, _ => Lift(Suitcase));
        TapSequence(Cabinet.Lid, _ => Lift(Cabinet));

        BindFoes();
        BindRecipe(Stuffing);
        BindRecipe(Lighting);
        // No hot-spot is passed along, so a sequence is tied to its own only by the method's name,
        // which is onTap and then the hot-spot. Renaming one of these methods would break its tap.
        Sequences(
            onTap透明_ex_01_room_candle, onTap透明_ex_02_room_box2_up, onTap透明_ex_05_a_fire, onTap透明_ex_06_a_oil, onTap透明_ex_06_a_ue,
            onTap透明_exp_clear);
    }

    /// <summary>One key of the chocolate bar: its first square, and the further squares with those numbers.</summary>
    private static IEnumerable<Keypad.Key> Piece(int value, params int[] squares)
    {
        // The copies differ only in their hot-spot. Piece(2, 1, 2) gives 透明_input_21_2,
        // 透明_input_21_2_1 and 透明_input_21_2_2, which all enter 2 and light the same picture.
        Keypad.Key first = new($"透明_input_21_{value}", value, $"半透明_input_21_{value}");
        return [first, .. squares.Select(square => first with { HotSpot = $"{first.HotSpot}_{square}" })];
    }

    private void TakeIngredient(PickUp ingredient)
    {
        // Take comes first, because the hint is decided by the flags of both items, this one
        // included.
        Take(ingredient);
        HintIfBothIngredients();
    }

    /// <summary>
    /// Does nothing until both are taken, so the order in which the player finds them does not
    /// matter. The restore pass calls it as well, after both items.
    /// </summary>
    private void HintIfBothIngredients()
    {
        if (IsDone(Bottle.Flag) && IsDone(Cloth.Flag)) Hint("3012");
    }

    private static IEnumerable<Wait> Lift(UnlockedBox box)
    {
        // The flag and the lid are settled before the wait, so a second tap cannot lift the lid
        // again. The item can be taken only 0.2 seconds later.
        Done(box.Flag);
        Off(box.Lid);
        box.Chest.Uncover();
        yield return Seconds(0.2);

        box.Chest.Offer();
    }

    /// <summary>A box that opens at a tap on its lid.</summary>
    private sealed record UnlockedBox(string Lid, string Flag, Chest Chest);
}
