using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the node's origin plus <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private readonly Vector2[] _local = new Vector2[4];
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units (a negative value counts as its size).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentException($"Size must be finite, was {value}.", nameof(Size));
            _size = value;
            MarkShapeDirty();
        }
    }

    // Only read when the shape is rebuilt, so there is nothing to cache.
    internal override ReadOnlySpan<Vector2> LocalRing
    {
        get
        {
            var h = Vector2.Abs(_size) * 0.5f;
            var o = Offset;
            _local[0] = new Vector2(o.X - h.X, o.Y - h.Y);
            _local[1] = new Vector2(o.X + h.X, o.Y - h.Y);
            _local[2] = new Vector2(o.X + h.X, o.Y + h.Y);
            _local[3] = new Vector2(o.X - h.X, o.Y + h.Y);
            return _local;
        }
    }
}
