/*
 * Plays what happens when an item is used in stage 2, as iterators that yield their waits between
 * pictures and sounds. The five item uses first check the item, then turn off their hot-spots and
 * set a flag before the first wait, and end in a state that the restore pass can rebuild from that
 * flag. Recipes work without waits: BindRecipe ties Combine to both close-ups, and Combine swaps
 * two items for a third. The chain runs from the oily cloth through Stuffing to Lighting. The last
 * sequence stops the music and shows the clear screen.
 */
using com.korumbe;

/// <summary>The item uses, the making of the lit bottle, and the way out.</summary>
public sealed partial class st2
{
    private const string
        Lighter = "z_itm_lighter", OilyCloth = "z_itm_cloth_oil", StuffedBottle = "z_itm_bin_oil", LitBottle = "z_itm_bin_oil_fire";

    private static readonly string[] CandleFrames = Frames("ex_01_room_candle", 0, 11);

    /// <summary>
    /// As a property it reads Bottle when it is called, so it does not depend on the order in which
    /// static fields are initialised.
    /// </summary>
    private static Recipe Stuffing => new(Bottle.Item, OilyCloth, StuffedBottle, "proc66_1入力成功");

    /// <summary>
    /// Its second item is the product of Stuffing, so that recipe has to be finished first. The
    /// lighter is used up here and not at the candle.
    /// </summary>
    private static Recipe Lighting => new(Lighter, StuffedBottle, LitBottle, "proc67_1入力成功");

    private IEnumerable<Wait> onTap透明_ex_01_room_candle(SceneObject me)
    {
        if (Selected != Lighter) yield break;
        Off(CloseButton, "透明_ex_01_room_candle");
        // Set before the first wait, so that a restore pass finds the candle lit even if the film
        // was cut short.
        Done("proc70_1入力成功");
        Play("progress");
        yield return Seconds(0.5);
        yield return Film(0.5, CandleFrames);

        CandleIsLit();
        On(CloseButton);
    }

    /// <summary>The trunk's padlock.</summary>
    private IEnumerable<Wait> onTap透明_ex_02_room_box2_up(SceneObject me)
    {
        if (!UseUp(Gun2.Item)) yield break;
        // The second hot-spot is the one that opens the padlock's close-up, so the way back to the
        // spent lock goes too.
        Off(CloseButton, "透明_ex_02_room_box2_up", "透明_ex_02_room_box2");
        Done("proc53_1入力成功");
        yield return Seconds(0.7);

        CloseAndHold();
        yield return Seconds(1.5);
        yield return Film(1, "ex_02_room_box2_ani00");

        Play("gun");
        yield return Film(1, "ex_02_room_box2_ani01");
        yield return Film(1.3, "ex_02_room_box2_ani02");

        // The gun's three frames, 00 to 02, have to go before the lid opens, or they would stay on
        // the picture.
        Hide(Frames("ex_02_room_box2", 0, 2));
        yield return Run(Open(Trunk));

        Hide("ex_02_room_cl");
    }

    private IEnumerable<Wait> onTap透明_ex_05_a_fire(SceneObject me)
    {
        if (!UseUp(Hammer3.Item)) yield break;
        Off(CloseButton, "透明_ex_05_a_fire");
        Done("proc63_1入力成功");
        yield return Run(Wield("ex_05_a_fire"));

        Play("progress");
        FireplaceIsOpen();
        yield return Seconds(0.5);

        On(CloseButton);
    }

    private IEnumerable<Wait> onTap透明_ex_06_a_oil(SceneObject me)
    {
        if (!UseUp(Cloth.Item)) yield break;
        Off(CloseButton, "透明_ex_06_a_oil");
        Done("proc64_1入力成功");
        yield return Run(Wield("ex_06_a_oil"));

        Award(OilyCloth);
    }

    /// <summary>Two frames, an item raised and then put to use, which are gone again afterwards.</summary>
    private IEnumerable<Wait> Wield(string action)
    {
        var frames = Frames(action, 0, 1);
        yield return Seconds(0.5);
        yield return Film(0.9, frames[0]);
        yield return Film(1.3, frames[1]);

        Hide(frames);
    }

    /// <summary>The clasp that keeps the target rolled up.</summary>
    private IEnumerable<Wait> onTap透明_ex_06_a_ue(SceneObject me)
    {
        if (!UseUp(Gun4.Item)) yield break;
        Off(CloseButton, "透明_ex_06_a_ue", "透明_ex_06a_04");
        Done("proc65_1入力成功");
        yield return Seconds(0.5);
        yield return Film(0.9, "ex_06_a_ue_ani00");

        Play("progress");
        yield return Film(0.5, Frames("ex_06_a_ue", 1, 2));

        // TargetIsUnrolled shows these two again, which changes nothing. They come early here so
        // that the target is seen for half a second before its hot-spot can be tapped.
        Show("ex_06_a_ue_ani03", "ex_06_a_obj_02");
        yield return Seconds(0.5);

        On(CloseButton);
        TargetIsUnrolled();
    }

    private IEnumerable<Wait> onTap透明_exp_clear(SceneObject me)
    {
        // Goes off before the first wait, so that a second tap cannot start the ending twice.
        Off("透明_exp_clear");
        yield return Seconds(1.5);
        yield return Film(1.5, "ex_07_a_obj");

        GameEnv.bgm停止(Theme);
        Play("clear");
        基礎.オールクリア表示();
    }

    /// <summary>
    /// Each hot-spot waits for the other item. In Lighting, a tap on 透明_z_itm_lighter needs
    /// z_itm_bin_oil selected, and a tap on 透明_z_itm_bin_oil needs z_itm_lighter.
    /// </summary>
    private void BindRecipe(Recipe recipe)
    {
        Tap(recipe.HotSpots[0], _ => Combine(recipe, partner: recipe.Second));
        Tap(recipe.HotSpots[1], _ => Combine(recipe, partner: recipe.First));
    }

    /// <summary>
    /// A tap with anything else selected does nothing. Restore(Recipe) repeats the swap from the
    /// flag, so a change to what is removed or awarded here has to be made there too.
    /// </summary>
    private void Combine(Recipe recipe, string partner)
    {
        if (Selected != partner) return;
        Remove(recipe.First);
        Remove(recipe.Second);
        Off(recipe.HotSpots);
        Done(recipe.Flag);
        Award(recipe.Product);
    }

    /// <summary>Two items that become a third when either is used on the other's close-up.</summary>
    private sealed record Recipe(string First, string Second, string Product, string Flag)
    {
        /// <summary>
        /// BindRecipe relies on this order: index 0 belongs to First and index 1 to Second.
        /// </summary>
        public string[] HotSpots => ["透明_" + First, "透明_" + Second];
    }
}
