/*
 * Checks shake and jump tweens on a Node: how far they may stray, that they land exactly, and that
 * shakes repeat for the same host seed. Shake and Value let one test cover position, rotation and
 * scale with the same code. Time moves in fixed 1/60 s steps from TweenTestKit, so a hop's top or
 * a cycle's end falls on a known frame. A GameHost has to exist before a tween is created on a
 * node.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Tweening;

namespace Playhouse.Engine.Tests.Tweening;

public class ShakeAndJumpTests
{
    public enum ShakeKind { Position, Rotation, Scale }

    /// <summary>
    /// The last arm catches whatever is not position or rotation. A new ShakeKind would be treated
    /// as Scale unless it gets an arm here and in Value.
    /// </summary>
    private static ShakeTween Shake(Node node, ShakeKind kind, float duration, float strength) => kind switch
    {
        ShakeKind.Position => node.ShakePosition(duration, strength),
        ShakeKind.Rotation => node.ShakeRotation(duration, strength),
        _ => node.ShakeScale(duration, strength),
    };

    /// <summary>
    /// Rotation is a single angle, packed into z so that the offsets of the three kinds can be
    /// measured alike.
    /// </summary>
    private static Vector3 Value(Node node, ShakeKind kind) => kind switch
    {
        ShakeKind.Position => node.LocalPosition,
        ShakeKind.Rotation => new Vector3(0, 0, node.LocalRotation),
        _ => node.LocalScale,
    };

    [Theory]
    [InlineData(ShakeKind.Position, 0.2f)]
    [InlineData(ShakeKind.Rotation, 15f)]
    [InlineData(ShakeKind.Scale, 1f)]
    public void A_shake_stays_within_its_strength_and_ends_exactly_where_it_started(ShakeKind kind, float strength)
    {
        // A fixed seed keeps the shake path the same on each run, so the lower bound on its reach
        // cannot fail by chance.
        using var host = new GameHost(seed: 7);
        // The start values differ from the defaults, so a shake that returned to zero or to unit
        // scale instead of its start would be caught.
        var node = new Node
        {
            LocalPosition = new Vector3(2f, 1f, -0.5f),
            LocalEulerAngles = new Vector3(0, 0, 10f),
            LocalScale = new Vector3(1.5f),
        };
        var start = Value(node, kind);
        var shake = Shake(node, kind, 1f, strength);

        float furthest = 0f;
        // Stops one frame before the 1 s shake ends, so that the samples are taken while it is
        // still running.
        for (int i = 0; i < 59; i++)
        {
            host.Step(TweenTestKit.Frame);
            var offset = Value(node, kind) - start;
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(offset.X), MathF.Max(MathF.Abs(offset.Y), MathF.Abs(offset.Z))));
        }
        // The bound applies to each axis by itself. The lower end rejects a shake that hardly
        // moves; the upper one leaves a little room for rounding.
        Assert.InRange(furthest, strength * 0.3f, strength * 1.0001f);

        host.Frames(1);
        Assert.True(shake.IsComplete);
        Assert.Equal(start, Value(node, kind));
    }

    [Fact]
    public void A_shake_leaves_the_axes_it_does_not_shake_to_other_tweens()
    {
        using var host = new GameHost();
        var node = new Node();
        // The shake moves x and y only. If it wrote the whole position back, it would undo the z
        // move running beside it.
        node.ShakePosition(0.5f, 0.3f);
        node.LocalMoveZ(-2f, 0.5f);

        host.Run(0.5f);
        Assert.Equal(new Vector3(0f, 0f, -2f), node.LocalPosition);
    }

    [Fact]
    public void Shakes_follow_the_host_seed()
    {
        // Builds a fresh host for each path, so the seed is the only thing that differs. Forty
        // frames cover more than two of the 18-frame cycles, so the later cycles have to repeat as
        // well.
        static List<Vector3> Path(int seed)
        {
            using var host = new GameHost(seed: seed);
            var node = new Node();
            node.ShakePosition(0.3f, 0.2f).SetLoops(-1);
            var path = new List<Vector3>();
            for (int i = 0; i < 40; i++)
            {
                host.Step(TweenTestKit.Frame);
                path.Add(node.LocalPosition);
            }
            return path;
        }

        // The lists are compared element by element and exactly, not within a tolerance.
        Assert.Equal(Path(3), Path(3));
        Assert.NotEqual(Path(3), Path(4));
    }

    [Fact]
    public void An_endless_shake_returns_to_its_start_at_the_end_of_every_cycle()
    {
        using var host = new GameHost();
        var item = new Node { LocalPosition = new Vector3(1f, 2f, 0f) };
        // The washing machine: 0.3 s cycles, strength 0.2, fading out within each cycle.
        item.ShakePosition(0.3f, 0.2f, vibrato: 10f, randomness: 90f, fadeOut: true).SetLoops(-1);

        // Half a cycle is 9 frames and must find the item away from its start; 9 more end the
        // cycle and must bring it back. Three rounds would show a drift that adds up.
        for (int cycle = 1; cycle <= 3; cycle++)
        {
            host.Run(0.15f);
            Assert.NotEqual(new Vector3(1f, 2f, 0f), item.LocalPosition);
            host.Run(0.15f);
            Assert.Equal(1f, item.LocalPosition.X, 3);
            Assert.Equal(2f, item.LocalPosition.Y, 3);
        }
    }

    [Theory]
    [InlineData(1, Ease.Linear)]
    [InlineData(3, Ease.OutQuad)]
    public void A_jump_lands_exactly_on_its_end_point(int jumps, Ease ease)
    {
        using var host = new GameHost();
        var node = new Node { Position = new Vector3(-1f, 0.5f, 0f) };
        var end = new Vector3(3f, -0.25f, 0.1f);
        var jump = node.JumpTo(end, 0.6f, jumps, 0.5f).SetEase(ease);

        // The jump lasts 0.5 s with a power of 0.6. The end must be met exactly whatever the
        // number of hops or the ease.
        host.Run(0.5f);
        Assert.True(jump.IsComplete);
        Assert.Equal(end, node.Position);
    }

    [Fact]
    public void Each_hop_of_a_jump_rises_by_its_power_above_the_line_from_start_to_end()
    {
        using var host = new GameHost();
        var node = new Node();
        // Two hops of power 0.5 share 1 s and 4 units, so a hop takes 0.5 s and 2 units and peaks
        // at its middle.
        node.LocalJumpTo(new Vector3(4f, 0f, 0f), 0.5f, 2, 1f).SetEase(Ease.Linear);

        host.Run(0.25f); // top of the first hop
        Assert.Equal(1f, node.LocalPosition.X, 4);
        Assert.Equal(0.5f, node.LocalPosition.Y, 4);
        host.Run(0.25f); // touching down between the hops
        Assert.Equal(2f, node.LocalPosition.X, 4);
        Assert.Equal(0f, node.LocalPosition.Y, 4);
        host.Run(0.25f); // top of the second hop
        Assert.Equal(0.5f, node.LocalPosition.Y, 4);
    }
}
