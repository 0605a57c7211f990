using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Core;

/// <summary>A component that writes each hook it receives into a shared journal.</summary>
public class Probe : Component
{
    public List<string> Journal = new();
    public string Id = "p";
    public Action OnUpdate;

    private void Note(string hook) => Journal.Add($"{Id}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke();
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

public static class TestScenes
{
    /// <summary>A host with one empty scene "Main" at index 0 (and "Other" at 1) already active.</summary>
    public static GameHost NewHost(Action<Scene> buildMain = null, Action<Scene> buildOther = null)
    {
        var host = new GameHost();
        host.Scenes.Register(0, "Main", s => buildMain?.Invoke(s));
        host.Scenes.Register(1, "Other", s => buildOther?.Invoke(s));
        host.Scenes.Start(0);
        return host;
    }
}
