using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>
/// Geometry on world-space polygons given as vertex rings (convex or not; the even-odd rule decides
/// inside). Boundaries count as inside, within <see cref="Epsilon"/>, so a point on a box's edge hits it.
/// </summary>
internal static class PolygonMath
{
    /// <summary>A hundred-thousandth of a world unit: a thousandth of a reference pixel.</summary>
    public const float Epsilon = 1e-5f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static bool ContainsPoint(ReadOnlySpan<Vector2> ring, Vector2 p)
    {
        int n = ring.Length;
        if (n == 0) return false;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = ring[i];
            var b = ring[j];
            if (DistanceSquaredToSegment(p, a, b) <= Epsilon * Epsilon) return true;
            if ((a.Y > p.Y) != (b.Y > p.Y))
            {
                float x = (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X;
                if (p.X < x) inside = !inside;
            }
        }
        return inside;
    }

    public static Vector2 ClosestPointOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len2 = Vector2.Dot(d, d);
        if (len2 <= 0f) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, d) / len2, 0f, 1f);
        return a + d * t;
    }

    public static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.DistanceSquared(p, ClosestPointOnSegment(p, a, b));

    /// <summary>The point of the ring's outline nearest to <paramref name="p"/>.</summary>
    public static Vector2 ClosestPointOnOutline(ReadOnlySpan<Vector2> ring, Vector2 p)
    {
        var best = ring.Length > 0 ? ring[0] : p;
        float bestD = float.PositiveInfinity;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
        {
            var c = ClosestPointOnSegment(p, ring[j], ring[i]);
            float d = Vector2.DistanceSquared(p, c);
            if (d < bestD)
            {
                bestD = d;
                best = c;
            }
        }
        return best;
    }

    /// <summary>
    /// First parameter t in [0, 1] at which the segment from <paramref name="from"/> along
    /// <paramref name="delta"/> meets the ring; 0 when it starts inside. The normal faces the segment.
    /// </summary>
    public static bool IntersectSegment(ReadOnlySpan<Vector2> ring, Vector2 from, Vector2 delta, out float t, out Vector2 normal)
    {
        t = 0f;
        normal = Vector2.Zero;
        if (ring.Length == 0) return false;
        if (ContainsPoint(ring, from))
        {
            float len = delta.Length();
            normal = len > 0f ? -delta / len : Vector2.Zero;
            return true;
        }

        float bestT = float.PositiveInfinity;
        Vector2 bestEdge = default;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
        {
            var q = ring[j];
            var s = ring[i] - q;
            if (SegmentParameter(from, delta, q, s, out float ti) && ti < bestT)
            {
                bestT = ti;
                bestEdge = s;
            }
        }
        if (float.IsPositiveInfinity(bestT)) return false;

        t = bestT;
        var perp = new Vector2(bestEdge.Y, -bestEdge.X);
        float plen = perp.Length();
        if (plen > 0f)
        {
            normal = perp / plen;
            if (Vector2.Dot(normal, delta) > 0f) normal = -normal;
        }
        return true;
    }

    /// <summary>Where along p + t·r (t in [0, 1]) the edge q + u·s (u in [0, 1]) is first met.</summary>
    private static bool SegmentParameter(Vector2 p, Vector2 r, Vector2 q, Vector2 s, out float t)
    {
        t = 0f;
        float rxs = Cross(r, s);
        var qp = q - p;
        float rr = Vector2.Dot(r, r);
        if (MathF.Abs(rxs) <= 1e-12f * MathF.Max(1f, rr))
        {
            // Parallel: only a collinear edge counts, from its nearer end.
            if (rr <= 0f || MathF.Abs(Cross(qp, r)) > Epsilon * MathF.Sqrt(rr)) return false;
            float t0 = Vector2.Dot(qp, r) / rr;
            float t1 = t0 + Vector2.Dot(s, r) / rr;
            float lo = MathF.Min(t0, t1), hi = MathF.Max(t0, t1);
            if (hi < 0f || lo > 1f) return false;
            t = MathF.Max(0f, lo);
            return true;
        }
        float ti = Cross(qp, s) / rxs;
        float u = Cross(qp, r) / rxs;
        const float slack = 1e-6f;
        if (ti < -slack || ti > 1f + slack || u < -slack || u > 1f + slack) return false;
        t = Math.Clamp(ti, 0f, 1f);
        return true;
    }

    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var ab = b - a;
        var cd = d - c;
        float d1 = Cross(ab, c - a);
        float d2 = Cross(ab, d - a);
        // A cross product is the segment's length times the signed distance from its line.
        float tolAb = Epsilon * Epsilon * Vector2.Dot(ab, ab);
        if (SameSideBeyond(d1, d2, tolAb)) return false;
        float d3 = Cross(cd, a - c);
        float d4 = Cross(cd, b - c);
        float tolCd = Epsilon * Epsilon * Vector2.Dot(cd, cd);
        if (SameSideBeyond(d3, d4, tolCd)) return false;
        if (d1 * d2 < 0f && d3 * d4 < 0f) return true;
        // Touching ends or collinear pieces.
        const float e2 = Epsilon * Epsilon;
        return DistanceSquaredToSegment(c, a, b) <= e2 || DistanceSquaredToSegment(d, a, b) <= e2
               || DistanceSquaredToSegment(a, c, d) <= e2 || DistanceSquaredToSegment(b, c, d) <= e2;
    }

    private static bool SameSideBeyond(float u, float v, float tolSquared) =>
        ((u > 0f && v > 0f) || (u < 0f && v < 0f)) && u * u > tolSquared && v * v > tolSquared;

    /// <summary>True when the two rings share any point (touching counts).</summary>
    public static bool RingsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length == 0 || b.Length == 0) return false;
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
            if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        // No outlines cross: either one lies inside the other or they are apart.
        return ContainsPoint(b, a[0]) || ContainsPoint(a, b[0]);
    }

    public static bool RingOverlapsCircle(ReadOnlySpan<Vector2> ring, Vector2 center, float radius)
    {
        if (ring.Length == 0) return false;
        if (ContainsPoint(ring, center)) return true;
        float r2 = radius * radius;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            if (DistanceSquaredToSegment(center, ring[j], ring[i]) <= r2) return true;
        return false;
    }

    public static Bounds2D BoundsOf(ReadOnlySpan<Vector2> ring)
    {
        if (ring.Length == 0) return default;
        var min = ring[0];
        var max = ring[0];
        for (int i = 1; i < ring.Length; i++)
        {
            min = Vector2.Min(min, ring[i]);
            max = Vector2.Max(max, ring[i]);
        }
        return new Bounds2D(min, max);
    }
}
