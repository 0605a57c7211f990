/*
 * Checks when a component's hooks run as its node is created, activated, disabled and destroyed.
 * Each test builds a host through TestScenes.NewHost, attaches a Probe and steps frame by frame,
 * then compares the Probe's journal with the expected hooks. Clearing the journal between steps
 * separates what one action caused from what came before.
 */
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Hooks_run_in_order_across_frames()
    {
        using var host = TestScenes.NewHost();
        var node = host.Scenes.ActiveScene.CreateNode("a");
        var p = node.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, while Start waits for the next step.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, p.Journal);

        p.Journal.Clear();
        host.Step(Frame); // 1/60 s: no fixed step owed yet
        Assert.Equal(new[] { "p.Start", "p.Update", "p.LateUpdate" }, p.Journal);

        p.Journal.Clear();
        host.Step(Frame);
        // Two frames make about 0.033 s, enough for one fixed step. FixedUpdate comes after
        // LateUpdate, and Start does not run again.
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.FixedUpdate" }, p.Journal);

        p.Journal.Clear();
        node.Destroy();
        Assert.True(p.IsDestroyed);
        Assert.Empty(p.Journal); // torn down at the end of the frame, not at once
        host.Step(Frame);
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, p.Journal);
    }

    [Fact]
    public void Inactive_node_wakes_nothing_until_activated_and_disables_its_subtree()
    {
        using var host = TestScenes.NewHost();
        var parent = host.Scenes.ActiveScene.CreateNode("parent");
        parent.SetActive(false);
        var child = new Node("child");
        var p = child.AddComponent<Probe>();
        // The child was built outside any scene and now joins an inactive parent, so its Probe has
        // had no reason to wake yet.
        child.SetParent(parent, false);
        host.Step(Frame);
        Assert.Empty(p.Journal);

        parent.SetActive(true);
        host.Step(Frame);
        // FixedUpdate already shows up in the Probe's first active frame because the host's clock
        // also ran during the step before it.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.FixedUpdate" }, p.Journal);

        p.Journal.Clear();
        parent.SetActive(false);
        host.Step(Frame);
        Assert.Equal(new[] { "p.OnDisable" }, p.Journal);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_restarts_nothing()
    {
        using var host = TestScenes.NewHost();
        var p = host.Scenes.ActiveScene.CreateNode("a").AddComponent<Probe>();
        host.Step(Frame);
        p.Journal.Clear();
        p.Enabled = false;
        host.Step(Frame);
        Assert.Equal(new[] { "p.OnDisable" }, p.Journal);
        p.Enabled = true;
        host.Step(Frame);
        // Coming back brings OnEnable but no second Awake or Start. The frame spent disabled left
        // no update lines.
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate", "p.FixedUpdate" }, p.Journal);
    }

    [Fact]
    public void Error_in_one_update_does_not_stop_the_others()
    {
        using var host = TestScenes.NewHost();
        var scene = host.Scenes.ActiveScene;
        var bad = scene.CreateNode("bad").AddComponent<Probe>();
        // This node is made first and so walks first; if its exception ended the walk, the good
        // Probe would miss both updates.
        bad.OnUpdate = () => throw new InvalidOperationException("boom");
        var good = scene.CreateNode("good").AddComponent<Probe>();
        using var log = Log.Capture();
        host.Step(Frame);
        host.Step(Frame);
        Assert.Equal(2, good.Journal.Count(j => j == "p.Update"));
        Assert.Contains(log.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void Destroyed_parent_takes_its_children_and_answers_at_once()
    {
        using var host = TestScenes.NewHost();
        var parent = host.Scenes.ActiveScene.CreateNode("parent");
        var child = new Node("child");
        var p = child.AddComponent<Probe>();
        child.SetParent(parent, false);
        // The child is marked both by its own Destroy and through its parent, yet its teardown
        // must run once.
        child.Destroy();
        parent.Destroy();
        Assert.True(child.IsDestroyed && parent.IsDestroyed && p.IsDestroyed);
        host.Step(Frame);
        Assert.Equal(1, p.Journal.Count(j => j == "p.OnDestroy"));
        Assert.Empty(host.Scenes.ActiveScene.Roots);
    }
}
