/*
 * Pins the order of work inside GameHost.Step by letting components and callbacks write into a
 * shared journal and comparing the whole list. The first test arms one component whose Update sets
 * off later phases of the same frame, such as the trigger, the deferred destroy and the scene
 * switch. The second checks how components are ordered within one phase, also when they are
 * re-enabled or added during the walk. The third applies that order to a bone follower and a
 * component that reads the followed position.
 */
using System.Collections;
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweening;
using Playhouse.Engine.Rig;

namespace Playhouse.Engine.Tests.Core;

/// <summary>
/// The order of one frame's phases, and of components within a phase. Each phase writes one line into a
/// journal during the same frame; any two phases of <see cref="GameHost.Step"/> that swap change the journal.
/// </summary>
public class FrameContractTests
{
    private sealed class Phases : Component, ITriggerHandler
    {
        public List<string> Journal;
        public Node Mover;
        public Node Victim;
        /// <summary>
        /// While this is false the three update hooks do nothing; Start and the trigger handler
        /// write to the journal regardless.
        /// </summary>
        public bool Armed;

        protected override void Start() => Journal.Add("start");

        protected override void Update()
        {
            if (!Armed) return;
            Journal.Add(Host.Pointer.GetButtonDown(0) ? "update (pointer down seen)" : "update");
            // The move from x = 50 onto the zone happens in Update, so the physics step later in
            // this frame finds the overlap and reports the trigger.
            Mover.Position = Vector3.Zero;
            // This marks the node as destroyed; Goodbye writes its line when the teardown runs,
            // after the end-of-frame coroutines.
            Victim.Destroy();
            // The request is made in the middle of the frame, but the builder of scene 1 runs
            // last, after the deferred destroy.
            Host.Scenes.LoadScene(1);
        }

        protected override void LateUpdate()
        {
            if (Armed) Journal.Add("late update");
        }

        protected override void FixedUpdate()
        {
            if (Armed) Journal.Add("fixed update");
        }

        public void OnTriggerEnter2D(Collider2D other) => Journal.Add("trigger");
        public void OnTriggerExit2D(Collider2D other) { }
    }

    private sealed class Goodbye : Component
    {
        public List<string> Journal;
        protected override void OnDestroy() => Journal.Add("deferred destroy");
    }

    /// <summary>
    /// StartCoroutine runs a routine at once up to its first yield, so the leading null keeps the
    /// "coroutine" line out of the journal until the host steps.
    /// </summary>
    private static IEnumerator Routine(List<string> journal)
    {
        yield return null;
        journal.Add("coroutine");
        yield return Wait.EndOfFrame;
        journal.Add("end of frame");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_declared_order()
    {
        var journal = new List<string>();
        using var host = new GameHost();
        host.Scenes.Register(0, "Main", _ => { });
        host.Scenes.Register(1, "Next", _ => journal.Add("scene switch"));
        host.Scenes.Start(0);
        // Nodes in the persistent scene outlive the switch to scene 1, so the victim's OnDestroy
        // comes from its own Destroy call and not from Main being unloaded.
        var keep = host.Scenes.PersistentScene;

        var zone = keep.CreateNode("Zone");
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        var mover = keep.CreateNode("Mover");
        mover.Position = new Vector3(50, 0, 0);
        mover.AddComponent<BoxCollider2D>();
        var victim = keep.CreateNode("Victim");
        victim.AddComponent<Goodbye>().Journal = journal;
        // This step runs before Phases is added and while the mover is still 50 units away, so it
        // leaves the journal empty and no overlap behind.
        host.Step(0.02f);

        var phases = zone.AddComponent<Phases>();
        phases.Journal = journal;
        phases.Mover = mover;
        phases.Victim = victim;
        phases.Armed = true;
        // A delay of zero still waits for the next step: the call lands after "start", not at this
        // line.
        phases.Invoke(() => journal.Add("delayed call"), 0f);
        phases.StartCoroutine(Routine(journal));
        float value = 0;
        host.Tweens.To(() => value, v => value = v, 1f, 10f).OnUpdate(() => journal.Add("tween"));
        host.Draw = () => journal.Add("draw");
        // The event is queued before the step, so the text "pointer down seen" proves that input
        // is taken in before Update runs.
        host.Pointer.Enqueue(PointerEventKind.Down, 10, 10);

        // Exactly one physics step.
        host.Step(0.02f);

        Assert.Equal(new[]
        {
            "start", "delayed call", "coroutine", "update (pointer down seen)", "tween", "late update",
            "fixed update", "trigger", "draw", "end of frame", "deferred destroy", "scene switch",
        }, journal);
    }

    private sealed class Ordered : Component
    {
        public List<string> Journal;
        public string Id;
        public int Order;
        public Action During;

        public override int UpdateOrder => Order;

        protected override void Update()
        {
            Journal.Add(Id);
            During?.Invoke();
        }

        protected override void LateUpdate() => Journal.Add(Id + " late");
    }

    /// <summary>
    /// The fields are set before the component is attached, because attaching to a node in a live
    /// scene activates it at once and Order must hold its value by then.
    /// </summary>
    private static Ordered Add(Scene scene, List<string> journal, string id, int order)
    {
        var c = new Ordered { Journal = journal, Id = id, Order = order };
        scene.CreateNode(id).AddComponent(c);
        return c;
    }

    [Fact]
    public void Within_a_phase_components_walk_by_declared_order_then_activation()
    {
        var journal = new List<string>();
        using var host = new GameHost();
        var scene = host.Scenes.PersistentScene;
        Add(scene, journal, "a0", 0);
        Add(scene, journal, "b100", 100);
        var early = Add(scene, journal, "c-5", -5);
        Add(scene, journal, "d0", 0);
        var late = Add(scene, journal, "e-5", -5);

        host.Step(1f / 60f);

        // The number in an id is its order: -5 for c and e, 0 for a and d, 100 for b. Equal orders
        // keep the sequence of creation, and the late phase repeats the same walk after all
        // updates are done.
        Assert.Equal(new[] { "c-5", "e-5", "a0", "d0", "b100", "c-5 late", "e-5 late", "a0 late", "d0 late", "b100 late" }, journal);

        // Re-enabled, a component walks after the others of its order; one added during a walk waits for the next.
        journal.Clear();
        // Switching it off and on again makes its activation the newest, so "c-5" falls behind
        // "e-5".
        early.Enabled = false;
        early.Enabled = true;
        // This runs inside the Update of "e-5". An order of -100 would put the new component
        // first, but the walk is already under way.
        late.During = () => Add(scene, journal, "f-100", -100);
        host.Step(1f / 60f);
        // The filter drops the late lines, so this checks the Update walk and says nothing about
        // whether the new component already takes part in the late phase.
        Assert.Equal(new[] { "e-5", "c-5", "a0", "d0", "b100" }, journal.Where(j => !j.EndsWith(" late")));
        journal.Clear();
        // Without this, the next walk would add a second "f-100".
        late.During = null;
        host.Step(1f / 60f);
        Assert.Equal("f-100", journal[0]);
    }

    /// <summary>A picture that hangs from the held thing and takes its place in the late phase.</summary>
    private sealed class Picture : Component
    {
        public Node Held;
        public Vector3 Seen;
        protected override void LateUpdate() => Seen = Held.Position;
    }

    [Fact]
    public void What_hangs_from_a_bone_is_on_the_bone_of_this_frame_before_anything_reads_it()
    {
        using var host = new GameHost();
        var scene = host.Scenes.PersistentScene;
        // Made first, so activation order alone would walk it before the follower.
        var held = scene.CreateNode("Held");
        var picture = held.AddComponent<Picture>();
        picture.Held = held;
        var figure = scene.CreateNode("Figure");
        var rig = figure.AddComponent<RigRenderer>();
        rig.Data = Playhouse.Engine.Tests.Rig.TestRigs.Load();
        rig.SetAnimation("wave", true);
        var follower = held.AddComponent<BoneFollower>();
        follower.Rig = rig;
        follower.BoneName = "arm";

        for (int frame = 0; frame < 20; frame++)
        {
            host.Step(1f / 60f);
            // Seen is copied during LateUpdate. It equals the final position only if the follower
            // moved the node earlier in the same frame; the opposite order would leave Seen one
            // frame behind while the bone moves.
            Assert.Equal(held.Position, picture.Seen);
        }
        // Guards the loop above: if the follower did nothing, both positions would stay at zero
        // and the comparison would still pass.
        Assert.NotEqual(Vector3.Zero, held.Position);
    }
}
