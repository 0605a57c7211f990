/*
 * Tests rays of real length: which colliders they hit, in what order, and the distance, point,
 * fraction and normal of each hit. Column builds the scene shared by the table of casts and the
 * normal test, while the other tests place their own shapes. Expected distances are worked out by
 * hand from the box edges, so moving a box in Column means recalculating the rows in Casts.
 */
using System.Numerics;
using Playhouse.Engine.Physics;

namespace Playhouse.Engine.Tests.Physics;

public class RaycastSegmentTests
{
    /// <summary>
    /// Floats near 52.5, the largest distance in the table, are about 4e-6 apart, so this leaves
    /// room for rounding in the cast yet still catches a real error.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static PhysicsScene Column()
    {
        var s = new PhysicsScene();
        s.Box("A", new(0, 0), new(1, 1));      // y in [-0.5, 0.5]
        s.Box("B", new(0, -3), new(1, 1));     // y in [-3.5, -2.5]
        s.Box("Aside", new(3, -1), new(1, 1)); // off the column
        return s;
    }

    /// <summary>
    /// Distances run from the origin to the first edge met. Down from y = 2, A's top at 0.5 gives
    /// 1.5 and B's top at -2.5 gives 4.5; up from y = -10, the bottoms at -3.5 and -0.5 give 6.5
    /// and 9.5. The sideways ray at y = -1 passes between A and B and meets Aside's left edge at x
    /// = 2.5, hence 7.5. Distance is in world units: with direction (0, -7) and distance 2, a reach
    /// of 14 would wrongly add B.
    /// </summary>
    public static readonly TheoryData<string, float, float, float, float, float, string[], float[]> Casts = new()
    {
        // name, origin, direction, distance, expected hits in order with their distances
        { "down through both", 0f, 2f, 0f, -1f, 10f, new[] { "A", "B" }, new[] { 1.5f, 4.5f } },
        { "too short for the second", 0f, 2f, 0f, -1f, 2f, new[] { "A" }, new[] { 1.5f } },
        { "stops short of the first", 0f, 2f, 0f, -1f, 1.4f, new string[0], new float[0] },
        { "starting inside", 0f, 0f, 0f, -1f, 10f, new[] { "A", "B" }, new[] { 0f, 2.5f } },
        { "upwards, nearest first", 0f, -10f, 0f, 1f, 100f, new[] { "B", "A" }, new[] { 6.5f, 9.5f } },
        { "direction need not be unit", 0f, 2f, 0f, -7f, 2f, new[] { "A" }, new[] { 1.5f } },
        { "grazing an edge", 0.5f, 2f, 0f, -1f, 10f, new[] { "A", "B" }, new[] { 1.5f, 4.5f } },
        { "sideways", -5f, -1f, 1f, 0f, 20f, new[] { "Aside" }, new[] { 7.5f } },
        { "endless", 0f, 50f, 0f, -1f, float.PositiveInfinity, new[] { "A", "B" }, new[] { 49.5f, 52.5f } },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void Segment_casts_report_hits_in_distance_order(string name, float ox, float oy, float dx, float dy, float distance, string[] names, float[] distances)
    {
        using var s = Column();
        var origin = new Vector2(ox, oy);
        var dir = new Vector2(dx, dy);
        var hits = new List<RaycastHit2D>();
        s.World.RaycastAll(origin, dir, distance, LayerMask.All, hits);

        // Runs before the loop because it also proves the hit count, so distances[i] stays in
        // range as long as a row has as many distances as names.
        Assert.True(names.SequenceEqual(hits.Select(h => h.Node.Name)), $"{name}: got [{string.Join(", ", hits.Select(h => h.Node.Name))}]");
        // Distances are world units whatever the length of the direction, so the expected point
        // needs the unit vector.
        var unit = Vector2.Normalize(dir);
        for (int i = 0; i < hits.Count; i++)
        {
            Assert.Equal(distances[i], hits[i].Distance, Tolerance);
            var expectedPoint = origin + unit * distances[i];
            Assert.True(Vector2.Distance(expectedPoint, hits[i].Point) < Tolerance, $"{name}: point {hits[i].Point}");
            // Fraction is the share of the cast's length: 1.5 of 10 is 0.15. An endless cast is
            // skipped, having no finite length to divide by.
            if (float.IsFinite(distance)) Assert.Equal(distances[i] / distance, hits[i].Fraction, Tolerance);
        }
    }

    [Fact]
    public void Hit_normals_face_the_ray()
    {
        using var s = Column();
        var down = s.World.RaycastAll(new Vector2(0, 2), new Vector2(0, -1), 10f);
        Assert.Equal(new Vector2(0, 1), down[0].Normal);
        var side = s.World.Raycast(new Vector2(-5, -1), new Vector2(1, 0), 20f);
        Assert.Equal(new Vector2(-1, 0), side.Normal);
        // From inside no edge is crossed on the way in, so the normal is expected to point back
        // against the ray.
        var inside = s.World.Raycast(Vector2.Zero, new Vector2(0, -1), 1f);
        Assert.Equal(new Vector2(0, 1), inside.Normal);
        // A miss comes back as a value with IsHit false, not as an exception.
        Assert.False(s.World.Raycast(new Vector2(9, 9), new Vector2(0, -1), 1f).IsHit);
    }

    [Fact]
    public void A_cast_into_a_concave_notch_hits_the_floor_of_the_notch()
    {
        using var s = new PhysicsScene();
        s.Polygon("U", new(0, 0), new[]
        {
            new Vector2(0, 0), new Vector2(3, 0), new Vector2(3, 3), new Vector2(2, 3),
            new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 3), new Vector2(0, 3),
        });
        // The notch floor is at y = 1, so 5 - 1 = 4. A shape treated as its convex hull would
        // answer 2, at the top of the arms.
        var hit = s.World.Raycast(new Vector2(1.5f, 5), new Vector2(0, -1), 10f);
        Assert.Equal(4f, hit.Distance, Tolerance);
        var across = s.World.Raycast(new Vector2(-1, 2), new Vector2(1, 0), 10f);
        Assert.Equal(1f, across.Distance, Tolerance);
        // Starts in the open notch and meets the right arm's inner edge at x = 2. A hull would
        // count the origin as inside and give 0.
        var fromNotch = s.World.Raycast(new Vector2(1.5f, 2), new Vector2(1, 0), 10f);
        Assert.Equal(0.5f, fromNotch.Distance, Tolerance);
    }

    [Fact]
    public void A_long_diagonal_cast_through_cell_corners_finds_everything_on_its_line()
    {
        using var s = new PhysicsScene();
        // The line y = x runs exactly through the corners of the broadphase cells.
        s.Box("Near", new(10, 10), new(0.2f, 0.2f));
        s.Box("OnCorner", new(20, 20), new(0.1f, 0.1f)); // straddles four cells at a corner the line passes
        s.Box("Middle", new(50, 50), new(0.2f, 0.2f));
        // Ten units below the line y = x, so it must be missing from the result.
        s.Box("Off", new(50, 40), new(0.2f, 0.2f));
        s.Box("Far", new(90, 90), new(0.2f, 0.2f));
        var names = s.World.RaycastAll(Vector2.Zero, new Vector2(1, 1), 200f).Select(h => h.Node.Name);
        // The exact sequence also shows that OnCorner is reported once, although the ray can come
        // across it in several cells. Far lies about 127 along the ray, well within its 200.
        Assert.Equal(new[] { "Near", "OnCorner", "Middle", "Far" }, names);
    }

    [Fact]
    public void Hits_at_equal_distance_come_in_arrival_order_and_the_list_is_reused()
    {
        using var s = new PhysicsScene();
        s.Box("First", new(0, 0), new(1, 1));
        s.Box("Second", new(0, 0), new(1, 1));
        s.Box("Third", new(0, 0), new(1, 1));
        var hits = new List<RaycastHit2D>();
        // All three boxes are hit at 1.5, so distance cannot order them and arrival order decides.
        s.World.RaycastAll(new Vector2(0, 2), new Vector2(0, -1), 5f, LayerMask.All, hits);
        Assert.Equal(new[] { "First", "Second", "Third" }, hits.Select(h => h.Node.Name));
        // This ray misses everything, and the three earlier hits must be gone from the same list.
        s.World.RaycastAll(new Vector2(9, 9), new Vector2(0, -1), 5f, LayerMask.All, hits);
        Assert.Empty(hits);
    }
}
