using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// How many pixels <see cref="SceneRenderer"/> fills for a list, from the list alone: the clear of
/// the window, the background rectangle, and each item's area in window pixels, cut to its clip and
/// the letterbox. A software rasterizer's cost follows this figure, so it is what benchmarks report:
/// the overdraw factor is the pixels filled over the window's area. Text counts as its box (its
/// glyphs cover less).
/// </summary>
public static class FrameCoverage
{
    public readonly record struct Figures(double Window, double Clear, double Background, double Items, int ItemCount)
    {
        public double Filled => Clear + Background + Items;

        /// <summary>Pixels filled per window pixel.</summary>
        public double Overdraw => Window <= 0 ? 0 : Filled / Window;
    }

    public static Figures Measure(DrawList list, int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        double window = (double)windowWidth * windowHeight;
        // An opaque background is the clear itself, and only the bars beside it are drawn over it.
        double background = SceneRenderer.ClearsToBackground(list) ? window - (double)box.Width * box.Height : (double)box.Width * box.Height;
        double clear = window;
        var full = (box.X, box.Y, box.Width, box.Height);
        var clips = list.Clips;
        double items = 0;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (ref readonly var item in list.Items)
        {
            var clip = item.Clip < 0 ? full : box.ToWindowRect(clips[item.Clip]);
            if (item.Kind == DrawItemKind.Quad)
            {
                var o = box.ToWindow(item.Origin);
                var ax = new Vector2(item.AxisX.X, -item.AxisX.Y) * box.Scale;
                var ay = new Vector2(item.AxisY.X, -item.AxisY.Y) * box.Scale;
                corners[0] = o;
                corners[1] = o + ax;
                corners[2] = o + ax + ay;
                corners[3] = o + ay;
                items += ClippedArea(corners, clip);
            }
            else
            {
                var tl = box.ToWindow(new Vector2(item.Rect.X, item.Rect.YMax));
                var br = box.ToWindow(new Vector2(item.Rect.XMax, item.Rect.Y));
                corners[0] = tl;
                corners[1] = new Vector2(br.X, tl.Y);
                corners[2] = br;
                corners[3] = new Vector2(tl.X, br.Y);
                items += ClippedArea(corners, clip);
            }
        }
        return new Figures(window, clear, background, items, list.Count);
    }

    /// <summary>The area of a convex quadrilateral cut to a rectangle (clipped edge by edge).</summary>
    public static double ClippedArea(ReadOnlySpan<Vector2> quad, (int X, int Y, int Width, int Height) rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return 0;
        Span<Vector2> a = stackalloc Vector2[12];
        Span<Vector2> b = stackalloc Vector2[12];
        quad.CopyTo(a);
        int n = quad.Length;
        n = Cut(a, n, b, 0, rect.X, keepAbove: true);
        n = Cut(b, n, a, 0, rect.X + rect.Width, keepAbove: false);
        n = Cut(a, n, b, 1, rect.Y, keepAbove: true);
        n = Cut(b, n, a, 1, rect.Y + rect.Height, keepAbove: false);
        double area = 0;
        for (int i = 0; i < n; i++)
        {
            var p = a[i];
            var q = a[(i + 1) % n];
            area += (double)p.X * q.Y - (double)q.X * p.Y;
        }
        return Math.Abs(area) / 2;
    }

    private static int Cut(ReadOnlySpan<Vector2> src, int n, Span<Vector2> dst, int axis, float edge, bool keepAbove)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % n];
            float pv = axis == 0 ? p.X : p.Y, qv = axis == 0 ? q.X : q.Y;
            bool pin = keepAbove ? pv >= edge : pv <= edge;
            bool qin = keepAbove ? qv >= edge : qv <= edge;
            if (pin) dst[m++] = p;
            if (pin != qin) dst[m++] = Vector2.Lerp(p, q, (edge - pv) / (qv - pv));
        }
        return m;
    }
}
