/*
 * Checks how the scene manager moves from "Main" to "Other", the two scenes that
 * TestScenes.NewHost registers. A load is a request that takes effect while the host steps, so the
 * tests look at the active scene before and after Step. They cover the direct load, the background
 * load held back by a flag, the log line and an unregistered index.
 */
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Core;

public class SceneTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Switch_happens_at_the_end_of_the_frame_and_keeps_persisting_nodes()
    {
        using var host = TestScenes.NewHost(
            buildMain: s => s.CreateNode("scenery"),
            buildOther: s => s.CreateNode("other-scenery"));
        var keeper = host.Scenes.ActiveScene.CreateNode("keeper");
        var kept = keeper.AddComponent<Probe>();
        host.Scenes.DontDestroyOnLoad(keeper);
        var scenery = host.Scenes.ActiveScene.FindNode("scenery");

        host.Scenes.LoadScene(1);
        // LoadScene has recorded the request; "Main" stays active until the step ends.
        Assert.Equal("Main", host.Scenes.ActiveScene.Name);
        host.Step(Frame);
        Assert.Equal("Other", host.Scenes.ActiveScene.Name);
        Assert.True(scenery.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.ActiveInHierarchy);
        Assert.NotNull(host.Scenes.ActiveScene.FindNode("other-scenery"));
        // The kept component had its Update in the same step that switched the scenes.
        Assert.Contains("p.Update", kept.Journal);
    }

    [Fact]
    public void Background_load_waits_at_ready_until_activation_is_allowed()
    {
        using var host = TestScenes.NewHost();
        var op = host.Scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        for (int i = 0; i < 10; i++) host.Step(Frame);
        // Ten steps are plenty to load an empty scene, so 0.9 is the mark at which progress waits
        // for permission.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Main", host.Scenes.ActiveScene.Name);

        bool completed = false;
        // Subscribed after loading is ready but before activation, so the event must belong to the
        // activation.
        op.Completed += () => completed = true;
        op.AllowSceneActivation = true;
        host.Step(Frame);
        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Other", host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Active_scene_change_is_logged_by_name()
    {
        using var log = Log.Capture();
        using var host = TestScenes.NewHost();
        host.Scenes.LoadScene(1);
        host.Step(Frame);
        Assert.Contains(log.Lines, l => l.Contains("Scene active: Other (1)"));
    }

    [Fact]
    public void Unknown_scene_index_is_refused()
    {
        using var host = TestScenes.NewHost();
        // NewHost registers 0 and 1. The refusal comes from the call itself, with no step needed.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scenes.LoadScene(7));
    }
}
