/*
 * Plays a stage's walkthrough up to the tap that takes an item, and checks on that screen that the
 * item as drawn and its hot-spot agree. Two sources meet here: the running scene tells where the
 * hot-spot lies on the screen, and the close-up's svg file tells where the prop is drawn.
 * InkOnScreen joins them by laying the file's hot-spot over the one on the screen. The points it
 * returns are put through the hit test, and one of them is clicked at the end to take the item.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Mirudeone.Tests;

public sealed class PickUpTests
{
    /// <summary>
    /// Each pick-up of each stage: its hot-spot, the picture of its item in the close-up, the prop drawn for the item there,
    /// and the item taken.
    /// </summary>
    public static TheoryData<int, string, string, string, string> PickUps => new()
    {
        { 0, "透明_02_rig_box_itm", "02_rig_box_itm", "card", "z_itm_card" },
        { 0, "透明_03_a02_itm01", "03_a02_itm01", "cutter", "z_itm_cutter" },
        { 0, "透明_03_a02_itm02", "03_a02_itm02", "key", "z_itm_key_01" },
        { 0, "透明_03_box_itm", "03_box_itm", "battery", "z_itm_energy" },
        { 0, "透明_01_a_locker_itm", "01_a_locker_itm", "detector", "z_itm_metal" },
        { 0, "透明_03_a02_itm03", "03_a02_itm03", "umbrella", "z_itm_kasa" },
        { 0, "透明_04_a02_locker_itm", "04_a02_locker_itm", "ladder", "z_itm_ladder" },
        { 0, "透明_02_case_up_itm", "02_case_up_itm", "crowbar", "z_itm_bar" },

        { 1, "透明_205_locker_itm", "205_locker_itm", "crank", "z_itm_kanagu" },
        { 1, "透明_200_ue_box_itm", "200_ue_box_itm", "key", "z_itm_key_02" },
        { 1, "透明_203_b_box_itm", "203_b_box_itm", "valve-wheel", "z_itm_grip" },
        { 1, "透明_201_a_itm", "201_a_itm", "tank-empty", "z_itm_tank_empty" },
        { 1, "透明_206_a_right_up_itm", "206_a_right_up_itm", "lever", "z_itm_lever" },
        { 1, "透明_202_b_locker_itm", "202_b_locker_itm", "wrench", "z_itm_wrench" },

        { 2, "透明_ex_01_box_itm", "ex_01_box_itm", "gun", "z_itm_gun_1" },
        { 2, "透明_ex_02_room_box_itm", "ex_02_room_box_itm", "gun", "z_itm_gun_2" },
        { 2, "透明_ex_02_room_box2_itm", "ex_02_room_box2_itm", "mallet", "z_itm_hammer_1" },
        { 2, "透明_ex_04_box_itm", "ex_04_box_itm", "gun", "z_itm_gun_3" },
        { 2, "透明_ex_03_a_box_itm", "ex_03_a_box_itm", "mallet", "z_itm_hammer_2" },
        { 2, "透明_ex_05_a_box_itm", "ex_05_a_box_itm", "gun", "z_itm_gun_4" },
        { 2, "透明_ex_06_a_box_itm", "ex_06_a_box_itm", "mallet", "z_itm_hammer_3" },
        { 2, "透明_ex_05_a_ward_itm", "ex_05_a_ward_itm", "cloth-pegged", "z_itm_cloth" },
        { 2, "透明_ex_06_a_bath_itm", "ex_06_a_bath_itm", "bottle-afloat", "z_itm_bin" },

        { 3, "透明_ex03_tree", "03_tree_itm", "shuriken", "z_itm_shuriken" },
        { 3, "透明_ex_02_room_tansu_left_itm", "ex_02_room_tansu_left_itm", "orikey01", "z_itm_orikey01" },
        { 3, "透明_ex_03_cannon_itm", "ex_03_cannon_itm", "basket", "z_itm_basket" },
        { 3, "透明_ex03_right_4", "ex_03_right_itm", "boulder", "z_itm_basket_stone" },
        { 3, "透明_ex01_box_itm_1", "ex_01_box_itm1", "shuriken2", "z_itm_shuriken2" },
        { 3, "透明_ex01_box_itm_2", "ex_01_box_itm2", "koban", "z_itm_koban" },
        { 3, "透明_ex_07_room_box_itm", "ex_07_room_box_itm", "kama", "z_itm_kama" },
        { 3, "透明_ex_05_dog_s_ani03", "ex_05_dog_itm", "orikey02", "z_itm_orikey02" },
        { 3, "透明_ex_07_room_box_6", "ex_07_room_cage_itm", "meat", "z_itm_meat" },
        { 3, "透明_ex_04_bomb_1", "ex_04_bomb_itm", "bomb", "z_itm_bomb" },
        { 3, "透明_ex_04_bomb_2", "ex_04_bomb_itm_2", "boxkey", "z_itm_boxkey" },
        { 3, "透明_ex_02_room_tansu_right_4", "ex_02_room_tansu_right_itm", "carrot", "z_itm_carrot" },
        { 3, "透明_ex_06_uma_itm", "ex_06_uma_itm", "lasthint", "z_itm_lasthint" },

        { 4, "透明_14_room_dai_itm", "14_room_dai_itm", "dropped-card", "z_itm_trump" },
        { 4, "透明_16_room_box_itm", "16_room_box_itm", "shown-key", "z_itm_padlockkey" },
        { 4, "透明_15_room_memo_itm", "15_room_memo_itm", "laid-chart", "z_itm_alphabet" },
        { 4, "透明_13_room_box_item", "13_room_box_itm", "ice-pick", "z_itm_pick" },
        { 4, "透明_17_room_lef_item", "17_room_lef_itm", "crowbar", "z_itm_barl" },

        { 5, "透明_ex02_room_lef_box_item", "ex02_room_lef_box_itm", "smoke-ball", "z_itm_smoke" },
        { 5, "透明_ex01_box_取る", "ex01_box_itm", "scalpel", "z_itm_ex_mes" },
        { 5, "透明_ex05_ball_itm", "ex05_ball_itm", "ball", "z_itm_ball" },
        { 5, "透明_ex04_frisbee_itm", "ex04_frisbee_itm", "frisbee", "z_itm_frisbee" },
        { 5, "透明_ex05_pcroom_box_itm", "ex05_pcroom_box_itm", "cash", "z_itm_cash" },
        { 5, "透明_ex02_room_rig_itm", "ex02_room_rig_itm", "folded-map", "z_itm_map" },
    };

    /// <summary>
    /// Every pixel of an item as its close-up draws it takes that item and nothing else, and its hot-spot lies on no other
    /// that can be tapped there; a click on the item's middle puts it in the item box.
    /// </summary>
    [Theory, MemberData(nameof(PickUps))]
    public void An_item_is_taken_by_a_click_anywhere_on_it_and_its_hot_spot_covers_nothing_else(
        int stage, string hotSpot, string picture, string prop, string item)
    {
        using var game = new TestGame(stage);
        // Stops short of the tap itself, so that the close-up is open and the item is still in it.
        // A hot-spot named in the table therefore needs its own tap line in the walkthrough.
        var player = game.Play(Walkthrough.Of(stage).UpTo($"tap {hotSpot}"));
        var screen = DisplayList.Of(player.World.Scenes.Roots);
        var spot = Node.Find(hotSpot)!;
        // Single fails if the hot-spot is not on the screen or is there in several pieces; one box
        // is needed, because the whole mapping from file to screen rests on it.
        var area = Reach.AreasOf(spot, screen).Single();

        // The file is found by the name of the open close-up, so the walkthrough must have one
        // open here. The stage's props are loaded with it, since the drawing refers to them by
        // name.
        var file = StageFiles.Props(stage).Open(Path.Combine(ContentFolder.Root, $"st{stage}", "closeups", $"{player.CloseUp}.svg"))!;
        // The scene's node and the shape in the file share this name, which is what ties screen
        // and file together; Single fails if the file has it twice or not at all.
        var shape = file.Root.Descendants().Single(element => element.Get("data-name") == hotSpot);
        // The named picture may be a group that holds more than the item, or be the prop itself.
        // DescendantsAndSelf covers both, and only the first use of the right prop is measured.
        var drawn = file.Root.Descendants().Single(element => element.Get("data-name") == picture)
            .DescendantsAndSelf().First(element => element.Name.LocalName == "use" && element.Href() == prop);

        var ink = InkOnScreen(file, drawn, shape, area);
        // Without this, a prop that draws nothing would pass the next check with no points to
        // miss. As one pixel in nine is sampled, 100 points stand for about 900 pixels of the
        // file.
        Assert.True(ink.Count > 100, $"#{prop} is hardly drawn in {player.CloseUp}.");

        // A point misses when it lies outside the hot-spot, and also when the hit test finds
        // another node there.
        var missed = ink.Where(point => Reach.TargetAt(point, screen) != spot).ToList();
        Assert.True(missed.Count == 0, $"{missed.Count} of {ink.Count} points of #{prop} miss {hotSpot}, such as {string.Join(", ", missed.Take(4))}.");

        // Looks at the boxes and not at the ink, because another hot-spot may overlap this one
        // where nothing of the item is drawn, and the points above would not show it.
        var others = Reach.Tappable(screen).Where(node => node != spot)
            .Where(node => Reach.AreasOf(node, screen).Any(box => !box.Intersect(area).IsEmpty));
        Assert.Empty(others.Select(node => node.Name));

        // The mean of the points can fall into a gap, as in a ring, so the drawn point nearest to
        // it is clicked. With points at x = 0, 3 and 30 the mean is 11, and the click goes to 3.
        var middle = ink.MinBy(point => Vector2.Distance(point, ink.Aggregate(Vector2.Zero, (sum, next) => sum + next) / ink.Count));
        player.Click(middle);
        // Taking the item may play a sequence, so the game is settled before the item box is read.
        player.Settle();
        // Items taken earlier in the walkthrough may still be in the box, so only the presence of
        // this one is asked.
        Assert.Contains(item, player.Items);
    }

    /// <summary>
    /// Points, every third pixel, where the item's prop is drawn, on the screen: where the file's hot-spot lies on the
    /// screen tells where the file's other points lie.
    /// </summary>
    private static List<Vector2> InkOnScreen(SvgFile file, XElement drawn, XElement shape, Box area)
    {
        // The hot-spot may be a polygon, so its outline is reduced to the box around it, to match
        // the box on the screen.
        var inFile = Box.Around(StageFiles.OutlineOf(shape));
        // One scale taken from the widths serves both axes, which holds only while the close-up is
        // shown without distortion. A hot-spot 100 wide in the file and 150 on the screen gives
        // 1.5.
        var scale = area.Width / inFile.Width;

        using var bitmap = new SKBitmap((int)file.Size.X, (int)file.Size.Y);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Only the prop is drawn, on a transparent ground, so that whatever has alpha in the
            // bitmap belongs to it.
            canvas.DrawPicture(file.PictureOf([drawn]).Recording);
        }
        List<Vector2> ink = [];
        for (var y = 0; y < bitmap.Height; y += 3)
        {
            for (var x = 0; x < bitmap.Width; x += 3)
            {
                // Half opacity or more counts as ink, which leaves out faint edges. The pixel's
                // centre is moved relative to the file's hot-spot, scaled, and set down from the
                // screen's: with corners (200, 300) in the file and (50, 400) on the screen and a
                // scale of 1.5, pixel (219, 309) becomes (79.25, 414.25).
                if (bitmap.GetPixel(x, y).Alpha >= 128) ink.Add(area.Corner + (new Vector2(x + 0.5f, y + 0.5f) - inFile.Corner) * scale);
            }
        }
        return ink;
    }
}
