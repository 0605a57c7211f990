using System.Collections;
using System.Reflection;

namespace Playhouse.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Hooks run in this order:
/// <list type="number">
/// <item><c>Awake</c>: once, as soon as the component sits on a node that is active in the hierarchy
/// (at once when added to an active node, else when the node first becomes active).</item>
/// <item><c>OnEnable</c>: every time the component becomes enabled on an active node.</item>
/// <item><c>Start</c>: once, at the start of the first frame in which the component is enabled and
/// active, before its first <c>Update</c>.</item>
/// <item><c>Update</c>, <c>LateUpdate</c> per frame; <c>FixedUpdate</c> per 50 Hz physics step.</item>
/// <item><c>OnDisable</c> when disabled or deactivated; <c>OnDestroy</c> when torn down at the end
/// of the frame it was destroyed in.</item>
/// </list>
/// Per-frame hooks are opt-in: a component that does not override Update, LateUpdate or FixedUpdate
/// is never visited by those phases. Within a phase, components walk by <see cref="UpdateOrder"/>
/// (lower first), then in the order they became active; the orders in use are named in
/// <see cref="FrameOrder"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _started;
    private bool _isEnabledAndActive;

    public Node Node { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True for a live component: the usual "is this reference still good" check.</summary>
    public static bool IsAlive(Component c) => c != null && !c.IsDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshEnabledState();
        }
    }

    /// <summary>Enabled, on a node active in the hierarchy, and awake.</summary>
    public bool IsActiveAndEnabled => _isEnabledAndActive;

    internal bool Started => _started;

    /// <summary>
    /// Where this component walks within each frame phase: lower first, equal orders by activation. Read
    /// when the component becomes active, so a type declares it once.
    /// </summary>
    public virtual int UpdateOrder => FrameOrder.Default;

    protected GameHost Host => GameHost.Current;
    protected GameTime Time => GameHost.Current.Time;

    // ----- hooks ---------------------------------------------------------------------------------

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // ----- plumbing called by Node and GameHost ---------------------------------------------------

    internal void Attach(Node node)
    {
        Node = node;
        if (node.ActiveInHierarchy) OnNodeActivated();
    }

    internal void OnNodeActivated()
    {
        if (IsDestroyed) return;
        if (!_awoken)
        {
            _awoken = true;
            SafeCall(Hook.Awake);
            if (IsDestroyed || !Node.ActiveInHierarchy) return;
        }
        RefreshEnabledState();
    }

    internal void OnNodeDeactivated() => RefreshEnabledState();

    private void RefreshEnabledState()
    {
        bool should = _enabled && _awoken && !IsDestroyed && Node != null && Node.ActiveInHierarchy;
        if (should == _isEnabledAndActive) return;
        _isEnabledAndActive = should;
        var host = GameHost.Current;
        if (should)
        {
            host?.RegisterActive(this);
            SafeCall(Hook.OnEnable);
        }
        else
        {
            host?.UnregisterActive(this);
            // Deactivating the node ends its coroutines; disabling just the component does not.
            if (Node == null || !Node.ActiveInHierarchy) host?.Scheduler.StopCoroutinesOf(this);
            SafeCall(Hook.OnDisable);
        }
    }

    internal void RunStart()
    {
        if (_started) return;
        _started = true;
        SafeCall(Hook.Start);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RunOnDestroy()
    {
        IsDestroyed = true;
        if (_isEnabledAndActive)
        {
            _isEnabledAndActive = false;
            GameHost.Current?.UnregisterActive(this);
            SafeCall(Hook.OnDisable);
        }
        var host = GameHost.Current;
        host?.Scheduler.CancelAllOf(this);
        if (_awoken) SafeCall(Hook.OnDestroy);
        Node?.RemoveComponentInternal(this);
    }

    /// <summary>Destroys just this component, at the end of the frame.</summary>
    public void DestroySelf()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        var host = GameHost.Current;
        if (host != null) host.QueueDestroy(this);
        else RunOnDestroy();
    }

    private enum Hook { Awake, OnEnable, OnDisable, Start, OnDestroy }

    // By name rather than through a delegate: every component of every object built passes here
    // several times, and a delegate would be a new object each time.
    private void SafeCall(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.Start: Start(); break;
                case Hook.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}.{hook} on {Node?.Name}: {e}");
        }
    }

    // ----- scheduling ------------------------------------------------------------------------------

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => Host.Scheduler.Invoke(this, action, delay, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="repeat"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float repeat) => Host.Scheduler.Invoke(this, action, delay, repeat);

    /// <summary>Cancels pending calls of <paramref name="action"/> (the same method on the same target).</summary>
    public void CancelInvoke(Action action) => Host?.Scheduler.CancelInvoke(this, action);

    public void CancelInvoke() => Host?.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(Action action) => Host != null && Host.Scheduler.IsInvoking(this, action);

    public Coroutine StartCoroutine(IEnumerator routine) => Host.Scheduler.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine routine) => Host?.Scheduler.StopCoroutine(routine);

    public void StopAllCoroutines() => Host?.Scheduler.StopCoroutinesOf(this);

    // ----- conveniences ---------------------------------------------------------------------------

    public T GetComponent<T>() where T : class => Node?.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node?.GetComponentInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => Node?.GetComponentInParent<T>();

    // ----- which per-frame hooks a type overrides --------------------------------------------------

    private static readonly Dictionary<Type, FrameHooks> s_hookCache = new();

    internal FrameHooks Hooks
    {
        get
        {
            var t = GetType();
            lock (s_hookCache)
            {
                if (s_hookCache.TryGetValue(t, out var h)) return h;
                h = FrameHooks.None;
                if (Overrides(t, nameof(Update))) h |= FrameHooks.Update;
                if (Overrides(t, nameof(LateUpdate))) h |= FrameHooks.LateUpdate;
                if (Overrides(t, nameof(FixedUpdate))) h |= FrameHooks.FixedUpdate;
                s_hookCache[t] = h;
                return h;
            }
        }
    }

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}

[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
