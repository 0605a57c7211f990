/*
 * Checks RigRenderer as a component on a scene node: the draw items it hands out, the clock that
 * moves it, the events it raises and what it answers with no rig data. Most tests get a host and a
 * rig from Make, change the rig or its node, step the host at 1/60 s where time matters, and read
 * back draw items, track time or positions. The expected numbers come from the figure in TestRigs,
 * so a change to that JSON shows up here.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;

namespace Playhouse.Engine.Tests.Rig;

public class RigRendererTests
{
    /// <summary>
    /// The node goes into the persistent scene so that host.Step reaches the rig. The caller owns
    /// the returned host and has to dispose it.
    /// </summary>
    private static (GameHost Host, RigRenderer Rig) Make()
    {
        var host = new GameHost();
        var node = host.Scenes.PersistentScene.CreateNode("figure");
        var rig = node.AddComponent<RigRenderer>();
        rig.Data = TestRigs.Load();
        return (host, rig);
    }

    [Fact]
    public void Draw_items_follow_slot_order_and_the_node_transform()
    {
        var (host, rig) = Make();
        using var _ = host;
        rig.Node.LocalPosition = new Vector3(10, 20, 3);
        rig.Node.LocalScale = new Vector3(2, 2, 1);
        // The hand slot has no attachment in the setup pose, so without this call only three items
        // would come back.
        rig.SetAttachment("hand", "hand");

        var items = rig.GetDrawItems().ToArray();

        Assert.Equal(new[] { "test/back", "test/head-plain", "test/smile", "test/hand" }, items.Select(i => i.Art));
        Assert.Equal(new[] { 0, 1, 2, 3 }, items.Select(i => i.SlotIndex));
        Assert.Equal(new Vector2(10, 21), items[0].Position);          // back: (0, 0.5) × 2 + node
        Assert.Equal(new Vector2(10.4f, 23), items[3].Position);       // hand: (0.1 × arm's stretch 2, 1.5) × node 2 + node
        Assert.Equal(0.5f, items[3].Color.A, 2);                        // slot tint
    }

    [Fact]
    public void Empty_and_fully_transparent_slots_are_not_drawn_and_rig_colour_multiplies()
    {
        var (host, rig) = Make();
        using var _ = host;
        rig.SetAttachment("mouth", null);
        rig.SetSlotColor("back", Color.Clear);
        // With back made transparent, mouth emptied and hand empty from the setup pose, only the
        // head is left. Its slot has no tint of its own, so the rig's 0.5 alpha comes through
        // unchanged.
        rig.Color = new Color(1, 1, 1, 0.5f);

        var items = rig.GetDrawItems().ToArray();

        Assert.Equal(new[] { "test/head-plain" }, items.Select(i => i.Art));
        Assert.Equal(0.5f, items[0].Color.A, 3);
    }

    [Fact]
    public void The_rig_advances_on_the_hosts_clock_and_raises_its_events_in_update()
    {
        var (host, rig) = Make();
        using var _ = host;
        var heard = new List<(string, int)>();
        rig.Event += (_, e) => heard.Add((e.Name, host.Time.FrameCount));
        bool done = false;
        rig.SetAnimation("eat", false).Complete += _ => done = true;

        // Thirty steps reach 0.5 s of "eat": past its events at 0 and 0.4, short of the next one
        // at 0.8.
        for (int i = 0; i < 30; i++) host.Step(1 / 60f);   // 0.5 s
        Assert.Equal(new[] { "start", "chew" }, heard.Select(h => h.Item1));
        Assert.Equal(24, heard[1].Item2);                  // 0.4 s is passed in frame 24

        // At half speed 60 steps add 0.5 s, so the track stands at 1.0 of 1.2 s; the next 60 take
        // it to 1.5, past the end.
        host.Time.TimeScale = 0.5f;
        for (int i = 0; i < 60; i++) host.Step(1 / 60f);   // +0.5 s of game time
        Assert.False(done);
        for (int i = 0; i < 60; i++) host.Step(1 / 60f);
        Assert.True(done);
    }

    [Fact]
    public void Unscaled_rigs_keep_moving_while_game_time_is_stopped()
    {
        var (host, rig) = Make();
        using var _ = host;
        rig.UseUnscaledTime = true;
        var entry = rig.SetAnimation("eat", true);
        host.Time.TimeScale = 0;

        for (int i = 0; i < 30; i++) host.Step(1 / 60f);

        Assert.Equal(0.5f, entry.TrackTime, 3);
    }

    [Fact]
    public void Durations_and_skins_answer_through_the_renderer_and_without_a_rig()
    {
        var (host, rig) = Make();
        using var _ = host;
        Assert.Equal(1.2f, rig.GetDuration("eat"), 3);
        Assert.True(rig.SetSkin("2"));
        Assert.False(rig.SetSkin("7"));

        // Taking the data away turns the same calls into empty answers (0, null, no items) instead
        // of exceptions.
        rig.Data = null;
        Assert.Equal(0f, rig.GetDuration("eat"));
        Assert.Null(rig.SetAnimation("eat", true));
        Assert.True(rig.GetDrawItems().IsEmpty);
        host.Step(1 / 60f); // nothing to pose, nothing breaks
    }

    [Fact]
    public void A_bone_follower_keeps_its_node_on_the_animated_bone()
    {
        var (host, rig) = Make();
        using var _ = host;
        rig.Node.LocalPosition = new Vector3(5, 0, 0);
        var holder = host.Scenes.PersistentScene.CreateNode("hand holder");
        holder.LocalPosition = new Vector3(0, 0, 7);
        var follower = holder.AddComponent<BoneFollower>();
        follower.Rig = rig;
        follower.BoneName = "arm";
        rig.SetAnimation("wave", false);

        // The stepped curve holds (0, 0) until 0.5 s, then the last key stays in force. The holder
        // keeps its own z of 7, since the bone only supplies x and y.
        for (int i = 0; i < 45; i++) host.Step(1 / 60f);   // 0.75 s: translate key (1, 2) has applied

        // arm local (0.5 + 1, 0 + 2) in body space; body turned 90° at (0, 1): (−2, 2.5) in rig space
        Assert.Equal(new Vector3(5 - 2, 2.5f, 7), holder.Position);
    }

    [Fact]
    public void Rigs_load_by_name_from_content_once_and_a_missing_one_shows_nothing()
    {
        using var host = new GameHost();
        RigLibrary.ContentRoot = TestRigs.ContentRoot;
        var rig = host.Scenes.PersistentScene.CreateNode("door").AddComponent<RigRenderer>();

        Assert.True(rig.Load("door"));
        Assert.Same(rig.Data, RigLibrary.Get("door"));
        Assert.Equal(0.6f, rig.GetDuration("open"), 3);

        // Capturing starts before the failing load, because the message is written during the
        // call.
        using var capture = Log.Capture();
        Assert.False(rig.Load("no-such-rig"));
        Assert.Null(rig.Skeleton);
        Assert.Contains(capture.Lines, l => l.Contains("no-such-rig"));
    }
}
