/*
 * Supplies add, subtract, scale, distance and finiteness checks for float, Vector2, Vector3 and
 * Color, so generic tween code can work on a T that has no operators of its own. Callers go
 * through TweenMath<T>.Ops, which holds the one stateless implementation that Resolve picked for
 * T. TweenChecks.Finite uses it to reject bad values before a tween is built.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tweening;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal interface ITweenMath<T>
{
    T Add(T a, T b);
    T Subtract(T a, T b);
    T Scale(T a, float k);
    float Distance(T a, T b);
    bool IsFinite(T value);
}

/// <summary>
/// Picks the arithmetic of <typeparamref name="T"/> once per value type, so stepping a tween costs one
/// interface call and never boxes.
/// </summary>
internal static class TweenMath<T>
{
    /// <summary>
    /// The cast goes through object because the compiler can't relate FloatMath to
    /// ITweenMath&lt;T&gt;; it succeeds at run time because Resolve matched T first.
    /// </summary>
    public static readonly ITweenMath<T> Ops = (ITweenMath<T>)Resolve();

    private static object Resolve()
    {
        if (typeof(T) == typeof(float)) return new FloatMath();
        if (typeof(T) == typeof(Vector2)) return new Vector2Math();
        if (typeof(T) == typeof(Vector3)) return new Vector3Math();
        if (typeof(T) == typeof(Color)) return new ColorMath();
        // Thrown inside a static initializer, so callers see a TypeInitializationException
        // wrapping this one, again at each later use of Ops for that T.
        throw new NotSupportedException($"Tweens cannot animate values of type {typeof(T).Name}.");
    }

    private sealed class FloatMath : ITweenMath<float>
    {
        public float Add(float a, float b) => a + b;
        public float Subtract(float a, float b) => a - b;
        public float Scale(float a, float k) => a * k;
        /// <summary>
        /// Unsigned: 5 to 2 and 2 to 5 both give 3.
        /// </summary>
        public float Distance(float a, float b) => MathF.Abs(b - a);
        public bool IsFinite(float v) => float.IsFinite(v);
    }

    private sealed class Vector2Math : ITweenMath<Vector2>
    {
        public Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
        public Vector2 Scale(Vector2 a, float k) => a * k;
        public float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
        public bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
    }

    private sealed class Vector3Math : ITweenMath<Vector3>
    {
        public Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
        public Vector3 Scale(Vector3 a, float k) => a * k;
        public float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
        public bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    }

    private sealed class ColorMath : ITweenMath<Color>
    {
        public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
        /// <summary>
        /// Channel differences are passed on unclamped, since a darkening or fading step needs
        /// negative ones.
        /// </summary>
        public Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        public Color Scale(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

        public float Distance(Color a, Color b)
        {
            // Alpha weighs as much as red, green or blue: a pure fade from 1 to 0 measures 1, and
            // changing red by 1 as well gives about 1.41.
            float r = b.R - a.R, g = b.G - a.G, bl = b.B - a.B, al = b.A - a.A;
            return MathF.Sqrt(r * r + g * g + bl * bl + al * al);
        }

        /// <summary>
        /// One NaN or infinite channel, alpha included, rejects the whole colour.
        /// </summary>
        public bool IsFinite(Color c) =>
            float.IsFinite(c.R) && float.IsFinite(c.G) && float.IsFinite(c.B) && float.IsFinite(c.A);
    }
}
