/*
 * Builds a random crowd of boxes and polygons, then alternates between checking the physics world
 * and disturbing the crowd with Shake. One test compares point and ray queries with answers
 * obtained by asking the colliders one at a time; the other compares the trigger pairs gathered
 * from enter and exit callbacks with a test of all pairs. A single Random runs through Populate,
 * the queries and Shake in turn, so one extra draw anywhere changes everything that follows for
 * that seed.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Physics;

namespace Playhouse.Engine.Tests.Physics;

/// <summary>
/// The broadphase and the step's overlap bookkeeping are incremental; these runs check them against
/// the plain per-collider answers on a crowded, shifting scene (seeded, so a failure repeats).
/// </summary>
public class BroadphaseConsistencyTests
{
    /// <summary>
    /// Sits on each collider's node and writes into one set shared by the whole crowd, so the set
    /// holds the overlaps that the callbacks say exist now.
    /// </summary>
    private sealed class PairJournal : Component, ITriggerHandler
    {
        public HashSet<(int, int)> Pairs;

        /// <summary>
        /// Both partners may report the same pair; the second finds it already in the set, which is
        /// accepted.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D other) => Assert.True(Pairs.Add(Key(Self, other)) || Seen(Self, other));
        /// <summary>
        /// The set ignores the removal of a pair that is no longer there, so a report from each
        /// partner does no harm.
        /// </summary>
        public void OnTriggerExit2D(Collider2D other) => Remove(Self, other);

        public Collider2D Self => GetComponent<Collider2D>();

        private bool Seen(Collider2D a, Collider2D b) => Pairs.Contains(Key(a, b));
        private void Remove(Collider2D a, Collider2D b) => Pairs.Remove(Key(a, b));
        /// <summary>
        /// Puts the smaller id first, so a pair has one key whichever side reports it: 7 with 3 and
        /// 3 with 7 both give (3, 7).
        /// </summary>
        public static (int, int) Key(Collider2D a, Collider2D b) =>
            a.Node.InstanceId < b.Node.InstanceId ? (a.Node.InstanceId, b.Node.InstanceId) : (b.Node.InstanceId, a.Node.InstanceId);
    }

    /// <summary>
    /// Colliders keeps disabled ones too, since Shake may switch them on again; the tests filter by
    /// Enabled themselves.
    /// </summary>
    private sealed class Crowd
    {
        public readonly List<Collider2D> Colliders = new();
        public readonly List<Node> Parents = new();
        public readonly HashSet<(int, int)> Pairs = new();
    }

    private static Crowd Populate(PhysicsScene s, Random rng, int count)
    {
        var crowd = new Crowd();
        // The parents have no collider. Their rotation and uneven scale, 0.5 to 2.5 per axis,
        // distort the shapes of the children placed under them.
        for (int i = 0; i < 8; i++)
            crowd.Parents.Add(s.Node($"Parent{i}", RandomPoint(rng), rng.NextSingle() * 360f, new Vector2(0.5f + rng.NextSingle() * 2f, 0.5f + rng.NextSingle() * 2f)));

        for (int i = 0; i < count; i++)
        {
            var parent = rng.Next(4) == 0 ? crowd.Parents[rng.Next(crowd.Parents.Count)] : null;
            // With a parent this is a local offset of up to 2 per axis, otherwise a point in the
            // 40 by 24 area.
            var at = parent == null ? RandomPoint(rng) : new Vector2(rng.NextSingle() * 4f - 2f, rng.NextSingle() * 4f - 2f);
            bool trigger = rng.Next(3) == 0;
            Collider2D c;
            if (rng.Next(2) == 0)
            {
                // One box in twenty is as wide as the whole area, so shapes far larger than their
                // neighbours are covered as well.
                float w = rng.Next(20) == 0 ? 40f : 0.1f + rng.NextSingle() * 3f; // a few oversized ones
                c = s.Box($"Box{i}", at, new Vector2(w, 0.1f + rng.NextSingle() * 3f), rng.NextSingle() * 360f, parent, trigger);
            }
            else
            {
                // A random star: concave more often than not.
                int n = 3 + rng.Next(7);
                var pts = new Vector2[n];
                for (int k = 0; k < n; k++)
                {
                    // The corners go round the centre at even angles with a radius of 0.2 to 1.7,
                    // so the outline can be concave but does not cross itself.
                    float a = k * MathF.Tau / n, r = 0.2f + rng.NextSingle() * 1.5f;
                    pts[k] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                }
                c = s.Polygon($"Poly{i}", at, pts, parent, trigger);
            }
            // The set is handed over before the first step, as the callbacks use it from then on.
            c.Node.AddComponent<PairJournal>().Pairs = crowd.Pairs;
            crowd.Colliders.Add(c);
        }
        return crowd;
    }

    private static Vector2 RandomPoint(Random rng) => new(rng.NextSingle() * 40f - 20f, rng.NextSingle() * 24f - 12f);

    /// <summary>
    /// Changes the crowd between rounds by moving, turning, enabling or switching triggers. Two of
    /// the six draws do nothing, so about a third of the colliders stay as they are and entries
    /// left untouched are tested along with changed ones.
    /// </summary>
    private static void Shake(Crowd crowd, Random rng)
    {
        foreach (var c in crowd.Colliders)
        {
            switch (rng.Next(6))
            {
                case 0: c.Node.LocalPosition += new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, 0) * 3f; break;
                case 1: c.Node.LocalRotation += rng.NextSingle() * 90f; break;
                case 2: c.Enabled = !c.Enabled; break;
                case 3: c.IsTrigger = !c.IsTrigger; break;
            }
        }
        // Rescaling a parent moves and reshapes its children without touching their own nodes, so
        // the world has to notice a change higher up.
        foreach (var p in crowd.Parents)
            if (rng.Next(2) == 0) p.LocalScale = new Vector3(0.3f + rng.NextSingle() * 2f, 0.3f + rng.NextSingle() * 2f, 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Point_and_segment_queries_agree_with_each_collider_asked_alone(int seed)
    {
        using var s = new PhysicsScene();
        var rng = new Random(seed);
        var crowd = Populate(s, rng, 300);
        var found = new List<Collider2D>();
        var hits = new List<RaycastHit2D>();

        // The first round sees the fresh crowd, later ones a shaken one. No physics step runs in
        // between, so the queries themselves must reflect the changes.
        for (int round = 0; round < 4; round++)
        {
            for (int q = 0; q < 300; q++)
            {
                var p = RandomPoint(rng);
                // The list is reused from point to point; a result left over from an earlier query
                // would count as extra below.
                s.World.OverlapPointAll(p, LayerMask.All, found);
                var expected = crowd.Colliders.Where(c => c.Enabled && c.OverlapPoint(p)).ToHashSet();
                Assert.True(expected.SetEquals(found), $"round {round}, point {p}");
            }

            for (int q = 0; q < 15; q++)
            {
                var from = RandomPoint(rng);
                var to = RandomPoint(rng);
                float length = Vector2.Distance(from, to);
                // A unit direction makes hit distances comparable with d in the sampling loop.
                var dir = (to - from) / length;
                s.World.RaycastAll(from, dir, length, LayerMask.All, hits);
                var hitSet = hits.Select(h => h.Collider).ToHashSet();
                // A collider may be reported once at most, even where the ray enters a concave
                // shape twice; the line below requires the nearest hit first.
                Assert.Equal(hitSet.Count, hits.Count);
                for (int i = 1; i < hits.Count; i++) Assert.True(hits[i - 1].Distance <= hits[i].Distance);

                // Every collider that a sample of the segment lies in must be hit, and no sooner than it is entered.
                for (float d = 0; d <= length; d += 0.1f)
                {
                    var sample = from + dir * d;
                    foreach (var c in crowd.Colliders)
                    {
                        if (!c.Enabled || !c.OverlapPoint(sample)) continue;
                        Assert.Contains(c, hitSet);
                        Assert.True(hits.First(h => h.Collider == c).Distance <= d + 1e-3f);
                    }
                }
                // Sampling every 0.1 can miss a thin or barely grazed shape, so it cannot refute a
                // hit. Each hit point must instead lie on or in its collider, to within 0.001.
                foreach (var h in hits)
                    Assert.True(Vector2.Distance(h.Collider.ClosestPoint(h.Point), h.Point) < 1e-3f, $"hit point {h.Point} not on {h.Collider}");
            }
            Shake(crowd, rng);
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Overlaps_reported_by_the_step_match_the_overlaps_that_exist(int seed)
    {
        using var s = new PhysicsScene();
        var rng = new Random(seed);
        var crowd = Populate(s, rng, 200);

        for (int round = 0; round < 6; round++)
        {
            // One step has to account for all the changes of a shake. Pairs is not cleared between
            // rounds, so a missed exit stays in it and shows as extra.
            s.Steps(1);
            var expected = new HashSet<(int, int)>();
            var live = crowd.Colliders.Where(c => c.Enabled).ToList();
            // Starting j after i visits each pair once, at most 19,900 of them for 200 colliders.
            for (int i = 0; i < live.Count; i++)
            for (int j = i + 1; j < live.Count; j++)
                if ((live[i].IsTrigger || live[j].IsTrigger) && live[i].Overlaps(live[j]))
                    expected.Add(PairJournal.Key(live[i], live[j]));

            Assert.True(expected.SetEquals(crowd.Pairs),
                $"round {round}: missing {expected.Except(crowd.Pairs).Count()}, extra {crowd.Pairs.Except(expected).Count()}");
            // The world's own count must agree too, with a pair counted once and not once per
            // partner.
            Assert.Equal(expected.Count, s.World.ContactCount);
            Shake(crowd, rng);
        }
    }
}
