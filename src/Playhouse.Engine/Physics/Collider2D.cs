using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Physics;

/// <summary>
/// A 2D shape on a node, following the node's world transform (position, z rotation, scale; depth is
/// ignored). It takes part in ray casts, overlap queries and trigger contacts while it is enabled on an
/// active node, on the node's <see cref="Node.Layer"/>. A collider under a <see cref="Rigidbody2D"/> (on
/// its node or an ancestor) is attached to that body: it moves with it, shares its trigger calls, and
/// leaves the physics while the body is not <see cref="Rigidbody2D.Simulated"/>.
/// </summary>
public abstract class Collider2D : Component
{
    private static readonly Vector2[] s_empty = Array.Empty<Vector2>();

    private bool _isTrigger;
    private Vector2 _offset;

    private Vector2[] _ring = s_empty;
    private int _ringCount;
    private Bounds2D _bounds;
    private int _transformVersion = -1;
    private bool _shapeDirty = true;

    // ----- bookkeeping owned by PhysicsWorld ------------------------------------------------------

    internal PhysicsWorld World;
    /// <summary>Registration number: new at each arrival, so it orders hits and names contacts.</summary>
    internal int WorldId;
    internal int WorldIndex = -1;
    internal int QueryStamp;

    internal int GeometryVersion;
    internal int GridGeometryVersion = -1;
    internal bool InGrid;
    internal bool Oversized;
    internal int CellMinX, CellMinY, CellMaxX, CellMaxY;

    internal int ContactGeometryVersion = -1;
    internal int ContactLayer = -1;
    internal bool ContactTrigger;
    internal bool ContactDestroyed;
    internal bool ContactDirtyQueued;
    internal readonly List<TriggerContact> Contacts = new();

    internal Collider2D()
    {
    }

    // ----- public surface -------------------------------------------------------------------------

    /// <summary>A trigger reports overlaps to <see cref="ITriggerHandler"/>s; two plain colliders never do.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Shift of the shape in the node's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentException($"Offset must be finite, was {value}.", nameof(Offset));
            _offset = value;
            MarkShapeDirty();
        }
    }

    public int Layer => Node?.Layer ?? 0;

    /// <summary>World axis-aligned bounds of the shape as it stands now (also while disabled).</summary>
    public Bounds2D Bounds
    {
        get
        {
            EnsureShape();
            return _bounds;
        }
    }

    /// <summary>The nearest enabled body on this node or above it, or null.</summary>
    public Rigidbody2D AttachedRigidbody => FindAttachedBody();

    public bool CompareTag(string tag) => Node != null && Node.CompareTag(tag);

    /// <summary>Whether the world point lies in the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        EnsureShape();
        return _ringCount > 0 && _bounds.Contains(point) && PolygonMath.ContainsPoint(Ring, point);
    }

    /// <summary>The point itself when inside, else the nearest point of the outline.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        EnsureShape();
        if (_ringCount == 0) return point;
        if (_bounds.Contains(point) && PolygonMath.ContainsPoint(Ring, point)) return point;
        return PolygonMath.ClosestPointOnOutline(Ring, point);
    }

    /// <summary>Whether the two shapes share a point right now (touching counts), whatever their layers or triggers.</summary>
    public bool Overlaps(Collider2D other)
    {
        if (other == null) return false;
        EnsureShape();
        other.EnsureShape();
        return _ringCount > 0 && other._ringCount > 0 && _bounds.Intersects(other._bounds)
               && PolygonMath.RingsOverlap(Ring, other.Ring);
    }

    /// <summary>The shape's corners in world space, in outline order.</summary>
    public Vector2[] GetWorldPoints()
    {
        EnsureShape();
        return Ring.ToArray();
    }

    // ----- registration ---------------------------------------------------------------------------

    protected sealed override void OnEnable()
    {
        MarkShapeDirty();
        Host?.Physics.Add(this);
    }

    protected sealed override void OnDisable() => World?.Remove(this);

    // ----- shape ----------------------------------------------------------------------------------

    /// <summary>The outline in the node's local space, offset applied; fewer than 3 points is no shape.</summary>
    internal abstract ReadOnlySpan<Vector2> LocalRing { get; }

    internal ReadOnlySpan<Vector2> Ring => new(_ring, 0, _ringCount);
    internal bool HasShape => _ringCount > 0;

    protected void MarkShapeDirty() => _shapeDirty = true;

    /// <summary>Brings the world outline up to date with the node; a couple of compares when nothing moved.</summary>
    internal void EnsureShape()
    {
        var node = Node;
        if (node != null && (_shapeDirty || node.TransformVersion != _transformVersion)) RebuildShape(node);
    }

    private void RebuildShape(Node node)
    {
        var m = node.LocalToWorld;
        _transformVersion = node.TransformVersion;
        _shapeDirty = false;
        GeometryVersion++;

        var local = LocalRing;
        if (local.Length < 3)
        {
            _ringCount = 0;
            var at = new Vector2(m.M41, m.M42);
            _bounds = new Bounds2D(at, at);
            return;
        }
        if (_ring.Length < local.Length) _ring = new Vector2[local.Length];
        for (int i = 0; i < local.Length; i++)
        {
            var p = local[i];
            _ring[i] = new Vector2(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);
        }
        _ringCount = local.Length;
        _bounds = PolygonMath.BoundsOf(Ring);
    }

    internal Rigidbody2D FindAttachedBody()
    {
        for (var n = Node; n != null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D body && body.IsActiveAndEnabled && !body.IsDestroyed) return body;
        }
        return null;
    }

    public override string ToString() => $"{GetType().Name}({Node?.Name})";
}
