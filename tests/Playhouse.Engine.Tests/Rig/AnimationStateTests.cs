/*
 * Checks how a rig animation state plays animations: the values its timelines give bones and
 * slots, when events and completions are raised, and how one entry replaces another. Player joins
 * a skeleton and a state built from the same rig data and logs what the state raises; tests set an
 * animation, advance time with Step or Run, then read the pose or the log. Several tests also
 * subscribe to the entry that SetAnimation returns, whose listeners hear that entry alone. Time
 * reaches the state through the given steps and not from a clock, so results are repeatable.
 */
using Playhouse.Engine.Rig;

namespace Playhouse.Engine.Tests.Rig;

public class AnimationStateTests
{
    private const float Frame = 1 / 60f;

    private sealed class Player
    {
        public readonly Skeleton Skeleton;
        public readonly RigAnimationState State;
        public readonly List<string> Log = new();

        public Player(RigData data = null)
        {
            data ??= TestRigs.Load();
            Skeleton = new Skeleton(data);
            State = new RigAnimationState(data);
            State.Event += (e, ev) => Log.Add($"{e.Name}:{ev.Name}@{ev.Time}");
            State.Complete += e => Log.Add($"{e.Name}:complete");
        }

        /// <summary>
        /// The order matters: Update moves the time on, Apply poses the bones and slots for that
        /// time, and the world transforms are then worked out from the new local pose.
        /// </summary>
        public void Step(float dt)
        {
            State.Update(dt);
            State.Apply(Skeleton);
            Skeleton.UpdateWorldTransform();
        }

        public void Run(float seconds, float dt = Frame)
        {
            // Rounding keeps float error in the division from dropping a frame: 0.2 s at 60 frames
            // a second must give 12 steps, not 11.
            int frames = (int)MathF.Round(seconds / dt);
            for (int i = 0; i < frames; i++) Step(dt);
        }
    }

    [Theory]
    // time, rotation (linear 0→90 over 1 s), x (stepped 0 until 0.5 then 1), scale x (ease-in-out 1→3)
    [InlineData(0.25f, -90f + 22.5f, 0.5f, 0f)]
    [InlineData(0.5f, -90f + 45f, 1.5f, 2f)]
    [InlineData(0.75f, -90f + 67.5f, 1.5f, 2f)]
    [InlineData(2f, 0f, 1.5f, 2f)]
    public void Bone_timelines_add_to_the_setup_pose_with_linear_and_stepped_keys(float time, float rotation, float x, float y)
    {
        var p = new Player();
        p.State.SetAnimation("wave", false);
        p.Step(time);

        var arm = p.Skeleton.FindBone("arm");
        // Keys are offsets from the setup pose, whose angle is -90 and x is 0.5: at 0.25 s a
        // quarter of the 90 degree turn gives -67.5. The row at 2 s lies past the 1 s end and
        // reads the last pose.
        Assert.Equal(rotation, arm.Rotation, 3);
        Assert.Equal(x, arm.X, 3);
        Assert.Equal(y, arm.Y, 3);
    }

    [Theory]
    // ease (0.5, 0) (0.5, 1) from 1 to 3: y = 3s² − 2s³ where x = 1.5 s (1 − s) + s³
    [InlineData(0.25f, 1.2108f)]  // starts slowly: well under the linear 1.5
    [InlineData(0.5f, 2f)]        // symmetric: halfway at half time
    [InlineData(0.75f, 2.7892f)]
    public void Bezier_keys_ease_between_values(float time, float expected)
    {
        var p = new Player();
        p.State.SetAnimation("wave", false);
        p.Step(time);

        // setup scale x is 2; keys multiply it
        float sx = p.Skeleton.FindBone("arm").ScaleX / 2f;
        // At 0.25 s the curve solves to s near 0.2, an eased share of about 0.106, so the value is
        // 1 + 2 × 0.106, about 1.21.
        Assert.Equal(expected, sx, 2);
    }

    [Fact]
    public void Attachment_keys_switch_when_passed_and_leave_code_changes_alone_between_keys()
    {
        var p = new Player();
        var mouth = p.Skeleton.FindSlot("mouth");
        p.State.SetAnimation("talk", true);

        // Each Run continues from the one before, so the times in the comments below are running
        // totals.
        p.Run(0.2f);
        Assert.Equal("smile", mouth.AttachmentName);
        p.Run(0.1f);                                  // 0.3: passed the key at 0.25
        Assert.Equal("open", mouth.AttachmentName);

        p.Skeleton.SetAttachment("mouth", "frown");   // code changes the face mid-animation
        p.Run(0.1f);                                  // 0.4: no key passed
        Assert.Equal("frown", mouth.AttachmentName);
        p.Run(0.15f);                                 // 0.55: key at 0.5
        Assert.Equal("smile", mouth.AttachmentName);
        p.Run(0.25f);                                 // 0.8: key at 0.75 empties it
        Assert.Null(mouth.Attachment);
        p.Run(0.5f);                                  // 1.3: next loop, passed 0.25 again
        Assert.Equal("open", mouth.AttachmentName);
    }

    [Fact]
    public void A_long_frame_over_several_attachment_keys_ends_on_the_last_one()
    {
        var p = new Player();
        p.State.SetAnimation("talk", false);
        // One step crosses the keys at 0.25 (open) and 0.5 (smile); the later key has to win.
        p.Step(0.6f);
        Assert.Equal("smile", p.Skeleton.FindSlot("mouth").AttachmentName);
    }

    [Theory]
    [InlineData(0.1f, 1f)]   // before the first key the slot keeps its colour
    [InlineData(0.2f, 1f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.9f, 0f)]   // held after the last key
    public void Color_timeline_interpolates_the_slot_tint(float time, float expected)
    {
        var p = new Player();
        p.State.SetAnimation("talk", false);
        p.Step(time);

        // The tint falls in a straight line from 1 at 0.2 s to 0 at 0.6 s, so 0.4 s is halfway.
        // Red and alpha fall together.
        var c = p.Skeleton.FindSlot("head").Color;
        Assert.Equal(expected, c.R, 3);
        Assert.Equal(expected, c.A, 3);
    }

    [Fact]
    public void Events_fire_once_per_loop_at_their_time_with_their_values()
    {
        var p = new Player();
        var fired = new List<(float Track, RigEvent Event)>();
        var entry = p.State.SetAnimation("eat", true);
        entry.Event += (e, ev) => fired.Add((e.TrackTime, ev));

        p.Run(3.0f); // 2.5 loops of 1.2 s

        var chews = fired.Where(f => f.Event.Name == "chew").ToList();
        Assert.Equal(5, chews.Count); // 0.4, 0.8, 1.6, 2.0, 2.8
        float[] expected = { 0.4f, 0.8f, 1.6f, 2.0f, 2.8f };
        for (int i = 0; i < expected.Length; i++)
        {
            // An event is raised in the first frame that reaches its time, so the track time may
            // be up to one frame late; the extra 1e-4 allows for summed float error.
            Assert.InRange(chews[i].Track, expected[i], expected[i] + Frame + 1e-4f); // in the frame that passes it
        }
        Assert.Equal(3, fired.Count(f => f.Event.Name == "start"));   // 0, 1.2, 2.4
        // The third loop is only half played at 3.0 s, so its swallow, due at 3.6, is not reached.
        Assert.Equal(2, fired.Count(f => f.Event.Name == "swallow")); // 1.2, 2.4

        var first = chews[0].Event;
        Assert.Equal((7, 0f, "crunch"), (first.Int, first.Float, first.String));   // declared defaults
        var second = chews[1].Event;
        // A key overrides just the values it states: the number fields change here while the
        // string stays at its declared default.
        Assert.Equal((2, 0.5f, "crunch"), (second.Int, second.Float, second.String)); // key values win
    }

    [Fact]
    public void A_frame_longer_than_the_loop_fires_each_event_once()
    {
        var p = new Player();
        p.State.SetAnimation("eat", true);
        p.Step(0.1f);
        // Clearing the log leaves only what the long frame raises to be counted.
        p.Log.Clear();

        // This goes from 0.1 to 1.6, a whole 1.2 s loop and more, so the chew at 0.4 lies on the
        // path in both loops yet is reported once.
        p.Step(1.5f);

        Assert.Equal(1, p.Log.Count(l => l == "eat:chew@0.4"));
        Assert.Equal(1, p.Log.Count(l => l == "eat:complete"));
    }

    [Fact]
    public void Completion_of_a_non_looping_track_fires_once_at_its_end_after_its_events()
    {
        var p = new Player();
        int completions = 0;
        var entry = p.State.SetAnimation("eat", false);
        entry.Complete += e => completions++;

        // 69 frames stop just short of the 1.2 s end.
        p.Run(1.15f);
        Assert.Equal(0, completions);
        Assert.False(entry.IsComplete);

        p.Run(0.1f);
        Assert.Equal(1, completions);
        Assert.True(entry.IsComplete);
        // The swallow event shares its time with the end, so this fixes the order: events first,
        // then completion.
        Assert.Equal(new[] { "eat:swallow@1.2", "eat:complete" }, p.Log.TakeLast(2));

        p.Run(2f); // the pose holds at the end; nothing fires again
        Assert.Equal(1, completions);
        // The animation time stops at the duration, although 3.25 s have been played by now.
        Assert.Equal(1.2f, entry.AnimationTime);
    }

    [Fact]
    public void Looping_tracks_complete_at_the_end_of_every_loop()
    {
        var p = new Player();
        p.State.SetAnimation("eat", true);
        p.Run(3.7f);
        // Loop ends fall at 1.2, 2.4 and 3.6 s, the last just inside the 3.7 s played.
        Assert.Equal(3, p.Log.Count(l => l == "eat:complete"));
    }

    [Fact]
    public void A_listener_may_chain_the_next_animation_and_the_replaced_entry_raises_nothing_more()
    {
        var p = new Player();
        var eat = p.State.SetAnimation("eat", false);
        // like "turnon_mouth": an event that starts the next animation before the end
        eat.Event += (e, ev) =>
        {
            // This replaces the entry while its own event is being raised. The first chew at 0.4 s
            // triggers it, so the chew at 0.8 and the swallow at 1.2 must go unheard.
            if (ev.Name == "chew") p.State.SetAnimation("talk", true);
        };
        int eatCompletions = 0;
        eat.Complete += _ => eatCompletions++;

        // Long enough for eat to have ended, had it not been replaced.
        p.Run(2f);

        Assert.Equal("talk", p.State.Current.Name);
        Assert.False(eat.IsCurrent);
        Assert.Equal(0, eatCompletions);
        Assert.Equal(1, p.Log.Count(l => l.StartsWith("eat:chew")));   // the state-wide listener heard that one
        Assert.DoesNotContain(p.Log, l => l.StartsWith("eat:swallow"));
    }

    [Fact]
    public void Completion_handlers_chain_the_next_animation()
    {
        var p = new Player();
        p.State.SetAnimation("eat", false).Complete += _ => p.State.SetAnimation("talk", true);

        p.Run(1.5f);

        Assert.Equal("talk", p.State.Current.Name);
        Assert.True(p.State.Current.Loop);
    }

    [Fact]
    public void A_faulty_listener_is_logged_and_the_others_still_run()
    {
        var p = new Player();
        var entry = p.State.SetAnimation("eat", false);
        // Subscribed ahead of the completion handler and thrown on every event of the entry; the
        // state must catch it, log it and carry on to completion.
        entry.Event += (_, _) => throw new InvalidOperationException("boom");
        int completions = 0;
        entry.Complete += _ => completions++;

        using var capture = Playhouse.Engine.Core.Log.Capture();
        p.Run(1.5f);

        Assert.Equal(1, completions);
        Assert.Contains(capture.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void An_unknown_animation_plays_as_an_empty_one_that_completes_at_once()
    {
        var p = new Player();
        bool done = false;
        using var capture = Playhouse.Engine.Core.Log.Capture();

        var entry = p.State.SetAnimation("moonwalk", false);
        // Subscribing after SetAnimation is early enough, because completion is raised by the
        // first step and not inside the call.
        entry.Complete += _ => done = true;
        p.Step(Frame);

        Assert.True(done);
        Assert.Equal(0f, entry.Duration);
        Assert.Contains(capture.Lines, l => l.Contains("moonwalk"));
    }

    [Fact]
    public void Empty_animations_loop_without_completing_every_frame()
    {
        var p = new Player();
        p.State.SetAnimation("blink", true);
        // With a length of zero every frame would count as a loop end, so a looping empty
        // animation has to stay silent.
        p.Run(1f);
        Assert.DoesNotContain("blink:complete", p.Log);
    }

    [Theory]
    [InlineData(1f, 1f, 0.4f)]
    [InlineData(2f, 1f, 0.8f)]
    [InlineData(1f, 0.5f, 0.2f)]
    [InlineData(0f, 1f, 0f)]
    public void Time_scales_of_the_state_and_the_entry_multiply(float stateScale, float entryScale, float expectedTime)
    {
        var p = new Player();
        p.State.TimeScale = stateScale;
        var entry = p.State.SetAnimation("eat", true);
        entry.TimeScale = entryScale;

        p.Run(0.4f);

        // Track time is the played time times both scales, for example 0.4 × 1 × 0.5 = 0.2; a
        // scale of 0 freezes the entry.
        Assert.Equal(expectedTime, entry.TrackTime, 3);
    }

    [Fact]
    public void Bones_the_new_animation_does_not_key_return_to_the_setup_pose()
    {
        var p = new Player();
        p.State.SetAnimation("wave", false);
        p.Run(0.5f);
        Assert.NotEqual(-90f, p.Skeleton.FindBone("arm").Rotation);

        p.State.SetAnimation("talk", false);
        // A single frame is enough: the arm, which talk does not key, goes straight back to its
        // setup angle without a blend.
        p.Step(Frame);
        Assert.Equal(-90f, p.Skeleton.FindBone("arm").Rotation);
    }

    [Fact]
    public void Durations_come_from_the_last_key_or_the_stated_length()
    {
        var data = TestRigs.Load();
        Assert.Equal(1f, data.GetDuration("wave"));   // last key
        Assert.Equal(1f, data.GetDuration("talk"));   // stated, past the last key at 0.75
        Assert.Equal(1.2f, data.GetDuration("eat"));
        Assert.Equal(0f, data.GetDuration("blink"));
        // Unknown and null names give 0 instead of throwing, so callers cannot tell them from an
        // empty animation by duration.
        Assert.Equal(0f, data.GetDuration("nope"));
        Assert.Equal(0f, data.GetDuration(null));
    }
}
