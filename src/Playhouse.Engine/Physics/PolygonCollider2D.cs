using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>
/// An outline of <see cref="Points"/> in the node's local space (plus <see cref="Collider2D.Offset"/>),
/// closed from the last point back to the first. Concave outlines are fine; a self-crossing one is read
/// by the even-odd rule. Fewer than three points, or a point that is not a finite number, makes an empty
/// shape that nothing hits (a broken template should not take the room down).
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = Array.Empty<Vector2>();
    private Vector2[] _local = Array.Empty<Vector2>();
    private bool _valid;

    /// <summary>A copy of the outline; setting copies the given points.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set => SetPoints(value);
    }

    public int PointCount => _points.Length;

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        _points = points.ToArray();
        _valid = _points.Length >= 3;
        foreach (var p in _points)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) _valid = false;
        if (_local.Length != _points.Length) _local = new Vector2[_points.Length];
        MarkShapeDirty();
    }

    internal override ReadOnlySpan<Vector2> LocalRing
    {
        get
        {
            if (!_valid) return ReadOnlySpan<Vector2>.Empty;
            var o = Offset;
            for (int i = 0; i < _points.Length; i++) _local[i] = _points[i] + o;
            return _local;
        }
    }
}
