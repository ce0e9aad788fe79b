/*
 * Checks how the animation bridge ties queues of actions to moments of a clip. A record is filed
 * under its animation's name and an event, and a callback for that event starts its queue, which
 * then goes on by one action a frame.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public sealed class AnimationBridgeTests : IDisposable
{
    private readonly EmptyWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Queues_run_one_action_a_frame_from_their_event_and_only_once()
    {
        var bridge = game.Add<GameAnimatorBridge>("door");
        // The clip itself reports "half" midway through its single second, whereas the test sends
        // no "finish" until the clip is over.
        var clip = new AnimationClip("open", 1)
        {
            Pose = (node, progress) => node.Rect.Position = new((float)progress * 100, 0),
            Events = [(0.5, _ => bridge.onCallbackアニメーション("half"))],
        };
        bridge.Node.Add<Animator>().AddState(clip, new AnimationStateCheck());
        List<long> frames = [];
        void Note() => frames.Add(game.World.Frame);

        GameAnimatorBridge.Find("door")!
            .playアニメーション(new Animation情報("open", "half").setアニメアクション(Note))
            .playアニメーション(new Animation情報("open").setアニメアクション(Note, null, Note));
        Assert.Equal("[Animation情報: name=open_half, キュー数=1]\n[Animation情報: name=open_finish, キュー数=3]\n", bridge.ToString());
        game.Seconds(2);

        // The "half" action runs at 13 and the "finish" queue starts at 25. Its middle action is
        // null but still takes frame 26, so the last one runs at 27.
        Assert.Equal([13, 25, 27], frames);
        Assert.Equal(100, bridge.Node.Rect.Position.X);
        Assert.Empty(game.Lines);
        // The queue was used up by the first "finish", so a second one finds no record and only
        // logs a line.
        bridge.onCallbackアニメーション("finish");
        Assert.Equal(["指定されたAnimation情報がありません name=open_finish"], game.Lines);
    }

    [Fact]
    public void A_second_record_of_one_name_is_an_error_and_replaces_the_first()
    {
        var bridge = game.Add<GameAnimatorBridge>();
        var ran = "";

        bridge.playアニメーション(new Animation情報("a").setアニメアクション(() => ran += "old"));
        bridge.playアニメーション(new Animation情報("a").setアニメアクション(() => ran += "new"));
        // No frame is run after this call, so the first action of a queue must run within the
        // callback itself.
        bridge.onCallbackアニメーションRaw("finish", "a");

        Assert.Equal("new", ran);
        Assert.True(game.Errors.Remove("同一のAnimation情報がすでに登録されています name=a_finish"));
    }
}
