using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Storage;
using Playhouse.Engine.Tweening;
using Playhouse.Engine.UI;
using Playhouse.Engine.Localization;

namespace Playhouse.Engine.Core;

/// <summary>
/// One running game: its clock, scenes, scheduler, input, tweens, physics and store, and the frame loop
/// that drives them. The host of the running thread is <see cref="Current"/>; game code reaches the
/// engine through it, so several games can run side by side on different threads (tests do).
/// </summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic] private static GameHost t_current;

    private readonly ComponentList _updates = new();
    private readonly ComponentList _lateUpdates = new();
    private readonly ComponentList _fixedUpdates = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Node> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private float _fixedAccumulator;

    public GameHost(IPreferenceStore store = null, AppInfo app = null, int seed = 0)
    {
        t_current = this;
        App = app ?? new AppInfo();
        Store = store ?? new MemoryPreferenceStore();
        Time = new GameTime();
        Random = new GameRandom(seed);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneManager(this);
        Pointer = new Pointer();
        TextInput = new TextInputQueue();
        Swipes = new SwipeDetector();
        UI = new UIEventSystem(this);
        Languages = new LanguageService();
        Tweens = new TweenRunner(Time, Random);
        Physics = new PhysicsWorld();
        Audio = new SilentAudioBackend(Time);
    }

    /// <summary>The host of this thread, or null outside a game.</summary>
    public static GameHost Current => t_current;

    public AppInfo App { get; }
    public IPreferenceStore Store { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public Pointer Pointer { get; }

    /// <summary>Keystrokes for text fields; the window feeds it.</summary>
    public TextInputQueue TextInput { get; }

    /// <summary>Swipe gestures of the primary pointer.</summary>
    public SwipeDetector Swipes { get; }

    /// <summary>Interface hit testing and pointer events.</summary>
    public UIEventSystem UI { get; }

    /// <summary>The language tables and the current language.</summary>
    public LanguageService Languages { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>The game's own state of this run (assets, registries, caches); disposed with the host.</summary>
    public GameContext Context { get; } = new();

    /// <summary>The device clock (local date and time); tests set it to a fixed day.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>Where sounds go; silent until the platform installs a device backend.</summary>
    public IAudioBackend Audio { get; set; }

    /// <summary>Draws the frame; null in a headless run.</summary>
    public Action Draw { get; set; }

    /// <summary>Raised when nodes are added, removed or reordered (the renderer re-sorts then).</summary>
    public event Action HierarchyChanged;

    /// <summary>Makes this host the current one of the calling thread.</summary>
    public void MakeCurrent() => t_current = this;

    // NOTE: the order below is the engine's contract with the game; the game's behaviours assume it.
    // Change it only together with every caller that depends on it.
    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/>:
    /// 1. input sampled, then interpreted (interface events, gestures); background loads advance;
    ///    pending Start hooks run;
    /// 2. delayed calls and coroutines that are due;
    /// 3. Update;
    /// 4. tweens (game and unscaled time);
    /// 5. LateUpdate;
    /// 6. physics: as many fixed 0.02 s steps as the clock owes (FixedUpdate, bodies, triggers);
    /// 7. draw;
    /// 8. end-of-frame coroutine waits;
    /// 9. deferred destroys;
    /// 10. the pending scene switch.
    /// Within phases 3, 5 and 6 components walk by declared <see cref="Component.UpdateOrder"/>, then by
    /// activation (<see cref="FrameOrder"/>). A test journals every phase of one frame and holds this order.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        t_current = this;
        Time.Advance(deltaSeconds);

        Pointer.Sample();
        UI.Process();
        Scenes.AdvanceBackgroundLoads();
        RunPendingStarts();

        Scheduler.RunDueCalls();
        Scheduler.RunCoroutines();

        _updates.Walk(s_update);

        Tweens.Advance();

        _lateUpdates.Walk(s_lateUpdate);

        _fixedAccumulator += Time.DeltaTime;
        while (_fixedAccumulator >= GameTime.FixedDeltaTime - 1e-6f)
        {
            _fixedAccumulator -= GameTime.FixedDeltaTime;
            Time.FixedTime += GameTime.FixedDeltaTime;
            _fixedUpdates.Walk(s_fixedUpdate);
            Physics.Step(GameTime.FixedDeltaTime);
        }

        Draw?.Invoke();

        Scheduler.RunEndOfFrame();

        FlushDestroys();

        Scenes.ApplyPendingSwitch();
        FlushDestroys();
    }

    // The hook is called inside the guard itself: passing it as c.Update would make a delegate per
    // component per walk (a room's forty move colliders cost 2.5 KB every physics step).
    private static readonly Action<Component> s_update = c => Guard(c, FrameHooks.Update);
    private static readonly Action<Component> s_lateUpdate = c => Guard(c, FrameHooks.LateUpdate);
    private static readonly Action<Component> s_fixedUpdate = c => Guard(c, FrameHooks.FixedUpdate);

    private static void Guard(Component c, FrameHooks hook)
    {
        if (!c.Started) return;
        try
        {
            switch (hook)
            {
                case FrameHooks.Update: c.Update(); break;
                case FrameHooks.LateUpdate: c.LateUpdate(); break;
                case FrameHooks.FixedUpdate: c.FixedUpdate(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{hook} on {c.Node?.Name}: {e}");
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Starts may enable more components; those start in the next frame.
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch)
        {
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled)
            {
                continue; // it re-queues when enabled again
            }
            c.RunStart();
        }
    }

    internal void RegisterActive(Component c)
    {
        if (!c.Started) _pendingStart.Add(c);
        var hooks = c.Hooks;
        if ((hooks & FrameHooks.Update) != 0) _updates.Add(c);
        if ((hooks & FrameHooks.LateUpdate) != 0) _lateUpdates.Add(c);
        if ((hooks & FrameHooks.FixedUpdate) != 0) _fixedUpdates.Add(c);
    }

    internal void UnregisterActive(Component c)
    {
        _updates.Remove(c);
        _lateUpdates.Remove(c);
        _fixedUpdates.Remove(c);
    }

    internal void QueueDestroy(Node node) => _destroyQueue.Add(node);
    internal void QueueDestroy(Component c) => _componentDestroyQueue.Add(c);

    private void FlushDestroys()
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var nodes = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var n in nodes) n.DestroyImmediate();
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps) c.RunOnDestroy();
        }
    }

    internal void NotifyHierarchyChanged() => HierarchyChanged?.Invoke();

    /// <summary>Tears every scene down (each component gets OnDisable and OnDestroy) and closes the store.</summary>
    /// <summary>
    /// Ends the run's scenes (each hears <see cref="SceneManager.SceneUnloading"/> first) while the store
    /// stays open, so a caller can still read what they left there. Only the first call does anything.
    /// </summary>
    public void End_Scenes()
    {
        if (_scenesEnded) return;
        _scenesEnded = true;
        var previous = t_current;
        t_current = this;
        try
        {
            Scenes.UnloadAll();
            FlushDestroys();
        }
        finally
        {
            t_current = previous;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            End_Scenes();
        }
        finally
        {
            Context.Dispose();
            t_current = null;
            Store.Dispose();
        }
    }

    private bool _scenesEnded;

    private bool _disposed;
}
