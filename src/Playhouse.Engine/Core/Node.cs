using System.Numerics;

namespace Playhouse.Engine.Core;

/// <summary>
/// A thing in a scene: a name, a place in the hierarchy, a transform and the components that give it
/// behaviour. Rotation is about z only (x and y are kept so stored records round-trip); z is depth,
/// smaller is nearer to the camera.
/// </summary>
public sealed class Node
{
    private static int s_nextId;

    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Node _parent;
    private Scene _scene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _tornDown;

    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEuler;

    private bool _worldDirty = true;
    private int _transformVersion;
    private int _layer;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    public Node(string name = "Node")
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int InstanceId { get; }

    /// <summary>Ordinal comparison, so a tag check reads the same everywhere.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Physics layer, 0-31: which masks see this node's colliders and which layers they touch.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(Layer), value, "A layer is 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>
    /// Changes each time the world transform changes, so a cache (the colliders' world shapes, a picture
    /// that follows its object) can tell cheaply whether it must recompute: a value read now differs from
    /// every value read after the next move of this node or of any parent.
    /// </summary>
    public int TransformVersion
    {
        get
        {
            // The version only counts changes after the world transform was last worked out; working it
            // out now makes the very next change count.
            if (_worldDirty) _ = LocalToWorld;
            return _transformVersion;
        }
    }

    /// <summary>Set by <see cref="Destroy"/> at once; the node leaves the world at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Survives scene switches (it lives in the host's persistent scene).</summary>
    public bool PersistAcrossScenes => _scene != null && _scene.IsPersistent;

    public Node Parent => _parent;
    public Scene Scene => _scene;
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    // ----- hierarchy -----------------------------------------------------------------------------

    public int SiblingIndex
    {
        get
        {
            if (_parent != null) return _parent._children.IndexOf(this);
            return _scene?.RootIndexOf(this) ?? 0;
        }
        set
        {
            var list = _parent != null ? _parent._children : _scene?.RootList;
            if (list == null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            OnHierarchyOrderChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (null: a root of its scene). With
    /// <paramref name="keepWorld"/> the world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Node parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        if (parent != null && parent.IsDescendantOf(this))
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent.Name}.");

        Vector3 worldPos = default, worldScale = default;
        float worldRot = 0;
        if (keepWorld)
        {
            worldPos = Position;
            worldScale = LossyScale;
            worldRot = Rotation;
        }

        var oldScene = _scene;
        if (_parent != null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(this);

        _parent = parent;
        var newScene = parent != null ? parent._scene : oldScene ?? GameHost.Current?.Scenes.ActiveScene;
        if (parent != null) parent._children.Add(this);
        else newScene?.AddRoot(this);
        if (newScene != oldScene) SetSceneRecursive(newScene);

        MarkWorldDirty();
        if (keepWorld)
        {
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDiv(worldScale.X, parentScale.X),
                SafeDiv(worldScale.Y, parentScale.Y),
                SafeDiv(worldScale.Z, parentScale.Z));
            Position = worldPos;
        }
        OnHierarchyOrderChanged();
        RefreshActiveInHierarchy();
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = this; p != null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }

    public Node Root
    {
        get
        {
            var n = this;
            while (n._parent != null) n = n._parent;
            return n;
        }
    }

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Node Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node next = null;
            foreach (var c in node._children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    internal void AttachToScene(Scene scene)
    {
        SetSceneRecursive(scene);
        scene.AddRoot(this);
        RefreshActiveInHierarchy();
    }

    internal void DetachFromSceneRoots()
    {
        _scene?.RemoveRoot(this);
    }

    internal void MoveToScene(Scene scene)
    {
        if (_parent != null) SetParent(null, true);
        _scene?.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    private void SetSceneRecursive(Scene scene)
    {
        _scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    private void OnHierarchyOrderChanged() => GameHost.Current?.NotifyHierarchyChanged();

    // ----- activation ----------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        bool should = _activeSelf && !IsDestroyed && _scene != null && _scene.IsLoaded
                      && (_parent == null || _parent._activeInHierarchy);
        if (should == _activeInHierarchy)
        {
            // Children may still differ (a child re-attached under an active parent).
            foreach (var c in _children.ToArray()) c.RefreshActiveInHierarchy();
            return;
        }
        _activeInHierarchy = should;
        if (should)
        {
            foreach (var comp in _components.ToArray()) comp.OnNodeActivated();
            foreach (var c in _children.ToArray()) c.RefreshActiveInHierarchy();
        }
        else
        {
            foreach (var c in _children.ToArray()) c.RefreshActiveInHierarchy();
            foreach (var comp in _components.ToArray()) comp.OnNodeDeactivated();
        }
    }

    // ----- components ----------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed node {Name}.");
        if (component.Node != null) throw new InvalidOperationException("A component belongs to one node.");
        _components.Add(component);
        component.Attach(this);
        return component;
    }

    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    public T GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This node first, then its descendants depth first, in sibling order.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var c in _children) c.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n._parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ----- destroy -------------------------------------------------------------------------------

    /// <summary>
    /// Marks the node and its subtree destroyed now (liveness checks answer at once) and removes it at
    /// the end of the frame. Components get OnDisable and OnDestroy then.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var host = GameHost.Current;
        if (host != null) host.QueueDestroy(this);
        else DestroyImmediate();
        MarkDestroyedRecursive();
    }

    private void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        foreach (var c in _components) c.MarkDestroyed();
        foreach (var c in _children) c.MarkDestroyedRecursive();
    }

    /// <summary>Tears the subtree down now. Used by the end-of-frame step and by scene unloads.</summary>
    internal void DestroyImmediate()
    {
        if (_tornDown) return;
        MarkDestroyedRecursive();
        TearDown();
        if (_parent != null) _parent._children.Remove(this);
        else _scene?.RemoveRoot(this);
        _parent = null;
        OnHierarchyOrderChanged();
    }

    private void TearDown()
    {
        if (_tornDown) return;
        _tornDown = true;
        foreach (var c in _children.ToArray()) c.TearDown();
        if (_activeInHierarchy)
        {
            _activeInHierarchy = false;
            foreach (var comp in _components.ToArray()) comp.OnNodeDeactivated();
        }
        foreach (var comp in _components.ToArray()) comp.RunOnDestroy();
    }

    // ----- transform -----------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            CheckFinite(value, nameof(LocalPosition));
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            CheckFinite(value, nameof(LocalScale));
            _localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Euler angles in degrees; only z turns the picture.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            CheckFinite(value, nameof(LocalEulerAngles));
            _localEuler = value;
            MarkWorldDirty();
        }
    }

    public float LocalRotation
    {
        get => _localEuler.Z;
        set => LocalEulerAngles = new Vector3(_localEuler.X, _localEuler.Y, value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                            * Matrix4x4.CreateRotationZ(_localEuler.Z * (MathF.PI / 180f))
                            * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent != null ? local * _parent.LocalToWorld : local;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            CheckFinite(value, nameof(Position));
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(_parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float Rotation
    {
        get
        {
            float r = _localEuler.Z;
            for (var p = _parent; p != null; p = p._parent) r += p._localEuler.Z;
            return r;
        }
        set
        {
            float parentRot = _parent?.Rotation ?? 0f;
            LocalRotation = value - parentRot;
        }
    }

    /// <summary>World scale, ignoring skew (the game never rotates a scaled parent unevenly).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    private void MarkWorldDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        _transformVersion++;
        foreach (var c in _children) c.MarkWorldDirty();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private static void CheckFinite(Vector3 v, string what)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"{what} must be finite, was {v}.", what);
    }

    public override string ToString() => $"Node({Name}#{InstanceId})";
}
