/*
 * Checks how Node turns local position, rotation and scale into world values and back through its
 * parent, and how children are ordered and moved between parents. The expected vectors are worked
 * out by hand and compared through Near, since rotation leaves small rounding errors.
 */
using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        using var host = TestScenes.NewHost();
        var parent = host.Scenes.ActiveScene.CreateNode("parent");
        parent.LocalPosition = new Vector3(10, 0, 1);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new Node("child");
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0.5f);
        // Scale, then rotate, then move: (1, 0) becomes (2, 0), turns 90° to (0, 2) and lands at
        // (10, 2). Depth is 1 + 0.5.
        Near(new Vector3(10, 2, 1.5f), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        child.Position = new Vector3(10, 4, 0);
        // The same steps undone: the offset from the parent is (0, 4, -1), turned back by 90° it
        // is (4, 0), and halved it is (2, 0).
        Near(new Vector3(2, 0, -1), child.LocalPosition);
    }

    [Fact]
    public void SetParent_keeping_world_leaves_the_picture_where_it_was()
    {
        using var host = TestScenes.NewHost();
        var a = host.Scenes.ActiveScene.CreateNode("a");
        a.LocalPosition = new Vector3(3, 4, 0);
        a.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var b = host.Scenes.ActiveScene.CreateNode("b");
        b.LocalPosition = new Vector3(-2, 1, 0);
        var item = new Node("item");
        item.SetParent(a, false);
        item.LocalPosition = new Vector3(2, 2, 0);
        var world = item.Position;

        item.SetParent(b, keepWorld: true);
        // The item was at (4, 5) in the world. Under b, which stands at (-2, 1), its local
        // position must become (6, 4) to stay there.
        Near(world, item.Position);
        Near(new Vector3(0.5f, 0.5f, 1), item.LossyScale);

        var local = item.LocalPosition;
        item.SetParent(a, keepWorld: false);
        // Without keepWorld the local values are carried over as they are, and the item moves in
        // the world instead.
        Near(local, item.LocalPosition);
    }

    [Fact]
    public void Non_finite_positions_are_refused()
    {
        var n = new Node();
        Assert.Throws<ArgumentException>(() => n.LocalPosition = new Vector3(float.NaN, 0, 0));
        // The world setter refuses infinity as well, not just the local setter refusing NaN.
        Assert.Throws<ArgumentException>(() => n.Position = new Vector3(0, float.PositiveInfinity, 0));
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        var parent = new Node("p");
        var a = new Node("a"); a.SetParent(parent, false);
        var b = new Node("b"); b.SetParent(parent, false);
        var c = new Node("c"); c.SetParent(parent, false);
        c.SiblingIndex = 0;
        Assert.Equal(new[] { "c", "a", "b" }, parent.Children.Select(n => n.Name));
        c.SetAsLastSibling();
        Assert.Equal(2, c.SiblingIndex);
        // The node a is already a child of this parent, so the call would close a loop in the
        // tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }
}
