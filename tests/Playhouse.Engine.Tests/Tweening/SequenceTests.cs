/*
 * Checks tween sequences: where appended, joined and inserted parts fall on the common timeline,
 * and what loops, kills and dead targets do to the children. A test creates a GameHost first,
 * because the tween extensions on Node need one, then builds a sequence and steps time with Run
 * and Frames from TweenTestKit. Node positions at chosen moments show which child was in charge. A
 * tween handed to a sequence is driven by it from then on and no longer counts as active by
 * itself.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Tweening;

namespace Playhouse.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_gaps_and_callbacks_share_one_timeline()
    {
        using var host = new GameHost();
        var node = new Node();
        var marks = new List<string>();
        // The parts fall as follows: x to 1 and y to 2 over 0 to 0.5 s, z over 0.25 to 0.5, x back
        // to 0 over 0.5 to 1.0, then a gap to 1.25 where "end" sits. "half" is placed at 0.5
        // although it is added last.
        var seq = host.Tweens.Sequence()
            .Append(node.LocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Join(node.LocalMoveY(2f, 0.5f).SetEase(Ease.Linear))
            .Append(node.LocalMoveX(0f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, node.LocalMoveZ(-1f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => marks.Add("end"))
            .InsertCallback(0.5f, () => marks.Add("half"))
            .OnComplete(() => marks.Add("complete"));
        Assert.Equal(1.25f, seq.Duration);
        Assert.Equal(0, host.Tweens.ActiveCount - 1); // its tweens are the sequence's now

        // At 0.25 s x and y are halfway and z is only about to start.
        host.Run(0.25f);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), Round(node.LocalPosition));
        host.Run(0.25f);
        Assert.Equal(new Vector3(1f, 2f, -1f), Round(node.LocalPosition));
        Assert.Equal(new[] { "half" }, marks);
        host.Run(0.5f);
        // No rounding is needed here: the moves have finished by 1.0 s and must have written their
        // exact end values.
        Assert.Equal(new Vector3(0f, 2f, -1f), node.LocalPosition);
        Assert.Equal(new[] { "half" }, marks);
        host.Run(0.25f);
        // The callback at the very end of the timeline runs before the sequence's own OnComplete.
        Assert.Equal(new[] { "half", "end", "complete" }, marks);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_restarted_cycle_puts_every_tween_back_in_order()
    {
        using var host = new GameHost();
        var ball = new Node();
        // A pause, then up and back down on the same property: only rewinding the later tween first
        // leaves y at 0 while the new cycle waits out its pause.
        var seq = host.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(ball.LocalMoveY(1f, 0.25f).SetEase(Ease.Linear))
            .Append(ball.LocalMoveY(0.5f, 0.25f).SetEase(Ease.Linear))
            .Append(ball.LocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);

        // One cycle lasts 0.25 + 0.25 + 0.25 + 0.5 = 1.25 s, and the x move starts at 0.75. At 1.2
        // s it is therefore (1.2 - 0.75) / 0.5 = 0.9 of the way.
        host.Run(1.2f);
        Assert.Equal(new Vector3(0.9f, 0.5f, 0f), Round(ball.LocalPosition));
        host.Run(0.15f); // 0.1 s into the second cycle, still in its pause
        Assert.Equal(Vector3.Zero, ball.LocalPosition);

        // Brings the total to 2.5 s, exactly two cycles.
        host.Run(1.15f);
        Assert.True(seq.IsComplete);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), ball.LocalPosition);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_timeline_backwards_without_child_callbacks()
    {
        using var host = new GameHost();
        var node = new Node();
        int firstDone = 0;
        host.Tweens.Sequence()
            .Append(node.LocalMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => firstDone++))
            .Append(node.LocalMoveX(3f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // The cycle is 1 s long, so 1.25 s stands at 0.75 on the timeline, halfway through the
        // move from 1 to 3.
        host.Run(1.25f); // a quarter back: the second tween half undone
        Assert.Equal(2f, node.LocalPosition.X, 4);
        host.Run(0.5f); // well into the first tween's span, backwards
        Assert.Equal(0.5f, node.LocalPosition.X, 4);
        host.Run(0.25f);
        Assert.Equal(0f, node.LocalPosition.X);
        // The first tween finishes once on the way forward; passing through its span backwards
        // must not raise OnComplete again.
        Assert.Equal(1, firstDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_ends_its_tweens(bool complete)
    {
        using var host = new GameHost();
        var node = new Node();
        int childKills = 0, childCompletes = 0;
        var seq = host.Tweens.Sequence()
            .Append(node.LocalMoveX(1f, 0.5f).OnKill(() => childKills++))
            .Append(node.LocalMoveY(1f, 0.5f).OnComplete(() => childCompletes++).OnKill(() => childKills++));

        // At this point the first child is halfway and the second has not begun, yet both must
        // report their kill.
        host.Run(0.25f);
        seq.Kill(complete);
        // Keeps stepping after the kill, so that a child which is still running would show in the
        // checks below.
        host.Run(1f);

        Assert.Equal(2, childKills);
        Assert.Equal(complete ? 1 : 0, childCompletes);
        // Without completion the x value is compared with itself, so this line only demands that y
        // and z stay 0. The next assertion checks that x stopped short of 1.
        Assert.Equal(complete ? new Vector3(1f, 1f, 0f) : new Vector3(node.LocalPosition.X, 0f, 0f), node.LocalPosition);
        Assert.True(complete || node.LocalPosition.X < 1f);
    }

    [Fact]
    public void A_sequence_skips_a_tween_whose_target_died_and_plays_the_rest()
    {
        using var host = new GameHost();
        var doomed = new Node();
        var survivor = new Node();
        var seq = host.Tweens.Sequence()
            .Append(doomed.LocalMoveX(1f, 0.5f))
            .Join(survivor.LocalMoveX(1f, 0.5f))
            .Append(survivor.LocalMoveY(1f, 0.5f));

        // The target is destroyed halfway through its move. The remaining 0.75 s takes the
        // sequence to its full length of 1 s, in which the survivor must make both of its moves.
        host.Run(0.25f);
        doomed.Destroy();
        host.Run(0.75f);

        Assert.True(seq.IsComplete);
        Assert.Equal(new Vector3(1f, 1f, 0f), survivor.LocalPosition);
    }

    [Fact]
    public void A_sequence_refuses_what_it_cannot_place()
    {
        using var host = new GameHost();
        var node = new Node();
        var seq = host.Tweens.Sequence();
        var playing = node.LocalMoveX(1f, 1f);
        var held = node.LocalMoveY(1f, 1f);
        seq.Append(held);
        // One step gets the lone tween and the sequence running, which is what makes the first
        // calls below illegal.
        host.Frames(1);

        Assert.Throws<InvalidOperationException>(() => host.Tweens.Sequence().Append(playing));
        Assert.Throws<InvalidOperationException>(() => host.Tweens.Sequence().Append(held));
        // A sequence that is already playing takes no further parts.
        Assert.Throws<InvalidOperationException>(() => seq.Append(node.ScaleTo(2f, 1f)));
        Assert.Throws<InvalidOperationException>(() => held.SetLoops(2));
        var fresh = host.Tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => fresh.Append(fresh));
        // An endless child would leave no point at which the next part could start.
        Assert.Throws<ArgumentException>(() => fresh.Append(node.ScaleX(2f, 1f).SetLoops(-1)));
        // A speed-based tween learns its duration only when it starts, so its length on the
        // timeline is unknown here.
        Assert.Throws<ArgumentException>(() => fresh.Append(node.ScaleY(2f, 1f).SetSpeedBased()));
        Assert.Throws<ArgumentException>(() => fresh.SetLoops(2, LoopType.Incremental));
    }

    /// <summary>
    /// Takes off the float error that builds up over many 1/60 s steps, so that positions in
    /// mid-move can be compared with whole vectors.
    /// </summary>
    private static Vector3 Round(Vector3 v) =>
        new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
