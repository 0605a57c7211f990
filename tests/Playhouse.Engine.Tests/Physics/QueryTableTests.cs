/*
 * Checks that the point-like queries of the physics world agree on which colliders cover a point.
 * BuildShapes makes a new scene for each case, ProbesTimesQueries pairs each probe with each query
 * kind, and the theory turns every kind of result into a list of names to compare with the
 * expected one. No test here runs a physics step, so the queries must see created, moved, disabled
 * and destroyed colliders straight away. The remaining tests cover triggers, moved or re-enabled
 * colliders, and input that is not a number.
 */
using System.Numerics;
using Playhouse.Engine.Physics;

namespace Playhouse.Engine.Tests.Physics;

/// <summary>
/// One table of probes against one scene of shapes, run through every point-like query overload: a
/// fault in any one overload (wrong list, missed mask, stale broadphase) shows up as a row that differs.
/// </summary>
public class QueryTableTests
{
    /// <summary>
    /// A U whose arms fill x 0 to 1 and x 2 to 3 up to y = 3, joined by a base up to y = 1. The
    /// notch between the arms lies inside the bounds but outside the shape.
    /// </summary>
    private static readonly Vector2[] s_uShape =
    {
        new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3),
    };

    /// <summary>
    /// Shapes stand apart along x so that a probe meets one of them, except for the stacked pair at
    /// x = 30. Positions, sizes and creation order are all baked into the Probes table, so a change
    /// here means checking its rows.
    /// </summary>
    private static PhysicsScene BuildShapes()
    {
        var s = new PhysicsScene();
        s.Box("Box", new(0, 0), new(2, 1));
        // At 45 degrees the long axis runs along (1, 1). The probe at (6, 1) is 1.41 from the
        // centre on that axis, within the half length of 2, while (6, 0) is 0.71 off the axis,
        // beyond the half height of 0.25.
        s.Box("Rotated", new(5, 0), new(4, 0.5f), rotation: 45f);
        var shelf = s.Node("Shelf", new(10, 0), scale: new Vector2(2, 2));
        // The shelf's scale of 2 applies to both offset and size: the centre is at x = 10 + 2 * 1
        // = 12 and the box covers x 11 to 13 and y -1 to 1.
        s.Box("ScaledChild", new(1, 0), new(1, 1), parent: shelf);
        s.Polygon("Concave", new(15, 0), s_uShape);
        s.Box("Disabled", new(20, 0), new(1, 1)).Enabled = false;
        s.Box("Inactive", new(22, 0), new(1, 1)).Node.SetActive(false);
        s.Box("Layer9", new(25, 0), new(1, 1), layer: 9);
        // Created before Over, and the stacked probes expect that order. Under reaches x = 31 and
        // Over only 30.5, so a probe at 30.8 finds Under alone.
        s.Box("Under", new(30, 0), new(2, 2));
        s.Box("Over", new(30, 0), new(1, 1));
        s.Box("Trigger", new(35, 0), new(1, 1), trigger: true);
        s.Box("Destroyed", new(40, 0), new(1, 1)).Node.Destroy();
        var still = s.Box("StillBody", new(45, 0), new(1, 1));
        // A collider whose body is not simulated drops out of queries, though the collider itself
        // stays enabled.
        still.Node.AddComponent<Rigidbody2D>().Simulated = false;
        // Spans x -50 to 50, far wider than the other shapes, so the probe at x = 49.9 shows that
        // a large collider is found near its end as well as at its middle.
        s.Box("Floor", new(0, -10), new(100, 1));
        return s;
    }

    /// <summary>
    /// Columns are the probe's name, x, y, the layer mask and the expected node names. The names
    /// stand in arrival order, because the comparison is order-sensitive.
    /// </summary>
    public static readonly TheoryData<string, float, float, int, string[]> Probes = new()
    {
        { "box centre", 0f, 0f, LayerMask.All, new[] { "Box" } },
        { "box corner counts as inside", 1f, 0.5f, LayerMask.All, new[] { "Box" } },
        { "beside the box", 1.2f, 0f, LayerMask.All, new string[0] },
        { "rotated box along its diagonal", 6f, 1f, LayerMask.All, new[] { "Rotated" } },
        { "inside rotated box's bounds only", 6f, 0f, LayerMask.All, new string[0] },
        { "scaled child far corner", 12.8f, 0.8f, LayerMask.All, new[] { "ScaledChild" } },
        { "just past scaled child", 13.2f, 0f, LayerMask.All, new string[0] },
        { "concave arm", 15.5f, 2f, LayerMask.All, new[] { "Concave" } },
        { "concave notch", 16.5f, 2f, LayerMask.All, new string[0] },
        { "concave base", 16.5f, 0.5f, LayerMask.All, new[] { "Concave" } },
        { "disabled collider", 20f, 0f, LayerMask.All, new string[0] },
        { "inactive node", 22f, 0f, LayerMask.All, new string[0] },
        { "layer 9 in mask", 25f, 0f, LayerMask.Of(9), new[] { "Layer9" } },
        { "layer 9 left out of mask", 25f, 0f, LayerMask.All & ~LayerMask.Of(9), new string[0] },
        { "mask of other layers", 25f, 0f, LayerMask.Of(0, 6, 8), new string[0] },
        { "stacked, in arrival order", 30f, 0f, LayerMask.All, new[] { "Under", "Over" } },
        { "stacked, only the larger", 30.8f, 0f, LayerMask.All, new[] { "Under" } },
        { "trigger is hit by default", 35f, 0f, LayerMask.All, new[] { "Trigger" } },
        { "destroyed this frame", 40f, 0f, LayerMask.All, new string[0] },
        { "body not simulated", 45f, 0f, LayerMask.All, new string[0] },
        { "oversized floor", 0f, -10f, LayerMask.All, new[] { "Floor" } },
        { "far end of oversized floor", 49.9f, -10f, LayerMask.All, new[] { "Floor" } },
        { "empty mask", 0f, 0f, LayerMask.None, new string[0] },
    };

    public enum Query
    {
        RayDownShort,
        RayDownZeroLength,
        RayZeroDirection,
        RayArray,
        OverlapPointAll,
        OverlapPointAllArray,
        OverlapPoint,
        CircleOfRadiusZero,
        BoxOfSizeZero,
    }

    /// <summary>
    /// Crosses 23 probes with 9 queries into 207 cases. The query goes on the end of each row
    /// because it is the last parameter of the theory; a new enum value is picked up here but also
    /// needs a case in the switch.
    /// </summary>
    public static IEnumerable<object[]> ProbesTimesQueries()
    {
        foreach (var row in Probes)
        foreach (var q in Enum.GetValues<Query>())
            yield return row.Concat(new object[] { q }).ToArray();
    }

    [Theory]
    [MemberData(nameof(ProbesTimesQueries))]
    public void Every_query_finds_the_expected_colliders(string probe, float x, float y, int mask, string[] expected, Query query)
    {
        using var s = BuildShapes();
        var p = new Vector2(x, y);
        var hits = new List<RaycastHit2D> { default }; // stale content must be cleared
        var found = new List<Collider2D> { null };
        string[] names;

        switch (query)
        {
            case Query.RayDownShort:
            case Query.RayDownZeroLength:
            case Query.RayZeroDirection:
            {
                // All three are rays that amount to a point test. With no direction the distance
                // of 10 must not matter, and the short ray reaches only 0.01, so a probe placed
                // closer than that above a shape would break the agreement with the overlap
                // queries.
                var (dir, dist) = query switch
                {
                    Query.RayDownShort => (new Vector2(0, -1), 0.01f),
                    Query.RayDownZeroLength => (new Vector2(0, -1), 0f),
                    _ => (Vector2.Zero, 10f),
                };
                int count = s.World.RaycastAll(p, dir, dist, mask, hits);
                // The list began with one stale entry, so the counts differ if the query appends
                // to it instead of clearing it first.
                Assert.Equal(hits.Count, count);
                Assert.All(hits, h =>
                {
                    // A ray that starts inside a collider hits it at distance 0, at the origin
                    // itself, rather than at the far side.
                    Assert.Equal(0f, h.Distance);
                    Assert.Equal(p, h.Point);
                });
                names = hits.Select(h => h.Collider.Node.Name).ToArray();
                break;
            }
            case Query.RayArray:
                names = s.World.RaycastAll(p, new Vector2(0, -1), 0.01f, mask).Select(h => h.Node.Name).ToArray();
                break;
            case Query.OverlapPointAll:
                Assert.Equal(s.World.OverlapPointAll(p, mask, found), found.Count);
                names = Names(found);
                break;
            case Query.OverlapPointAllArray:
                names = Names(s.World.OverlapPointAll(p, mask));
                break;
            case Query.OverlapPoint:
                var one = s.World.OverlapPoint(p, mask);
                names = one == null ? Array.Empty<string>() : new[] { one.Node.Name };
                // The single-result overload returns the first collider in arrival order, so only
                // the first expected name counts: for the stacked pair that is Under.
                expected = expected.Take(1).ToArray();
                break;
            case Query.CircleOfRadiusZero:
                s.World.OverlapCircleAll(p, 0f, mask, found);
                names = Names(found);
                break;
            case Query.BoxOfSizeZero:
                // A box of size zero covers just the point, so the 30 passed after it must make no
                // difference.
                s.World.OverlapBoxAll(p, Vector2.Zero, 30f, mask, found);
                names = Names(found);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(query));
        }

        // Compares order as well as content. The message names the probe and both lists, because a
        // bare true/false assert would not show what was found.
        Assert.True(expected.SequenceEqual(names), $"{probe}: expected [{string.Join(", ", expected)}], got [{string.Join(", ", names)}]");
    }

    private static string[] Names(IEnumerable<Collider2D> colliders) => colliders.Select(c => c.Node.Name).ToArray();

    [Fact]
    public void Queries_can_leave_triggers_out()
    {
        using var s = BuildShapes();
        // The setting belongs to this scene's world, so it does not leak into other tests. The
        // plain box must still be found, which rules out a query that finds nothing at all.
        s.World.QueriesHitTriggers = false;
        Assert.Empty(s.World.RaycastAll(new Vector2(35, 0), Vector2.Zero, 0f));
        Assert.Null(s.World.OverlapPoint(new Vector2(35, 0)));
        Assert.Equal("Box", s.World.OverlapPoint(Vector2.Zero).Node.Name);
    }

    [Fact]
    public void Queries_see_a_collider_moved_by_code_at_once()
    {
        using var s = BuildShapes();
        var box = s.World.OverlapPoint(Vector2.Zero);
        // No step follows the move. The box is 2 by 1, so it now covers x 99 to 101 and y 99.5 to
        // 100.5, and the probe at (100.9, 100.4) lies just inside its corner.
        box.Node.Position = new Vector3(100, 100, 0);
        Assert.Null(s.World.OverlapPoint(Vector2.Zero));
        Assert.Same(box, s.World.OverlapPoint(new Vector2(100.9f, 100.4f)));

        // Re-enabling puts a collider last in arrival order.
        var under = s.World.OverlapPoint(new Vector2(30, 0));
        under.Enabled = false;
        under.Enabled = true;
        Assert.Equal(new[] { "Over", "Under" }, Names(s.World.OverlapPointAll(new Vector2(30, 0))));
    }

    [Fact]
    public void Bad_input_finds_nothing_instead_of_throwing()
    {
        using var s = BuildShapes();
        // One bad value at a time, in origin, direction, distance, point and radius, so that a
        // failure shows which argument is not handled.
        Assert.Empty(s.World.RaycastAll(new Vector2(float.NaN, 0), new Vector2(0, -1), 1f));
        Assert.Empty(s.World.RaycastAll(Vector2.Zero, new Vector2(float.PositiveInfinity, 0), 1f));
        Assert.Empty(s.World.RaycastAll(Vector2.Zero, new Vector2(0, -1), float.NaN));
        Assert.Empty(s.World.OverlapPointAll(new Vector2(0, float.NaN)));
        Assert.Empty(s.World.OverlapCircleAll(Vector2.Zero, float.NaN));

        // A broken outline is an empty shape.
        var broken = s.Polygon("Broken", new(60, 0), new[] { new Vector2(0, 0), new Vector2(float.NaN, 1), new Vector2(1, 0) });
        // Two points enclose no area, so even (0.5, 0.5), which lies on the line between them, is
        // not found.
        var two = s.Polygon("TwoPoints", new(62, 0), new[] { new Vector2(0, 0), new Vector2(1, 1) });
        Assert.Null(s.World.OverlapPoint(new Vector2(60.5f, 0.1f)));
        Assert.Null(s.World.OverlapPoint(new Vector2(62.5f, 0.5f)));
        Assert.False(broken.OverlapPoint(new Vector2(60.5f, 0.1f)));
        // An empty shape's bounds sit at the node's position, not at (62.5, 0.5), the middle of
        // the two points.
        Assert.Equal(new Vector2(62, 0), two.Bounds.Center);
    }
}
