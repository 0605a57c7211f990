/*
 * Exercises the base types that scenes and panels rest on: singletons, the Update_Manager
 * dispatcher with its Base_Update behaviours, Base_UI panels and a flag that raises an event.
 * Tests that need scenes get a two-scene host from NewHost, place components with Add or by hand,
 * and advance time with host.Step. Checks made before a Step see only what the call itself did at
 * once, so the position of each Step matters.
 */
using Playhouse.Engine.Core;
using Playhouse.Game.Frame;

namespace Playhouse.Game.Tests.Frame;

public class FrameBasesTests
{
    private sealed class Counter : Base_Update
    {
        public int Ticks, LateTicks;
        public bool Throw, Throw_Late;

        public override void Loop_Update()
        {
            // Counted before the throw, so a faulty behaviour still shows that it was called.
            Ticks++;
            if (Throw) throw new InvalidOperationException("faulty object");
        }

        public override void Loop_Late_Update()
        {
            LateTicks++;
            if (Throw_Late) throw new InvalidOperationException("faulty late step");
        }
    }

    private sealed class Scene_Single : Singleton<Scene_Single>
    {
    }

    /// <summary>
    /// Scene 0 is started and scene 1 is only registered; a filler left null gives an empty scene.
    /// </summary>
    private static GameHost NewHost(Action<Scene> main = null, Action<Scene> other = null)
    {
        var host = new GameHost();
        host.Scenes.Register(0, "A", s => main?.Invoke(s));
        host.Scenes.Register(1, "B", s => other?.Invoke(s));
        host.Scenes.Start(0);
        return host;
    }

    private static T Add<T>(Scene scene) where T : Component, new() => scene.CreateNode(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void Second_scene_scoped_instance_is_discarded()
    {
        using var host = NewHost();
        var first = Add<Scene_Single>(host.Scenes.ActiveScene);
        var second = Add<Scene_Single>(host.Scenes.ActiveScene);
        Assert.Same(first, Scene_Single.Instance);
        // The duplicate is already marked destroyed before any frame runs; the step that follows
        // shows that its clean-up does not clear the first instance.
        Assert.True(second.Node.IsDestroyed);
        host.Step(GameRun.Frame);
        Assert.Same(first, Scene_Single.Instance);
        Assert.True(Scene_Single.instanceExists);
    }

    [Fact]
    public void Dispatcher_ticks_every_behaviour_once_drops_destroyed_and_survives_faults()
    {
        using var host = NewHost(other: s => Add<Update_Manager>(s));
        var manager = Add<Update_Manager>(host.Scenes.ActiveScene);
        var a = Add<Counter>(host.Scenes.ActiveScene);
        // Sits between a and b in creation order, so b's tick shows that an exception does not end
        // the round for the rest.
        var faulty = Add<Counter>(host.Scenes.ActiveScene);
        faulty.Throw = true;
        faulty.Throw_Late = true;
        var b = Add<Counter>(host.Scenes.ActiveScene);
        manager.Register_Update(a); // registering twice still ticks once
        // a and b are taken out of the scene so that its unloading cannot destroy them.
        host.Scenes.DontDestroyOnLoad(a.Node);
        host.Scenes.DontDestroyOnLoad(b.Node);

        host.Step(GameRun.Frame);
        Assert.Equal((1, 1, 1), (a.Ticks, faulty.Ticks, b.Ticks));
        Assert.Equal((1, 1, 1), (a.LateTicks, faulty.LateTicks, b.LateTicks));

        b.Node.Destroy();
        host.Step(GameRun.Frame);
        // Three behaviours less the destroyed b leaves a and the faulty one; b's count stays at 1
        // because it was dropped before this frame's tick.
        Assert.Equal(2, manager.m_All_Items.Count);
        Assert.Equal(1, b.Ticks);

        // The next scene brings its own dispatcher: it is discarded and the first keeps ticking.
        host.Scenes.LoadScene(1);
        host.Step(GameRun.Frame);
        host.Step(GameRun.Frame);
        Assert.Same(manager, Update_Manager.Instance);
        // One tick from each of the four steps so far: one before b was destroyed, one after, and
        // two since the load.
        Assert.Equal(4, a.Ticks);
    }

    [Fact]
    public void A_discarded_duplicate_keeps_nothing_of_its_scene_alive()
    {
        Node props = null;
        using var host = NewHost(other: s =>
        {
            // The duplicate and the props share a parent. If the duplicate carried that parent out
            // of the scene before being discarded, the props would outlive the unload, which the
            // check on props rules out.
            var managers = s.CreateNode("Managers");
            var copy = new Node("Update_Manager");
            copy.SetParent(managers, false);
            copy.AddComponent<Update_Manager>();
            props = new Node("Props");
            props.SetParent(managers, false);
        });
        var manager = Add<Update_Manager>(host.Scenes.ActiveScene);
        host.Scenes.LoadScene(1);
        host.Step(GameRun.Frame);
        host.Scenes.LoadScene(0);
        host.Step(GameRun.Frame);
        Assert.True(props.IsDestroyed);
        Assert.Same(manager, Update_Manager.Instance);
    }

    [Fact]
    public void Behaviour_made_before_the_dispatcher_registers_once_it_exists()
    {
        using var host = NewHost();
        var early = Add<Counter>(host.Scenes.ActiveScene);
        host.Step(GameRun.Frame);
        Assert.Equal(0, early.Ticks);
        Add<Update_Manager>(host.Scenes.ActiveScene);
        for (int i = 0; i < 10; i++) host.Step(GameRun.Frame); // the retry comes every 0.125 s
        // Of the ten frames at least one passes before the retry registers the behaviour, hence at
        // most 9 ticks; at least 1 shows that it did register.
        Assert.InRange(early.Ticks, 1, 9);
        Assert.Contains(early, Update_Manager.Instance.m_All_Items);
    }

    private sealed class Panel : Base_UI
    {
        public int Ready, Theme;
        public override void OnReadyOpenUI() => Ready++;
        public override void OnThemeChange() => Theme++;
    }

    [Fact]
    public void Panel_fills_itself_once_per_opening()
    {
        using var host = NewHost();
        var node = new Node("panel");
        // Switched off before the panel is added, so that Open_UI causes its first activation.
        node.SetActive(false);
        var panel = node.AddComponent<Panel>();
        host.Scenes.ActiveScene.Add(node);

        panel.Open_UI();
        Assert.Equal(0, panel.Ready); // the first opening waits for the first activation
        host.Step(GameRun.Frame);
        Assert.Equal((1, 1), (panel.Ready, panel.Theme));

        panel.Close_UI();
        Assert.False(node.ActiveSelf);
        panel.Open_UI();
        // A later opening fills the panel inside the call, without waiting for a frame, and does
        // not apply the theme again. The step after it must not add a second fill.
        Assert.Equal((2, 1), (panel.Ready, panel.Theme));
        host.Step(GameRun.Frame);
        Assert.Equal(2, panel.Ready);
    }

    [Fact]
    public void Flag_notifies_on_every_assignment()
    {
        var flag = new Bool_Global_Variable();
        int calls = 0;
        flag.OnValueChanged += () => calls++;
        flag.Value = true;
        // The value does not change here, yet the event is still raised, so listeners must cope
        // with repeats.
        flag.Value = true;
        Assert.Equal(2, calls);
        Assert.True(flag.Value);
    }
}
