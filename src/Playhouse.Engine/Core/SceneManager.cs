namespace Playhouse.Engine.Core;

/// <summary>
/// Scenes by build index. A switch (plain or background) always happens at the end of a frame: the
/// current scene's nodes that do not persist are torn down, then the new scene is built and activated.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How much a background load advances per frame until it is ready.</summary>
    private const float BackgroundLoadStep = 0.3f;

    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = new();
    private readonly GameHost _host;
    private readonly List<SceneLoadOperation> _loading = new();
    private SceneLoadOperation _pendingSwitch;

    internal SceneManager(GameHost host)
    {
        _host = host;
        PersistentScene = new Scene(-1, "Persistent", true) { IsLoaded = true };
    }

    /// <summary>The scene whose nodes survive every switch.</summary>
    public Scene PersistentScene { get; }

    public Scene ActiveScene { get; private set; }

    public event Action<Scene> ActiveSceneChanged;

    /// <summary>
    /// Raised while the active scene is still whole, right before it is torn down (a switch, or the end of
    /// the run): the last moment its objects can be read and what they are doing finished.
    /// </summary>
    public event Action<Scene> SceneUnloading;

    public void Register(int buildIndex, string name, Action<Scene> build) => _builders[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => _builders.ContainsKey(buildIndex);

    public string NameOf(int buildIndex) => _builders.TryGetValue(buildIndex, out var b) ? b.Name : null;

    public int? IndexOf(string name)
    {
        foreach (var (i, b) in _builders)
            if (string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return null;
    }

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(int buildIndex)
    {
        CheckIndex(buildIndex);
        var op = new SceneLoadOperation(buildIndex) { Progress = 0.9f };
        _pendingSwitch = op;
        return op;
    }

    /// <summary>Loads the scene in the background; it activates once ready and allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        var op = new SceneLoadOperation(buildIndex);
        _loading.Add(op);
        return op;
    }

    /// <summary>Marks a node's root as surviving scene switches.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        var root = node.Root;
        if (root.Scene == PersistentScene) return;
        root.MoveToScene(PersistentScene);
    }

    private void CheckIndex(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
    }

    /// <summary>Called once per frame, before updates: background loads make progress.</summary>
    internal void AdvanceBackgroundLoads()
    {
        foreach (var op in _loading)
        {
            if (op.Progress < 0.9f) op.Progress = MathF.Min(0.9f, op.Progress + BackgroundLoadStep);
            if (op.Progress >= 0.9f && op.AllowSceneActivation && _pendingSwitch == null) _pendingSwitch = op;
        }
    }

    /// <summary>Called at the very end of the frame.</summary>
    internal void ApplyPendingSwitch()
    {
        var op = _pendingSwitch;
        if (op == null) return;
        _pendingSwitch = null;
        _loading.Remove(op);
        Switch(op.BuildIndex);
        op.Complete();
    }

    /// <summary>Tears down the active and the persistent scene (the end of a run).</summary>
    internal void UnloadAll()
    {
        _pendingSwitch = null;
        _loading.Clear();
        if (ActiveScene is { IsLoaded: true } active) Raise_Unloading(active);
        foreach (var scene in new[] { ActiveScene, PersistentScene })
        {
            if (scene == null) continue;
            foreach (var root in scene.Roots.ToArray()) root.DestroyImmediate();
        }
    }

    private void Raise_Unloading(Scene scene)
    {
        try
        {
            SceneUnloading?.Invoke(scene);
        }
        catch (Exception e)
        {
            // The scene goes in any case; a listener that fails must not keep the next one from coming.
            Log.Error($"======> Scene {scene.Name} unloading: {e}");
        }
    }

    /// <summary>Builds the first scene straight away (start-up).</summary>
    public void Start(int buildIndex)
    {
        CheckIndex(buildIndex);
        Switch(buildIndex);
    }

    private void Switch(int buildIndex)
    {
        var old = ActiveScene;
        if (old != null)
        {
            if (old.IsLoaded) Raise_Unloading(old);
            old.IsLoaded = false;
            foreach (var root in old.Roots.ToArray()) root.DestroyImmediate();
        }
        // Pending loads of other scenes are dropped with the scene that asked for them.
        _loading.Clear();

        var (name, build) = _builders[buildIndex];
        var scene = new Scene(buildIndex, name, false);
        ActiveScene = scene;
        scene.IsLoaded = true;
        build(scene);
        Log.Info($"======> Scene active: {name} ({buildIndex})");
        ActiveSceneChanged?.Invoke(scene);
    }
}
