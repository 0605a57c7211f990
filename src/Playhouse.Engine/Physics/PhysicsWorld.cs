using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Physics;

/// <summary>
/// Colliders, bodies and triggers of the running game, reached as <c>GameHost.Current.Physics</c>.
/// <para>
/// Queries (ray casts, overlaps) see every enabled collider on an active node as it stands at the moment
/// of the call, so code that moved something earlier in the frame is seen at once. Hits that lie at the
/// same distance come in the order the colliders arrived in the world (the order they were enabled),
/// which keeps "the first hit wins" rules stable from run to run. Colliders that are destroyed this
/// frame, or attached to a body that is not simulated, are never hit. Triggers are hit unless
/// <see cref="QueriesHitTriggers"/> is off. The overloads that take a list clear it, fill it and
/// return the count, and allocate nothing once the list has grown.
/// </para>
/// <para>
/// <see cref="Step"/> runs once per fixed 0.02 s step, after the FixedUpdate walk:
/// 1. bodies move (semi-implicit Euler: velocity first, then position);
/// 2. collider shapes follow their nodes;
/// 3. overlaps are brought up to date and the calls go out: every exit first, then every enter, then
///    stays, each group in the order the pairs' colliders arrived in the world.
/// </para>
/// <para>
/// An overlap is tracked for any two colliders of which at least one is a trigger, whose layers
/// interact (<see cref="SetLayersInteract"/>), that sit on different nodes and are not attached to the
/// same body. No body is needed: a collider moved by code, enabled, resized or put on another layer
/// is tested again at the next step just like one carried by a body, and two colliders that never move
/// are tested once, when the later one arrives. A collider that is disabled, deactivated or destroyed
/// ends its overlaps: the other side hears an exit at the next step (the leaving side too, while its
/// handlers are still enabled, for example when only the collider was switched off).
/// </para>
/// <para>
/// Calls go to the components implementing <see cref="ITriggerHandler"/> that are enabled on active
/// nodes: those of the collider's node and, when the collider sits below its body, those of the body's
/// node. A handler that throws is logged and the others still run. Handlers may move, enable, disable
/// or destroy anything: queries see it at once, overlaps from the next step on.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;

    /// <summary>Casts longer than this (infinite ones too) are cut to it.</summary>
    public const float MaxCastDistance = 1_000_000f;

    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly SpatialGrid _grid;
    private readonly uint[] _layerMatrix = new uint[LayerCount];

    private readonly Dictionary<long, TriggerContact> _contacts = new();
    private readonly List<TriggerContact> _contactList = new();
    private readonly List<Collider2D> _contactDirty = new();
    private readonly List<TriggerEvent> _pendingExits = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<TriggerContact> _stays = new();
    private int _stayContacts;

    private readonly List<Collider2D> _candidates = new();
    private readonly List<Collider2D> _pairCandidates = new();
    private readonly List<Component> _recipients = new();
    private readonly List<RaycastHit2D> _hitScratch = new();
    private readonly List<Collider2D> _colliderScratch = new();
    private readonly Vector2[] _boxRing = new Vector2[4];

    private int _nextId;
    private int _stamp;

    public PhysicsWorld() : this(1f)
    {
    }

    /// <param name="cellSize">Side of a broadphase cell in world units; about the size of a typical object.</param>
    public PhysicsWorld(float cellSize)
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        _grid = new SpatialGrid(cellSize);
        Array.Fill(_layerMatrix, uint.MaxValue);
    }

    /// <summary>World units per second squared; bodies scale it by their gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether queries report trigger colliders (on by default; the game filters hits itself).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => _colliders.Count;
    public int BodyCount => _bodies.Count;

    /// <summary>Overlaps currently tracked between triggers and other colliders.</summary>
    public int ContactCount => _contactList.Count;

    // ----- layer matrix ---------------------------------------------------------------------------

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> report overlaps (all do at first).</summary>
    public bool LayersInteract(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return (_layerMatrix[a] & (1u << b)) != 0;
    }

    public void SetLayersInteract(int a, int b, bool interact)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (interact)
        {
            _layerMatrix[a] |= 1u << b;
            _layerMatrix[b] |= 1u << a;
        }
        else
        {
            _layerMatrix[a] &= ~(1u << b);
            _layerMatrix[b] &= ~(1u << a);
        }
        // Rare (scene set-up): simply look at every overlap again.
        foreach (var c in _colliders) MarkContactDirty(c);
    }

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(name, layer, "A layer is 0 to 31.");
    }

    // ----- ray casts ------------------------------------------------------------------------------

    /// <summary>
    /// Every collider on the segment from <paramref name="origin"/> along <paramref name="direction"/>
    /// over <paramref name="distance"/>, nearest first. A zero direction or a distance of 0 probes the
    /// origin alone: every collider containing it, at distance 0.
    /// </summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        RaycastAll(origin, direction, distance, layerMask, _hitScratch);
        var result = _hitScratch.ToArray();
        _hitScratch.Clear();
        return result;
    }

    /// <summary>As <see cref="RaycastAll(Vector2, Vector2, float, int)"/>, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(distance)) return 0;

        SyncColliders();
        float length = direction.Length();
        distance = Math.Clamp(distance, 0f, MaxCastDistance);
        var delta = length > 1e-12f && distance > 0f ? direction / length * distance : Vector2.Zero;
        var end = origin + delta;

        int stamp = NextStamp();
        _candidates.Clear();
        _grid.CollectSegment(origin, end, stamp, _colliders, _candidates);
        var segmentBox = new Bounds2D(origin, end);
        bool pointOnly = delta == Vector2.Zero;

        foreach (var c in _candidates)
        {
            if (!PassesQueryFilter(c, layerMask) || !c.Bounds.Intersects(segmentBox)) continue;
            if (pointOnly)
            {
                if (PolygonMath.ContainsPoint(c.Ring, origin))
                    results.Add(new RaycastHit2D(c, origin, Vector2.Zero, 0f, 0f));
                continue;
            }
            if (!PolygonMath.IntersectSegment(c.Ring, origin, delta, out float t, out var normal)) continue;
            results.Add(new RaycastHit2D(c, origin + delta * t, normal, t * distance, t));
        }
        if (results.Count > 1) results.Sort(s_byDistanceThenArrival);
        return results.Count;
    }

    /// <summary>The nearest hit, or a hit with no collider (<see cref="RaycastHit2D.IsHit"/> false).</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        RaycastAll(origin, direction, distance, layerMask, _hitScratch);
        var hit = _hitScratch.Count > 0 ? _hitScratch[0] : default;
        _hitScratch.Clear();
        return hit;
    }

    private static readonly Comparison<RaycastHit2D> s_byDistanceThenArrival = (a, b) =>
    {
        int d = a.Distance.CompareTo(b.Distance);
        return d != 0 ? d : a.Collider.WorldId.CompareTo(b.Collider.WorldId);
    };

    // ----- overlaps -------------------------------------------------------------------------------

    /// <summary>The earliest-arrived collider containing the point, or null.</summary>
    public Collider2D OverlapPoint(Vector2 point, int layerMask = LayerMask.All)
    {
        OverlapPointAll(point, layerMask, _colliderScratch);
        var first = _colliderScratch.Count > 0 ? _colliderScratch[0] : null;
        _colliderScratch.Clear();
        return first;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = LayerMask.All) =>
        ToArray(OverlapPointAll(point, layerMask, _colliderScratch));

    /// <summary>Every collider containing the point, in arrival order, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapPointAll(Vector2 point, int layerMask, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!IsFinite(point)) return 0;
        SyncColliders();
        CollectCandidates(new Bounds2D(point, point));
        foreach (var c in _candidates)
            if (PassesQueryFilter(c, layerMask) && c.Bounds.Contains(point) && PolygonMath.ContainsPoint(c.Ring, point))
                results.Add(c);
        return SortByArrival(results);
    }

    /// <summary>The earliest-arrived collider overlapping the box (rotated <paramref name="angle"/> degrees), or null.</summary>
    public Collider2D OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = LayerMask.All)
    {
        OverlapBoxAll(center, size, angle, layerMask, _colliderScratch);
        var first = _colliderScratch.Count > 0 ? _colliderScratch[0] : null;
        _colliderScratch.Clear();
        return first;
    }

    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, int layerMask = LayerMask.All) =>
        ToArray(OverlapBoxAll(center, size, angle, layerMask, _colliderScratch));

    /// <summary>Every collider overlapping the box (edges touching count), in arrival order.</summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, int layerMask, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!IsFinite(center) || !IsFinite(size) || !float.IsFinite(angle)) return 0;
        SyncColliders();

        var h = Vector2.Abs(size) * 0.5f;
        float rad = angle * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var ax = new Vector2(cos, sin) * h.X;
        var ay = new Vector2(-sin, cos) * h.Y;
        _boxRing[0] = center - ax - ay;
        _boxRing[1] = center + ax - ay;
        _boxRing[2] = center + ax + ay;
        _boxRing[3] = center - ax + ay;
        var box = PolygonMath.BoundsOf(_boxRing);

        CollectCandidates(box);
        foreach (var c in _candidates)
            if (PassesQueryFilter(c, layerMask) && c.Bounds.Intersects(box) && PolygonMath.RingsOverlap(c.Ring, _boxRing))
                results.Add(c);
        return SortByArrival(results);
    }

    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = LayerMask.All) =>
        ToArray(OverlapCircleAll(center, radius, layerMask, _colliderScratch));

    /// <summary>Every collider within <paramref name="radius"/> of the centre (touching counts), in arrival order.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, int layerMask, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!IsFinite(center) || !float.IsFinite(radius)) return 0;
        SyncColliders();
        radius = MathF.Max(0f, radius);
        var r = new Vector2(radius, radius);
        var box = new Bounds2D(center - r, center + r);
        CollectCandidates(box);
        foreach (var c in _candidates)
            if (PassesQueryFilter(c, layerMask) && c.Bounds.Intersects(box) && PolygonMath.RingOverlapsCircle(c.Ring, center, radius))
                results.Add(c);
        return SortByArrival(results);
    }

    private void CollectCandidates(Bounds2D box)
    {
        _candidates.Clear();
        _grid.CollectBox(box, NextStamp(), _colliders, _candidates);
    }

    private bool PassesQueryFilter(Collider2D c, int layerMask)
    {
        if (c.IsDestroyed || !c.HasShape) return false;
        if ((layerMask & (1 << c.Node.Layer)) == 0) return false;
        if (c.IsTrigger && !QueriesHitTriggers) return false;
        var body = c.FindAttachedBody();
        return body == null || body.Simulated;
    }

    private static int SortByArrival(List<Collider2D> list)
    {
        // Few entries: insertion sort keeps this allocation-free and stable.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].WorldId > item.WorldId)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
        return list.Count;
    }

    private Collider2D[] ToArray(int count)
    {
        var result = count == 0 ? Array.Empty<Collider2D>() : _colliderScratch.ToArray();
        _colliderScratch.Clear();
        return result;
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            // Practically never; restart the stamps so no collider keeps a stale one that matches.
            foreach (var c in _colliders) c.QueryStamp = 0;
            _stamp = 1;
        }
        return _stamp;
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    // ----- registration ---------------------------------------------------------------------------

    internal void Add(Collider2D c)
    {
        if (c.World == this) return;
        c.World?.Remove(c);
        c.World = this;
        c.WorldId = ++_nextId;
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
        c.GridGeometryVersion = -1;
        c.ContactGeometryVersion = -1;
        c.ContactDestroyed = false;
        MarkContactDirty(c);
    }

    internal void Remove(Collider2D c)
    {
        if (c.World != this) return;
        _grid.Remove(c);
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.WorldIndex] = moved;
        moved.WorldIndex = c.WorldIndex;
        _colliders.RemoveAt(last);
        c.WorldIndex = -1;

        for (int i = c.Contacts.Count - 1; i >= 0; i--)
        {
            var contact = c.Contacts[i];
            EndContact(contact);
            _pendingExits.Add(TriggerEvent.Of(TriggerEventKind.Exit, contact));
        }
        c.World = null;
    }

    internal void AddBody(Rigidbody2D body)
    {
        if (body.World == this) return;
        body.World?.RemoveBody(body);
        body.World = this;
        body.WorldIndex = _bodies.Count;
        _bodies.Add(body);
        OnBodyChanged(body);
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        if (body.World != this) return;
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[body.WorldIndex] = moved;
        moved.WorldIndex = body.WorldIndex;
        _bodies.RemoveAt(last);
        body.WorldIndex = -1;
        body.World = null;
        OnBodyChanged(body);
    }

    /// <summary>A body came, went or changed its simulated flag: its colliders' overlaps need a fresh look.</summary>
    internal void OnBodyChanged(Rigidbody2D body)
    {
        var node = body.Node;
        if (node == null) return;
        foreach (var c in _colliders)
            if (c.Node != null && c.Node.IsDescendantOf(node)) MarkContactDirty(c);
    }

    private void MarkContactDirty(Collider2D c)
    {
        if (c.ContactDirtyQueued) return;
        c.ContactDirtyQueued = true;
        _contactDirty.Add(c);
    }

    // ----- step -----------------------------------------------------------------------------------

    internal void Step(float dt)
    {
        MoveBodies(dt);
        SyncColliders();

        _events.Clear();
        _events.AddRange(_pendingExits);
        _pendingExits.Clear();
        UpdateContacts();
        if (_events.Count > 1) _events.Sort(s_byKindThenKey);

        foreach (var e in _events)
        {
            bool enter = e.Kind == TriggerEventKind.Enter;
            Notify(e.A, e.BodyNodeA, e.B, enter);
            Notify(e.B, e.BodyNodeB, e.A, enter);
        }
        _events.Clear();

        if (_stayContacts > 0) SendStays();
    }

    private static readonly Comparison<TriggerEvent> s_byKindThenKey = (a, b) =>
    {
        // As numbers: an enum's own CompareTo boxes its argument, once per comparison.
        int k = ((int)a.Kind).CompareTo((int)b.Kind);
        return k != 0 ? k : a.Key.CompareTo(b.Key);
    };

    private void MoveBodies(float dt)
    {
        var g = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsDestroyed || !body.Simulated || body.Node == null) continue;
            var v = body.Velocity;
            if (!body.IsKinematic) v += g * (body.GravityScale * dt);
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) v = Vector2.Zero;
            body.Velocity = v;
            if (v == Vector2.Zero) continue;

            var p = body.Node.Position;
            var next = new Vector3(p.X + v.X * dt, p.Y + v.Y * dt, p.Z);
            if (float.IsFinite(next.X) && float.IsFinite(next.Y)) body.Node.Position = next;
            else body.Velocity = Vector2.Zero; // fell off the edge of the numbers: stop rather than throw every step
        }
    }

    /// <summary>Brings every collider's world shape, grid cells and overlap bookkeeping up to date.</summary>
    private void SyncColliders()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsDestroyed)
            {
                // Destroyed this frame, torn down at its end: out of queries and overlaps from now on.
                if (c.InGrid) _grid.Remove(c);
                if (!c.ContactDestroyed) MarkContactDirty(c);
                continue;
            }
            c.EnsureShape();
            if (c.GeometryVersion != c.GridGeometryVersion)
            {
                if (c.HasShape) _grid.Place(c);
                else _grid.Remove(c);
                c.GridGeometryVersion = c.GeometryVersion;
            }
            if (!c.ContactDirtyQueued
                && (c.GeometryVersion != c.ContactGeometryVersion || c.Node.Layer != c.ContactLayer || c.IsTrigger != c.ContactTrigger))
                MarkContactDirty(c);
        }
    }

    private bool TakesPart(Collider2D c)
    {
        if (c.World != this || c.IsDestroyed || !c.HasShape || c.Node == null) return false;
        var body = c.FindAttachedBody();
        return body == null || body.Simulated;
    }

    private bool CanPair(Collider2D a, Collider2D b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return false;
        if (a.Node == b.Node) return false;
        if ((_layerMatrix[a.Node.Layer] & (1u << b.Node.Layer)) == 0) return false;
        var bodyA = a.FindAttachedBody();
        return bodyA == null || bodyA != b.FindAttachedBody();
    }

    private void UpdateContacts()
    {
        for (int i = 0; i < _contactDirty.Count; i++)
        {
            var c = _contactDirty[i];
            c.ContactDirtyQueued = false;
            if (c.World != this) continue; // left the world; its overlaps ended then
            bool live = TakesPart(c);
            c.ContactGeometryVersion = c.GeometryVersion;
            c.ContactLayer = c.Node?.Layer ?? -1;
            c.ContactTrigger = c.IsTrigger;
            c.ContactDestroyed = c.IsDestroyed;

            for (int k = c.Contacts.Count - 1; k >= 0; k--)
            {
                var contact = c.Contacts[k];
                var other = contact.Other(c);
                if (live && TakesPart(other) && CanPair(c, other) && c.Overlaps(other)) continue;
                EndContact(contact);
                _events.Add(TriggerEvent.Of(TriggerEventKind.Exit, contact));
            }
            if (!live) continue;

            _pairCandidates.Clear();
            _grid.CollectBox(c.Bounds, NextStamp(), _colliders, _pairCandidates);
            foreach (var other in _pairCandidates)
            {
                if (other == c) continue;
                long key = TriggerContact.KeyOf(c, other);
                if (_contacts.ContainsKey(key)) continue;
                if (!TakesPart(other) || !CanPair(c, other) || !c.Overlaps(other)) continue;
                var (a, b) = c.WorldId < other.WorldId ? (c, other) : (other, c);
                var contact = new TriggerContact(a, b, key);
                BeginContact(contact);
                _events.Add(TriggerEvent.Of(TriggerEventKind.Enter, contact));
            }
        }
        _contactDirty.Clear();
    }

    private void BeginContact(TriggerContact contact)
    {
        _contacts.Add(contact.Key, contact);
        contact.ListIndex = _contactList.Count;
        _contactList.Add(contact);
        contact.Link();
        contact.StayA = HasStayHandler(contact.A);
        contact.StayB = HasStayHandler(contact.B);
        if (contact.StayA || contact.StayB) _stayContacts++;
    }

    private void EndContact(TriggerContact contact)
    {
        if (!_contacts.Remove(contact.Key)) return;
        int last = _contactList.Count - 1;
        var moved = _contactList[last];
        _contactList[contact.ListIndex] = moved;
        moved.ListIndex = contact.ListIndex;
        _contactList.RemoveAt(last);
        contact.ListIndex = -1;
        contact.Unlink();
        if (contact.StayA || contact.StayB) _stayContacts--;
    }

    // ----- calls ----------------------------------------------------------------------------------

    private void Notify(Collider2D self, Node bodyNode, Collider2D other, bool enter)
    {
        // The list is a snapshot: handlers that add or remove components do not disturb the walk, and
        // only Step sends calls, so nothing else fills it meanwhile.
        _recipients.Clear();
        if (self.Node != null) _recipients.AddRange(self.Node.Components);
        if (bodyNode != null) _recipients.AddRange(bodyNode.Components);
        for (int i = 0; i < _recipients.Count; i++)
        {
            var comp = _recipients[i];
            if (comp.IsDestroyed || !comp.IsActiveAndEnabled || comp is not ITriggerHandler handler) continue;
            try
            {
                if (enter) handler.OnTriggerEnter2D(other);
                else handler.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                Log.Error($"{comp.GetType().Name}.{(enter ? "OnTriggerEnter2D" : "OnTriggerExit2D")} on {comp.Node?.Name}: {e}");
            }
        }
        _recipients.Clear();
    }

    /// <summary>The collider's node's components, then the body's node's when the body sits higher up.</summary>
    private static void CollectRecipients(Collider2D c, List<Component> into)
    {
        into.Clear();
        var node = c.Node;
        if (node == null) return;
        into.AddRange(node.Components);
        var body = c.FindAttachedBody();
        if (body != null && body.Node != node) into.AddRange(body.Node.Components);
    }

    /// <summary>Asked at every new contact, so it looks at the components where they are, copying nothing.</summary>
    private static bool HasStayHandler(Collider2D c)
    {
        var node = c.Node;
        if (node == null) return false;
        if (AnyStayHandler(node.Components)) return true;
        var body = c.FindAttachedBody();
        return body != null && body.Node != node && AnyStayHandler(body.Node.Components);
    }

    private static bool AnyStayHandler(IReadOnlyList<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ITriggerStayHandler) return true;
        return false;
    }

    private void SendStays()
    {
        _stays.Clear();
        foreach (var contact in _contactList)
            if (contact.StayA || contact.StayB) _stays.Add(contact);
        _stays.Sort(s_contactByKey);
        for (int i = 0; i < _stays.Count; i++)
        {
            var contact = _stays[i];
            if (contact.ListIndex < 0) continue; // ended by an earlier handler
            if (contact.StayA) NotifyStay(contact.A, contact.B);
            if (contact.StayB) NotifyStay(contact.B, contact.A);
        }
        _stays.Clear();
    }

    private static readonly Comparison<TriggerContact> s_contactByKey = (a, b) => a.Key.CompareTo(b.Key);

    private void NotifyStay(Collider2D self, Collider2D other)
    {
        CollectRecipients(self, _recipients);
        for (int i = 0; i < _recipients.Count; i++)
        {
            var comp = _recipients[i];
            if (comp.IsDestroyed || !comp.IsActiveAndEnabled || comp is not ITriggerStayHandler handler) continue;
            try
            {
                handler.OnTriggerStay2D(other);
            }
            catch (Exception e)
            {
                Log.Error($"{comp.GetType().Name}.OnTriggerStay2D on {comp.Node?.Name}: {e}");
            }
        }
        _recipients.Clear();
    }
}
