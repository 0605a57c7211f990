using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>An axis-aligned box in world space (z kept flat: pictures have no depth extent).</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>Inside or on the edge, in x and y.</summary>
    public bool Contains(Vector2 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    public bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));
}
