/*
 * Checks the life of single tweens, from creation through delay, start, updates and loops to
 * completion or kill. A test creates a GameHost, starts tweens through extensions on nodes and
 * components or through host.Tweens, then steps fixed 1/60 s frames with Run and Frames. The host
 * has to come first, since a tween extension without one throws. Results are read from the target,
 * the tween's own state and counters in callbacks. Later tests cover bad arguments, coroutines
 * waiting on a tween, and the memory used while many tweens run.
 */
using System.Collections;
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.Tweening;

public class TweenTimelineTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void A_move_lands_exactly_on_its_end_on_the_frame_its_duration_runs_out(float duration)
    {
        using var host = new GameHost();
        var node = new Node();
        var end = new Vector3(3.3f, -2.1f, 0.7f);
        var tween = node.MoveTo(end, duration);
        // Rounded rather than cut, since dividing by a float 1/60 can come out just below the
        // whole number. The durations give 30, 60 and 15 frames.
        int frames = (int)MathF.Round(duration / TweenTestKit.Frame);

        // Stopping one frame early shows that the tween ends neither too soon nor, with the single
        // step below, too late.
        host.Frames(frames - 1);
        Assert.True(tween.IsActive);
        Assert.NotEqual(end, node.Position);

        host.Frames(1);
        Assert.Equal(end, node.Position);
        Assert.True(tween.IsComplete);
        // A finished tween leaves the active list on the frame it completes.
        Assert.Equal(0, host.Tweens.ActiveCount);
    }

    [Fact]
    public void The_default_ease_is_OutQuad()
    {
        using var host = new GameHost();
        var node = new Node();
        var tween = node.LocalMoveX(4f, 0.5f);
        Assert.Equal(Ease.OutQuad, tween.Ease);

        host.Run(0.25f);
        Assert.Equal(3f, node.LocalPosition.X, 4); // 4 × OutQuad(0.5)
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.2f, 1f)]
    [InlineData(LoopType.Yoyo, 0.8f, 1f)]
    [InlineData(LoopType.Incremental, 1.2f, 3f)]
    public void Loops_restart_turn_round_or_carry_on(LoopType type, float xAt0_6s, float xAtEnd)
    {
        using var host = new GameHost();
        var node = new Node();
        int cycles = 0;
        var tween = node.LocalMoveX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => cycles++);

        // After 0.6 s one 0.5 s cycle is done and the second is 0.2 of the way. Restart shows 0.2,
        // Yoyo 1 - 0.2 = 0.8, and Incremental 1 + 0.2 = 1.2.
        host.Run(0.6f);
        Assert.Equal(xAt0_6s, node.LocalPosition.X, 4);
        Assert.Equal(1, cycles);

        // Reaches 1.5 s, the end of the third cycle. Yoyo stops at 1 because an odd number of
        // cycles ends on the far side; Incremental has added 1 three times.
        host.Run(0.9f);
        Assert.Equal(xAtEnd, node.LocalPosition.X);
        Assert.Equal(3, cycles);
        Assert.Equal(3, tween.CompletedLoops);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void An_even_number_of_yoyo_cycles_ends_back_at_the_start_and_endless_loops_never_end()
    {
        using var host = new GameHost();
        var house = new Node { LocalScale = Vector3.One };
        var bob = new Node();
        var idle = house.ScaleY(1.1f, 0.15f).SetLoops(2, LoopType.Yoyo);
        var endless = bob.LocalMoveY(1f, 0.1f).SetLoops(-1, LoopType.Yoyo);

        // Two cycles of 0.15 s end here, out and back, so the scale must be exactly 1 again.
        host.Run(0.3f);
        Assert.True(idle.IsComplete);
        Assert.Equal(1f, house.LocalScale.Y);

        host.Run(5f);
        Assert.True(endless.IsPlaying);
        // The exact count is 53; one either way is allowed, because rounding may put a cycle's end
        // on the neighbouring frame.
        Assert.InRange(endless.CompletedLoops, 52, 54); // 5.3 s of 0.1 s cycles
    }

    [Fact]
    public void An_endless_incremental_spin_keeps_its_angle_within_one_turn()
    {
        using var host = new GameHost();
        var item = new Node();
        // SetRelative makes 150 an offset from the current angle, and Incremental starts a cycle
        // where the last one ended. The raw sum would grow without end and lose float precision.
        item.LocalRotateTo(150f, 0.1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        host.Frames(6); // one cycle: +150
        Assert.Equal(150f, item.LocalRotation, 2);
        host.Frames(6 * 11); // twelve cycles: 1800 = five whole turns
        Assert.Equal(0f, item.LocalRotation, 2);
    }

    [Fact]
    public void A_speed_based_tween_takes_distance_over_speed()
    {
        using var host = new GameHost();
        var door = new Node { LocalPosition = new Vector3(1f, 0f, 0f) };
        var bag = new Node();
        // With SetSpeedBased the second argument is read as units per second, not as seconds.
        var slide = door.LocalMoveX(7f, 3f).SetSpeedBased(); // 6 units at 3 per second
        var tilt = bag.LocalRotateTo(30f, 50f).SetSpeedBased(); // 30 degrees at 50 per second

        // The distance depends on the value at the start, which is read on the first step, so
        // until then the duration is 0.
        Assert.Equal(0f, slide.Duration); // not known before it starts
        host.Frames(1);
        Assert.Equal(2f, slide.Duration, 5);
        Assert.Equal(0.6f, tilt.Duration, 5);

        // One frame has already passed, so this brings the total to 0.6 s, the end of the tilt;
        // 1.4 s more gives the slide its 2 s.
        host.Run(0.6f - TweenTestKit.Frame);
        Assert.True(tilt.IsComplete);
        Assert.Equal(30f, bag.LocalRotation);
        Assert.True(slide.IsActive);

        host.Run(1.4f);
        Assert.True(slide.IsComplete);
        Assert.Equal(7f, door.LocalPosition.X);
    }

    [Fact]
    public void With_time_scale_zero_only_unscaled_tweens_and_calls_move_on()
    {
        using var host = new GameHost();
        host.Time.TimeScale = 0f;
        var scaledNode = new Node();
        var unscaledNode = new Node();
        scaledNode.LocalMoveX(1f, 0.5f);
        unscaledNode.LocalMoveX(1f, 0.5f).SetUnscaled();
        bool scaledCall = false, unscaledCall = false;
        host.Tweens.DelayedCall(0.25f, () => scaledCall = true);
        // A delayed call chooses its clock when it is made, while a tween does so through
        // SetUnscaled.
        host.Tweens.DelayedCall(0.25f, () => unscaledCall = true, unscaled: true);

        host.Run(0.5f);
        Assert.Equal(0f, scaledNode.LocalPosition.X);
        Assert.Equal(1f, unscaledNode.LocalPosition.X);
        Assert.False(scaledCall);
        Assert.True(unscaledCall);

        // At double speed 0.25 s of frames is 0.5 s of game time: enough for the whole scaled
        // move, and past the 0.25 s of the scaled call.
        host.Time.TimeScale = 2f;
        host.Run(0.25f);
        Assert.Equal(1f, scaledNode.LocalPosition.X);
        Assert.True(scaledCall);
    }

    [Fact]
    public void A_delayed_call_runs_once_when_its_time_is_up()
    {
        using var host = new GameHost();
        int calls = 0;
        var call = host.Tweens.DelayedCall(0.5f, () => calls++);

        // Runs 29 of the 30 frames, so the call must come on the very next step. The extra second
        // afterwards shows that it does not repeat.
        host.Run(0.5f - TweenTestKit.Frame);
        Assert.Equal(0, calls);
        host.Frames(1);
        Assert.Equal(1, calls);
        host.Run(1f);
        Assert.Equal(1, calls);
        Assert.True(call.IsComplete);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends()
    {
        using var host = new GameHost();
        var node = new Node();
        bool started = false;
        var tween = node.LocalMoveX(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);

        // The node is moved during the delay. If the start were read at creation, the tween would
        // run from 0 instead of 5.
        host.Run(0.25f);
        node.LocalPosition = new Vector3(5f, 0f, 0f); // moved by something else while waiting
        // Stops at frame 29, the last one before the 0.5 s delay is over.
        host.Run(0.25f - TweenTestKit.Frame);
        Assert.False(started);
        Assert.Equal(5f, node.LocalPosition.X);

        // Ends at 0.75 s, which is 0.25 s into the 0.5 s move: halfway from 5 to 10 is 7.5.
        host.Run(0.25f + TweenTestKit.Frame);
        Assert.True(started);
        Assert.Equal(5f, tween.StartValue);
        Assert.Equal(7.5f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Callbacks_fire_in_order_start_updates_cycle_ends_complete_kill()
    {
        using var host = new GameHost();
        var log = new List<string>();
        // A cycle lasts two frames and there are two of them, so the tween is done after four.
        new Node().LocalMoveX(1f, 2 * TweenTestKit.Frame)
            .SetLoops(2)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("cycle"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        // Two more frames than needed, to show that nothing fires after the end. On the last frame
        // the order is update, cycle, complete, kill, so OnKill also follows a natural finish.
        host.Frames(6);
        Assert.Equal(
            new[] { "start", "update", "update", "cycle", "update", "update", "cycle", "complete", "kill" },
            log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete)
    {
        using var host = new GameHost();
        var node = new Node();
        int completes = 0, kills = 0;
        var tween = node.LocalMoveX(2f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completes++).OnKill(() => kills++);

        // Halfway through a linear move to 2 the node stands at 1, the value that a plain kill
        // must keep.
        host.Run(0.5f);
        tween.Kill(complete);
        // Steps on after the kill to show that the tween no longer writes to the node.
        host.Run(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 2f : 1f, node.LocalPosition.X, 4);
        Assert.Equal(complete ? 1 : 0, completes);
        Assert.Equal(1, kills);

        tween.Kill(true); // a stale reference is harmless
        Assert.Equal(1, kills);
    }

    [Fact]
    public void Killing_a_node_ends_every_tween_on_it_and_no_other()
    {
        using var host = new GameHost();
        var a = new Node();
        var b = new Node();
        var image = a.AddComponent<Image>();
        var x = a.LocalMoveX(1f, 1f);
        var s = a.ScaleTo(2f, 1f);
        // The fade's target is the Image component, not the node, and killing the node's tweens
        // must still find it.
        var fade = image.FadeTo(0f, 1f);
        var other = b.LocalMoveX(1f, 1f);
        host.Frames(1);

        Assert.True(a.IsTweening());
        // The count covers the move, the scale and the fade. With complete set, their end values
        // are in place when the call returns, without another step.
        Assert.Equal(3, a.KillTweens(complete: true));

        Assert.False(a.IsTweening());
        Assert.True(x.IsComplete && s.IsComplete && fade.IsComplete);
        Assert.Equal(new Vector3(2f), a.LocalScale);
        Assert.Equal(0f, image.Color.A);
        Assert.True(other.IsPlaying);
    }

    [Fact]
    public void Tweens_tagged_with_an_id_are_killed_together()
    {
        using var host = new GameHost();
        var first = new Node().LocalMoveX(1f, 1f).SetId("tray");
        var second = new Node().LocalMoveY(1f, 1f).SetId("tray");
        var untagged = new Node().LocalMoveY(1f, 1f);

        // The tweens sit on different nodes, so the tag is the only thing they share. The returned
        // count is the number killed.
        Assert.Equal(2, host.Tweens.KillById("tray"));
        Assert.False(first.IsActive || second.IsActive);
        Assert.True(untagged.IsActive);
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_stops_silently()
    {
        using var host = new GameHost();
        var node = new Node();
        var panel = new Node();
        var image = panel.AddComponent<Image>();
        int callbacks = 0;
        var move = node.LocalMoveX(1f, 1f).OnUpdate(() => callbacks++).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        // A tween made from a getter and a setter has no object to watch. SetTarget ties it to the
        // node, so that it stops when the node is destroyed.
        var width = host.Tweens.To(() => 0f, _ => callbacks++, 1f, 1f).SetTarget(node);
        var fade = image.FadeTo(0f, 1f).OnKill(() => callbacks++);
        host.Frames(3);
        // The updates of the first three frames have already been counted; clearing the counter
        // leaves only what happens after the destruction.
        callbacks = 0;
        var before = node.LocalPosition;

        node.Destroy();
        // Only the component goes and its node stays, so the tween has to watch the component
        // itself.
        image.DestroySelf();
        host.Frames(3);

        // Unlike Kill, losing the target raises no OnKill, so clean-up that depends on that
        // callback does not run in this case.
        Assert.Equal(0, callbacks);
        Assert.Equal(before, node.LocalPosition);
        Assert.False(move.IsActive || width.IsActive || fade.IsActive);
        Assert.False(move.IsComplete);
        Assert.Equal(0, host.Tweens.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_every_tween_goes_on()
    {
        using var host = new GameHost();
        using var log = Log.Capture();
        var noisy = new Node();
        var quiet = new Node();
        bool noisyCompleted = false;
        // The callback throws on each update, yet the value has already been worked out without
        // it, so the move carries on to its end and completes.
        var bad = noisy.LocalMoveX(1f, 0.25f)
            .OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => noisyCompleted = true);
        quiet.LocalMoveX(1f, 0.25f);
        var brokenSetter = host.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);

        host.Run(0.25f);

        Assert.True(noisyCompleted);
        Assert.Equal(1f, noisy.LocalPosition.X);
        Assert.Equal(1f, quiet.LocalPosition.X);
        Assert.False(brokenSetter.IsActive); // cannot make progress: dropped after logging once
        Assert.Contains(log.Lines, l => l.Contains("boom"));
        // Exactly one line is expected: a tween whose setter kept failing would otherwise fill the
        // log at one entry per frame.
        Assert.Single(log.Lines, l => l.Contains("setter"));
    }

    /// <summary>
    /// Pairs a call that must fail with the name of the argument to blame. The calls are stored as
    /// functions and run inside the test, because creating a tween needs a live host, even where
    /// the host parameter is ignored.
    /// </summary>
    public static TheoryData<Func<GameHost, object>, string> Misuse() => new()
    {
        { _ => new Node().MoveTo(Vector3.One, -1f), "duration" },
        { _ => new Node().LocalMoveX(1f, float.NaN), "duration" },
        { _ => new Node().MoveTo(new Vector3(float.NaN, 0, 0), 1f), "end" },
        { _ => new Node().MoveY(float.PositiveInfinity, 1f), "y" },
        { _ => new Node().ScaleTo(float.NegativeInfinity, 1f), "scale" },
        { _ => new Node().RotateTo(float.NaN, 1f), "degrees" },
        { _ => new Node().JumpTo(Vector3.One, 1f, 0, 1f), "jumps" },
        { _ => new Node().ShakePosition(1f, float.NaN), "strength" },
        { _ => new Node().ShakePosition(1f, 1f, vibrato: -1f), "vibrato" },
        { h => h.Tweens.To(() => 0f, _ => { }, float.NaN, 1f), "end" },
        { h => h.Tweens.To(() => Color.White, _ => { }, new Color(float.NaN, 0, 0), 1f), "end" },
        { h => h.Tweens.FadeTo(() => Color.White, _ => { }, float.PositiveInfinity, 1f), "alpha" },
        { h => h.Tweens.DelayedCall(-0.1f, () => { }), "seconds" },
        { _ => new Node().LocalMoveX(1f, 1f).SetDelay(-1f), "seconds" },
        { _ => new Node().LocalMoveX(1f, 1f).SetLoops(0), "count" },
        { _ => new Node().LocalMoveX(1f, 1f).SetLoops(-2), "count" },
        { _ => new Node().LocalMoveX(1f, 0f).SetSpeedBased(), "duration" },
        { _ => new Node().LocalMoveX(1f, 1f).From(float.NaN), "start" },
        { h => h.Tweens.Sequence().Insert(-1f, new Node().LocalMoveX(1f, 1f)), "time" },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_fails_loudly_naming_the_argument(Func<GameHost, object> make, string paramName)
    {
        using var host = new GameHost();
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException; Throws would
        // demand the exact type.
        var e = Assert.ThrowsAny<ArgumentException>(() => make(host));
        // The names in the table are the real parameter names, so renaming a parameter in the
        // tween API means changing its row.
        Assert.Equal(paramName, e.ParamName);
    }

    [Fact]
    public void Start_options_cannot_change_once_the_tween_has_started()
    {
        using var host = new GameHost();
        var tween = new Node().LocalMoveX(1f, 1f);
        // One step starts the tween and fixes its start value. Delay, relative end and From all
        // act on that start, so they are refused afterwards.
        host.Frames(1);

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
        Assert.Throws<InvalidOperationException>(() => tween.From());
        // This shake is new and has not started: shakes refuse a speed at any time.
        Assert.Throws<InvalidOperationException>(() => new Node().ShakePosition(1f).SetSpeedBased());
        tween.SetEase(Ease.Linear); // how it moves may still change
    }

    [Fact]
    public void Extension_tweens_need_a_host()
    {
        // No GameHost is created in this test, which leaves the extension without a tween manager
        // to register with.
        Assert.Throws<InvalidOperationException>(() => new Node().MoveTo(Vector3.One, 1f));
    }

    [Fact]
    public void From_shows_its_start_at_once_and_relative_ends_are_offsets()
    {
        using var host = new GameHost();
        var fromEnd = new Node { LocalPosition = new Vector3(1f, 0, 0) };
        var fromStart = new Node();
        var relative = new Node { LocalPosition = new Vector3(1f, 0, 0) };
        // From without a value swaps the ends, so the given 5 becomes the start and the current 1
        // the end. From with a value, as below, sets the start and keeps the given end.
        fromEnd.LocalMoveX(5f, 0.5f).SetEase(Ease.Linear).From(); // 5 back to 1
        fromStart.LocalMoveX(0f, 0.5f).From(-460f).SetDelay(0.5f); // shown at -460 while waiting
        relative.LocalMoveX(2f, 0.5f).SetRelative();

        // One frame is 1/30 of the 0.5 s move, so fromEnd has gone 4/30 of its 4 units from 5
        // towards 1.
        host.Frames(1);
        Assert.Equal(5f - 4f / 30f, fromEnd.LocalPosition.X, 4);
        Assert.Equal(-460f, fromStart.LocalPosition.X);

        // Long enough for the delayed tween too, with its 0.5 s wait and 0.5 s move.
        host.Run(1f);
        Assert.Equal(1f, fromEnd.LocalPosition.X);
        Assert.Equal(0f, fromStart.LocalPosition.X);
        // The relative end is the start of 1 plus the offset of 2.
        Assert.Equal(3f, relative.LocalPosition.X);
    }

    [Fact]
    public void Axis_moves_on_one_node_run_side_by_side()
    {
        using var host = new GameHost();
        var parent = new Node { LocalPosition = new Vector3(10f, 10f, 0f) };
        var cup = new Node();
        // With keepWorld false the cup keeps its local zero and so stands at the parent's place,
        // (10, 10, 0) in the world.
        cup.SetParent(parent, keepWorld: false);

        // The hop of an object to its place: x glides while y goes up and comes down.
        cup.MoveX(12f, 0.5f);
        // The way down is created only once the way up has finished, so it starts at 10.2. Two y
        // moves started together would both write the same axis.
        cup.MoveY(10.2f, 0.25f).OnComplete(() => cup.MoveY(10f, 0.25f).SetEase(Ease.InQuad));
        cup.LocalMoveZ(-1f, 0.5f);

        host.Run(0.25f);
        Assert.Equal(10.2f, cup.Position.Y, 4);
        // Runs past the nominal 0.5 s of the hop, so the chained move has finished whatever frame
        // it began on.
        host.Run(0.5f);
        Assert.Equal(new Vector3(12f, 10f, -1f), cup.Position);
        // MoveX and MoveY take world values, so the parent's offset of 10 has to come off in local
        // space.
        Assert.Equal(new Vector3(2f, 0f, -1f), cup.LocalPosition);
    }

    [Fact]
    public void Complete_pause_and_rewind_control_a_running_tween()
    {
        using var host = new GameHost();
        var node = new Node();
        int completes = 0;
        var tween = node.LocalMoveX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++);

        host.Run(0.5f);
        tween.Pause();
        // A paused tween takes no time from these steps, so x stays at the halfway value.
        host.Run(0.5f);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0.5f, node.LocalPosition.X, 4);

        // Writes the start value back at once, without a step, and playing on is left to Play.
        tween.Rewind();
        Assert.Equal(0f, node.LocalPosition.X);
        tween.Play();
        // Counts from the rewound start: 0.25 s of a 1 s linear move. Time from before the rewind
        // would show up as 0.75.
        host.Run(0.25f);
        Assert.Equal(0.25f, node.LocalPosition.X, 4);

        // Jumps to the end within the call, raises OnComplete and leaves Elapsed at the full
        // duration.
        tween.Complete();
        Assert.Equal(1f, node.LocalPosition.X);
        Assert.Equal(1, completes);
        Assert.Equal(1f, tween.Elapsed);
    }

    [Fact]
    public void Rewinding_a_node_puts_its_fades_back_to_their_start()
    {
        using var host = new GameHost();
        var node = new Node();
        var image = node.AddComponent<Image>();
        image.Color = Color.White.WithAlpha(0f);
        var fade = image.FadeTo(1f, 0.5f);
        var slide = node.LocalMoveY(1f, 0.5f);
        host.Run(0.25f);

        // Both the node's move and the fade on its Image are found through the node, hence the
        // count of 2.
        Assert.Equal(2, host.Tweens.Rewind(node));
        // Stepping on shows that a rewound tween stays paused at its start: still active, but not
        // playing.
        host.Run(0.25f);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(0f, node.LocalPosition.Y);
        Assert.True(fade.IsActive && !fade.IsPlaying && slide.IsActive);
    }

    [Fact]
    public void Value_tweens_drive_colours_vectors_and_alpha_through_getters_and_setters()
    {
        using var host = new GameHost();
        var tint = new Color(1f, 0.5f, 0.25f, 1f);
        var colour = Color.Black;
        var size = Vector2.Zero;
        // FadeTo changes only the alpha. Red, green and blue have to come through as they were,
        // which is why the tint uses three different values.
        host.Tweens.FadeTo(() => tint, c => tint = c, 0.8f, 0.5f);
        host.Tweens.To(() => colour, c => colour = c, Color.White, 0.5f);
        host.Tweens.To(() => size, v => size = v, new Vector2(137.5f, 40f), 0.5f);

        host.Run(0.5f);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.8f), tint);
        Assert.Equal(Color.White, colour);
        Assert.Equal(new Vector2(137.5f, 40f), size);
    }

    [Fact]
    public void Interface_elements_fold_and_fade()
    {
        using var host = new GameHost();
        var node = new Node();
        var rect = node.AddComponent<RectTransform>();
        var label = node.AddComponent<Label>();
        rect.SizeDelta = new Vector2(550f, 120f);
        // Only the width folds; the height of 120 must survive, since both live in SizeDelta.
        rect.WidthTo(0f, 0.5f);
        rect.AnchorMoveY(-460f, 0.5f).From(0f);
        label.FadeTo(0f, 0.5f);

        host.Run(0.5f);
        Assert.Equal(new Vector2(0f, 120f), rect.SizeDelta);
        Assert.Equal(-460f, rect.AnchoredPosition.Y);
        Assert.Equal(0f, label.Color.A);
    }

    private sealed class Waiter : Component
    {
        public bool Resumed;

        /// <summary>
        /// Yielding the tween itself suspends the coroutine until the tween has finished, and only
        /// then is Resumed set.
        /// </summary>
        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween;
            Resumed = true;
        }
    }

    [Fact]
    public void A_coroutine_can_wait_for_a_tween()
    {
        using var host = new GameHost();
        // The node is made in the persistent scene rather than with new Node(), so that the host's
        // steps reach its component and the coroutine runs.
        var node = host.Scenes.PersistentScene.CreateNode("waiter");
        var waiter = node.AddComponent<Waiter>();
        var tween = node.LocalMoveX(1f, 0.25f);
        waiter.StartCoroutine(waiter.WaitFor(tween));

        host.Run(0.25f);
        // The tween completes in frame 15, after the coroutines of that frame have had their turn,
        // so the waiter goes on in frame 16.
        Assert.False(waiter.Resumed); // coroutines resume before the tween phase
        host.Frames(1);
        Assert.True(waiter.Resumed);
    }

    [Fact]
    public void Advancing_a_thousand_running_tweens_allocates_nothing()
    {
        using var host = new GameHost();
        // Makes 250 tweens of each of four kinds. All of them loop endlessly, so none can finish
        // and leave the list during the measurement.
        for (int i = 0; i < 1000; i++)
        {
            var node = new Node();
            switch (i % 4)
            {
                case 0: node.LocalMoveTo(new Vector3(i, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: node.MoveX(i, 1f).SetLoops(-1, LoopType.Restart); break;
                case 2: node.LocalRotateTo(90f, 0.5f).SetRelative().SetLoops(-1, LoopType.Incremental); break;
                default: node.ShakePosition(0.5f, 0.2f).SetLoops(-1); break;
            }
        }
        host.Frames(60); // warm up: first steps read start values and build shake paths

        // The counter covers this thread only, so what other tests allocate on their own threads
        // does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Two seconds of frames take each tween through at least two cycle ends, so starting a new
        // cycle has to be free of allocations as well.
        host.Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is exactly zero: a single boxed value, closure or grown list in the frame path
        // fails the test.
        Assert.Equal(0, allocated);
        // Shows that the tweens were really running, since an empty list would also allocate
        // nothing.
        Assert.Equal(1000, host.Tweens.ActiveCount);
    }
}
