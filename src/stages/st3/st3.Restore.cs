/// <summary>The restore pass, and the end states that it shares with the sequences.</summary>
public sealed partial class st3
{
    /// <summary>
    /// The three parts follow the order of play, because later steps undo pictures and hot-spots
    /// that earlier ones set up. JarIsGone, for one, hides the guard that GateGuardIsInJar shows.
    /// </summary>
    protected override void 画面描画()
    {
        Music(Theme);
        RestoreOuterYards();
        RestoreInnerYards();
        RestoreWayOut();
        // Room 4 gives the pair st3_ex4_err and ex_04. The fixed zero in the name suits rooms of
        // one digit only.
        ResumeAt("ex_01", [.. CheckpointRooms.Select(room => (CheckpointFlag(room), $"ex_0{room}"))]);
    }

    private void RestoreOuterYards()
    {
        Restore(Shuriken);
        if (Used(Shuriken.Item, "proc_Ex_1入力成功", "透明_ex02_木の上のつぼ", "透明_ex02_ninja"))
        {
            Hide("obj_ex_02_01ninja");
            Hint("4002");
        }
        Restore(Lock08);
        Restore(PenKey);
        Restore(Basket);
        if (Used(PenKey.Item, "proc_Ex_3入力成功", PenLock))
        {
            Hide("ex_03_right_cl");
            On(Stone.HotSpot);
        }
        // The basket has no flag for its use: it is gone once the stone is taken. This has to
        // follow Restore(Basket), which would otherwise bring it back.
        if (IsDone(Stone.Flag)) Remove(Basket.Item);
        Restore(Stone);
        if (Used(Stone.Item, "proc_Ex_4入力成功", "透明_ex_03_cannon_itm_2")) GateGuardIsInJar();
        if (IsDone("proc_Ex_5入力成功"))
        {
            StrongboxIsOpen();
            On(Shuriken2.HotSpot);
        }
        // Restore tells whether the shuriken was taken. Only then does the koban behind it become
        // tappable, and its own restore follows at once in case it is gone too.
        if (Restore(Shuriken2)) On(Koban.HotSpot);
        Restore(Koban);
    }

    private void RestoreInnerYards()
    {
        if (Used(Koban.Item, "proc_Ex_6入力成功", "透明_ex_05_kage_置く", "透明_ex05_影", "透明_ex05_忍者"))
        {
            Show("ex_05_kage_ani00");
            KennelGuardIsUnderPot();
        }
        // Has to follow the koban's step. KennelGuardIsUnderPot shows this picture and turns
        // 透明_ex05_影_2 on, and both are taken back here.
        if (Used(Shuriken2.Item, KennelYardSafe, "透明_ex05_ツボ", "透明_ex05_影_2"))
        {
            Hide("obj_ex_05_02vase_ninjadown");
            Hint("4005");
        }
        Restore(Lock07);
        Restore(Sickle);
        if (Used(Sickle.Item, "proc_Ex_9入力成功", "透明_ex_05_dog_s_ani02", "透明_ex04_忍者_2"))
        {
            Hide("ex_05_dog_cl", "obj_ex_05_03dog", "obj_ex_04_01right_ninja");
            Show(CageKey.Picture, "obj_ex_05_04key");
            // The key is put out first and restored afterwards, so that one already taken does not
            // stay on the ground.
            On(CageKey.HotSpot);
        }
        Restore(CageKey);
        if (Used(CageKey.Item, "proc_Ex_10入力成功", CageLock))
        {
            CageIsOpen();
            On(Meat.HotSpot);
        }
        Restore(Meat);
        if (Used(Meat.Item, "proc_Ex_11入力成功", "透明_ex_05_dog_s_ani04"))
        {
            // Sets the hot-spots first, then the picture of the tiger, and then the keeper's
            // absence. The bomb he leaves is restored just below, and once it is taken the chest
            // key can be tapped.
            TigerIsLured();
            Show("obj_ex_05_05tiger");
            KeeperIsGone();
        }
        if (Restore(Bomb)) On(ChestKey.HotSpot);
        Restore(ChestKey);
    }

    private void RestoreWayOut()
    {
        // The bomb's use is restored here, after the step that restores the bomb itself, so that a
        // spent bomb is not given back.
        if (Used(Bomb.Item, "proc_Ex_12入力成功", "透明_ex_03_cannon_itm_3")) JarIsGone();
        if (Used(ChestKey.Item, "proc_Ex_13入力成功", ChestLock))
        {
            Hide("ex_02_room_tansu_right_cl01");
            On(Lock12.Opener);
        }
        Restore(Lock12);
        Restore(Carrot);
        if (Used(Carrot.Item, "proc_Ex_15入力成功", RiderAndGate))
        {
            Hide(["ex_06_uma_cl", .. Frames("obj_ex_06", 0, 1), "obj_ex_06_02umaninja"]);
            BackGateIsOpen();
        }
        Restore(Map);
    }

    private void GateGuardIsInJar()
    {
        Hide("obj_ex_01_01ninja");
        Show("obj_ex_02_03ninja");
        // The garden's gate and left jar trade their hot-spots for the second set, whose hazards
        // watch for the new guard. Leaving an old one on would test for the first guard, who is
        // already gone.
        Off("透明_ex01_ninja", "透明_ex02_mon", "透明_ex02_左のつぼ");
        On("透明_ex02_mon_2", "透明_ex02_左のつぼ_2");
        Hint("4004");
    }

    private static void StrongboxIsOpen()
    {
        Off("透明_ex01_box_open");
        Hide("ex_01_box_cl");
        // Both are seen as soon as the lid is gone. The callers turn on the shuriken's hot-spot
        // separately, because in play it follows a short wait.
        Show(Shuriken2.Picture, Koban.Picture);
    }

    private static void KennelGuardIsUnderPot()
    {
        Hide("obj_ex_05_01ninja");
        Show("obj_ex_05_02vase_ninjadown");
        On("透明_ex05_影_2");
    }

    private static void CageIsOpen()
    {
        Hide("ex_07_room_cl", "ex_07_room_cage_cl");
        Show(Meat.Picture);
    }

    private static void TigerIsLured()
    {
        // The puppy's hazard goes off along with the guard's, and the guard's place gets a
        // hot-spot of its own for what follows.
        Off("透明_ex04_忍者_1", "透明_ex05_子犬");
        On("透明_ex04_忍者_1_2");
    }

    private void KeeperIsGone()
    {
        Hide("obj_ex_04_02left_ninja");

        // A quick player may have taken the bomb while the tiger was still leaping.
        if (!IsDone(Bomb.Flag)) Show("obj_ex_04_03bomb");
        Hint("4007");
    }

    private static void JarIsGone()
    {
        // Removes the guard and the jar together. With his picture gone, the garden gate's second
        // hazard is clear, so 透明_ex02_mon_2 stays on and now leads inside.
        Hide("obj_ex_02_03ninja", "obj_ex_02_02vase");
        Off("透明_ex02_左のつぼ_2");
    }

    /// <summary>
    /// Opens the horse, the map and the way into the grove together. Restore(Map) has to come
    /// afterwards, so that a map already taken does not stay tappable.
    /// </summary>
    private static void BackGateIsOpen() => On("透明_ex06_馬_2", Map.HotSpot, BambooGrove.Entrance);
}
