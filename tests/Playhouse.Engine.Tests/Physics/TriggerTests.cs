/*
 * Tests trigger contacts: who hears enter, stay and exit, how often, and in which order. Handlers
 * write to a journal shared by a scene's nodes, and tests change positions, layers or flags, run
 * Steps, and compare the journal or the world's contact count. Changes take effect in handlers at
 * the next physics step, so an assert before that step expects silence. Many tests clear the
 * journal between phases so that each compares only its own events. The last test plays out a
 * whole fall that ends when a handler removes the body.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Physics;

namespace Playhouse.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Writes "enter Other" / "exit Other" into a shared journal, tagged with its own node.</summary>
    private sealed class Recorder : Component, ITriggerHandler
    {
        /// <summary>
        /// Has no default, so it must be assigned before the first step that could report a
        /// contact; otherwise the callback fails on null.
        /// </summary>
        public List<string> Journal;

        public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Node.Name}: enter {other.Node.Name}");
        public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Node.Name}: exit {other.Node.Name}");
    }

    private sealed class StayCounter : Component, ITriggerStayHandler
    {
        public int Stays;
        public void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    /// <summary>
    /// Stands between two recorders on one node, to show that an exception in one handler does not
    /// silence the next.
    /// </summary>
    private sealed class Thrower : Component, ITriggerHandler
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
        public void OnTriggerExit2D(Collider2D other) { }
    }

    /// <summary>
    /// Adds a new recorder to the collider's own node at each call, so listening twice would write
    /// each event twice.
    /// </summary>
    private static Recorder Listen(Component on, List<string> journal)
    {
        var r = on.Node.AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    /// <summary>
    /// The zone covers -1 to 1 on both axes and the mover starts at x 4.5 to 5.5, so they begin
    /// apart. The zone is created first and therefore hears first. Their layers, 6 and 8, are what
    /// the layer tests switch on and off. The caller must dispose the returned scene.
    /// </summary>
    private static (PhysicsScene s, BoxCollider2D zone, BoxCollider2D mover, List<string> journal) ZoneAndMover(bool zoneIsTrigger = true)
    {
        var s = new PhysicsScene();
        var journal = new List<string>();
        var zone = s.Box("Zone", new(0, 0), new(2, 2), trigger: zoneIsTrigger, layer: 6);
        var mover = s.Box("Mover", new(5, 0), new(1, 1), layer: 8);
        Listen(zone, journal);
        Listen(mover, journal);
        return (s, zone, mover, journal);
    }

    [Fact]
    public void A_collider_moved_by_code_enters_and_leaves_once_each_and_both_nodes_hear_it()
    {
        var (s, _, mover, journal) = ZoneAndMover();
        // A deconstructed variable cannot itself be declared with using, so a second name takes
        // over the disposal.
        using var _s = s;
        s.Steps(2);
        Assert.Empty(journal);

        mover.Node.Position = new Vector3(0.5f, 0, 0);
        // The overlap lasts all three steps but only the first reports it. One contact serves both
        // listeners, hence a count of 1 beside two journal lines.
        s.Steps(3);
        Assert.Equal(new[] { "Zone: enter Mover", "Mover: enter Zone" }, journal);
        Assert.Equal(1, s.World.ContactCount);

        journal.Clear();
        mover.Node.Position = new Vector3(0.8f, 0.2f, 0); // still inside
        s.Steps(1);
        Assert.Empty(journal);

        mover.Node.Position = new Vector3(5, 0, 0);
        // At x = 5 the boxes are apart again; one exit for each side in three steps shows that the
        // ended contact is not reported twice.
        s.Steps(3);
        Assert.Equal(new[] { "Zone: exit Mover", "Mover: exit Zone" }, journal);
        Assert.Equal(0, s.World.ContactCount);
    }

    [Fact]
    public void Colliders_overlapping_when_they_arrive_enter_at_the_first_step()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var zone = s.Box("Zone", new(0, 0), new(2, 2), trigger: true);
        var cup = s.Box("Cup", new(0, 0), new(1, 1));
        Listen(zone, journal);
        // Creating overlapping colliders calls no handler by itself; the enter waits for the step.
        Assert.Empty(journal);
        s.Steps(1);
        Assert.Equal(new[] { "Zone: enter Cup" }, journal);
    }

    [Fact]
    public void Two_plain_colliders_report_nothing_and_neither_do_layers_that_do_not_interact()
    {
        var (s, zone, mover, journal) = ZoneAndMover(zoneIsTrigger: false);
        using var _s = s;
        // Full overlap, but neither collider is a trigger, so there is nothing to report.
        mover.Node.Position = Vector3.Zero;
        s.Steps(2);
        Assert.Empty(journal);

        zone.IsTrigger = true;
        // Blocked before any step sees the new trigger, so no enter slips out. The layers are
        // given here as 8, 6 and read back as 6, 8, because the setting holds for the pair in
        // either order.
        s.World.SetLayersInteract(8, 6, false);
        s.Steps(2);
        Assert.Empty(journal);
        Assert.False(s.World.LayersInteract(6, 8));

        // Nothing has moved since the last step: allowing the pair is enough to start the contact.
        s.World.SetLayersInteract(6, 8, true);
        s.Steps(1);
        Assert.Equal(new[] { "Zone: enter Mover", "Mover: enter Zone" }, journal);

        journal.Clear();
        // The reverse case: the boxes still overlap, but the mover's new layer may not interact
        // with the zone's, so the contact ends with a normal exit on both sides.
        mover.Node.Layer = 5;
        s.World.SetLayersInteract(6, 5, false);
        s.Steps(1);
        Assert.Equal(new[] { "Zone: exit Mover", "Mover: exit Zone" }, journal);
    }

    [Fact]
    public void Switching_a_trigger_off_ends_the_overlap_and_switching_it_on_starts_it_again()
    {
        var (s, zone, mover, journal) = ZoneAndMover();
        using var _s = s;
        mover.Node.Position = Vector3.Zero;
        s.Steps(1);
        journal.Clear();

        zone.Enabled = false;
        // Two steps but a single exit each, so a disabled collider does not go on reporting.
        s.Steps(2);
        // The zone's own handler is still enabled, so it hears the exit too.
        Assert.Equal(new[] { "Zone: exit Mover", "Mover: exit Zone" }, journal);

        journal.Clear();
        zone.Enabled = true;
        s.Steps(2);
        // Back in the world the zone is the newer of the two, so the mover hears first now.
        Assert.Equal(new[] { "Mover: enter Zone", "Zone: enter Mover" }, journal);
    }

    /// <summary>
    /// A floor-sized trigger under six things, which leave in the given order (by index) and the rest then
    /// all at once as the floor moves away: each thing hears exactly one exit, whichever place its contact
    /// had in the floor's list when it ended.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 5 })]
    [InlineData(new[] { 2, 3 })]
    [InlineData(new[] { 5, 0, 3 })]
    [InlineData(new[] { 1, 4, 2, 0, 5 })]
    public void Contacts_of_a_trigger_under_many_things_end_one_by_one_in_any_order(int[] leaving)
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var floor = s.Box("Floor", new(0, 0), new(20, 2), trigger: true, layer: 6);
        // Centres at x = -5, -3, -1, 1, 3 and 5 with width 1 leave gaps between the things, and
        // all of them lie within the floor's x range of -10 to 10. Each has exactly one contact,
        // with the floor.
        var things = Enumerable.Range(0, 6).Select(i => s.Box($"T{i}", new(-5 + 2 * i, 0), new(1, 1), layer: 8)).ToArray();
        foreach (var t in things) Listen(t, journal);
        s.Steps(1);
        Assert.Equal(6, s.World.ContactCount);
        journal.Clear();

        foreach (int i in leaving)
        {
            // Lifted to y = 10, clear of the floor's top at 1. One step for each thing makes the
            // journal follow the order of leaving, so the assert below can compare it exactly.
            things[i].Node.Position = new Vector3(-5 + 2 * i, 10, 0);
            s.Steps(1);
        }
        Assert.Equal(leaving.Select(i => $"T{i}: exit Floor"), journal);
        Assert.Equal(6 - leaving.Length, s.World.ContactCount);

        journal.Clear();
        floor.Node.Position = new Vector3(0, -10, 0);
        s.Steps(1);
        var staying = Enumerable.Range(0, 6).Except(leaving).Select(i => $"T{i}: exit Floor");
        // The remaining contacts all end in the same step, so both sides are sorted: the test
        // fixes who hears an exit, not in which order.
        Assert.Equal(staying.OrderBy(x => x), journal.OrderBy(x => x));
        Assert.Equal(0, s.World.ContactCount);
    }

    [Fact]
    public void A_destroyed_or_deactivated_collider_gives_the_other_side_an_exit_and_hears_nothing_itself()
    {
        var (s, zone, mover, journal) = ZoneAndMover();
        using var _s = s;
        // Sits in the zone from the start. It will also overlap the mover, but neither is a
        // trigger, so only the zone has contacts.
        var second = s.Box("Second", new(0, 0), new(1, 1));
        Listen(second, journal);
        mover.Node.Position = Vector3.Zero;
        s.Steps(1);
        journal.Clear();

        mover.Node.Destroy();
        second.Node.SetActive(false);
        s.Steps(2);
        // Only lines from the zone may appear: the destroyed and the deactivated node have
        // recorders too, and those must stay silent. Sorting leaves the order of the two exits
        // open.
        Assert.Equal(new[] { "Zone: exit Mover", "Zone: exit Second" }, journal.OrderBy(x => x));
        Assert.Equal(0, s.World.ContactCount);
        Assert.Null(s.World.OverlapPoint(new Vector2(0.9f, 0.9f), LayerMask.Of(8)));
    }

    [Fact]
    public void A_collider_below_a_body_calls_the_body_node_too_but_not_its_own_siblings()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var cup = s.Node("Cup", new(5, 0));
        // Both child colliders below belong to this body. That makes the cup's node hear their
        // contacts, and it also keeps the two from pairing with each other although they fully
        // overlap.
        var body = cup.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        var drag = s.Box("Drag", new(0, 0), new(1, 1), parent: cup, trigger: true);
        var detect = s.Box("OwnDetect", new(0, 0), new(1, 1), parent: cup, trigger: true); // same body: no pair
        var zone = s.Box("Zone", new(0, 0), new(2, 2), trigger: true);
        Listen(drag, journal);
        cup.AddComponent<Recorder>().Journal = journal;
        Listen(zone, journal);

        s.Steps(1);
        Assert.Empty(journal);

        body.Velocity = new Vector2(-50, 0); // 1 unit per step
        // Four steps bring the cup from x = 5 to 1, where its colliders cover 0.5 to 1.5 and reach
        // past the zone's right edge at 1. They are still overlapping at the end, so no exit may
        // appear.
        s.Steps(4);
        body.Velocity = Vector2.Zero;
        Assert.Contains("Drag: enter Zone", journal);
        Assert.Contains("Cup: enter Zone", journal);
        Assert.Contains("Zone: enter Drag", journal);
        Assert.Contains("Zone: enter OwnDetect", journal);
        Assert.Equal(2, journal.Count(x => x == "Cup: enter Zone")); // once per collider of the body
        // Only the zone may hear OwnDetect enter; a line from Drag or Cup would mean that
        // colliders of one body were paired.
        Assert.DoesNotContain(journal, x => x.Contains("enter OwnDetect") && !x.StartsWith("Zone"));
        Assert.DoesNotContain(journal, x => x.Contains("exit"));
    }

    [Fact]
    public void A_child_collider_torn_down_between_steps_still_tells_its_body_node()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var cup = s.Node("Cup", new(0, 0));
        cup.AddComponent<Rigidbody2D>().IsKinematic = true;
        cup.AddComponent<Recorder>().Journal = journal;
        // Has no recorder of its own, so the events it causes are heard only by the zone and by
        // the cup, through the body.
        var drag = s.Box("Drag", new(0, 0), new(1, 1), parent: cup);
        Listen(s.Box("Zone", new(0, 0), new(2, 2), trigger: true), journal);
        s.Steps(1);
        journal.Clear();

        drag.Node.Destroy();
        s.Host.Step(0.005f); // a frame with no physics step: the collider leaves at the frame's end
        Assert.Empty(journal);
        // The exit arrives with this step, after the collider has gone. The cup must still be
        // told, so the link from collider to body node has to outlast the collider's removal.
        s.Steps(1);
        Assert.Equal(new[] { "Cup: exit Zone", "Zone: exit Drag" }, journal.OrderBy(x => x));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        var (s, zone, mover, journal) = ZoneAndMover();
        using var _s = s;
        zone.Node.AddComponent<Thrower>();
        // Added after the thrower, so its line in the journal depends on the calls going on past
        // the exception. With the recorder from ZoneAndMover the zone has two, which is why its
        // enter is counted twice below.
        var late = zone.Node.AddComponent<Recorder>();
        late.Journal = journal;
        // Capture must begin before the step that throws, or the message would be missed.
        using var log = Log.Capture();
        mover.Node.Position = Vector3.Zero;
        s.Steps(1);
        Assert.Contains(log.Lines, l => l.Contains("Thrower.OnTriggerEnter2D") && l.Contains("boom"));
        Assert.Equal(2, journal.Count(x => x == "Zone: enter Mover"));
        Assert.Contains("Mover: enter Zone", journal);
    }

    [Fact]
    public void Stay_is_called_once_per_step_while_the_overlap_lasts()
    {
        var (s, zone, mover, _) = ZoneAndMover();
        using var _s = s;
        var counter = zone.Node.AddComponent<StayCounter>();
        mover.Node.Position = Vector3.Zero;
        s.Steps(5);
        // Five stays in five steps, so the step that reports the enter already counts as a stay.
        Assert.Equal(5, counter.Stays);
        mover.Node.Position = new Vector3(9, 0, 0);
        s.Steps(3);
        // Still 5: the step in which the overlap ends adds no stay.
        Assert.Equal(5, counter.Stays);
    }

    /// <summary>
    /// The game's fall: a released object gets a body, falls, and its own handler ends the fall when its
    /// drag collider reaches the drop detector of the object it aims for, removing the body there.
    /// </summary>
    private sealed class DropWatcher : Component, ITriggerHandler
    {
        public string Target;
        public int Landings;
        public List<string> Seen = new();

        public void OnTriggerEnter2D(Collider2D other)
        {
            Seen.Add("enter " + other.Node.Name);
            // Other detectors are noted in Seen but do not end the fall; it takes both layer 6 and
            // the target's name.
            if (other.Node.Layer != 6 || other.Node.Name != Target) return;
            var body = GetComponent<Rigidbody2D>();
            // With the body already gone there is no fall left to end, so a later enter cannot
            // count as a second landing.
            if (body == null) return;
            Landings++;
            // Motion is stopped before the removal is asked for, so the body carries no speed even
            // while it still exists.
            body.IsKinematic = true;
            body.Velocity = Vector2.Zero;
            body.DestroySelf();
        }

        public void OnTriggerExit2D(Collider2D other) => Seen.Add("exit " + other.Node.Name);
    }

    [Fact]
    public void A_falling_body_stops_in_the_drop_detector_that_removes_it()
    {
        using var s = new PhysicsScene();
        var shelfDetect = s.Box("ShelfDetect", new(0, 0), new(3, 0.2f), trigger: true, layer: 6); // top at y 0.1
        // Lies in the cup's path above the shelf and on the same layer, so only the name check
        // keeps the cup from landing here.
        var decoy = s.Box("LampDetect", new(0, 2.5f), new(3, 0.2f), trigger: true, layer: 6);
        var cup = s.Node("Cup", new(0, 5));
        // The outline's lowest edge is at local y = 0, so the cup's Position.Y is also the height
        // of its bottom and can be compared directly with the detector's top.
        s.Polygon("CupDrag", new(0, 0), new[] { new Vector2(-0.3f, 0), new Vector2(0.3f, 0), new Vector2(0.2f, 0.5f), new Vector2(-0.2f, 0.5f) },
            parent: cup, trigger: true, layer: 8);
        var watcher = cup.AddComponent<DropWatcher>();
        watcher.Target = "ShelfDetect";
        cup.AddComponent<Rigidbody2D>().GravityScale = 2f;

        float landedAt = float.NaN;
        // The limit of 200 steps makes a fall that never lands fail at the assert below instead of
        // looping forever.
        for (int i = 0; i < 200 && watcher.Landings == 0; i++)
        {
            s.Steps(1);
            // Read after each step, so when the loop ends it holds the height at the end of the
            // step that landed.
            landedAt = cup.Position.Y;
        }

        Assert.Equal(1, watcher.Landings);
        Assert.Equal(new[] { "enter LampDetect", "exit LampDetect", "enter ShelfDetect" }, watcher.Seen);
        // It stopped within one step's travel (about 0.28 units after a 4.9-unit fall) below the detector's top.
        Assert.InRange(landedAt, 0.1f - 0.3f, 0.1f);
        Assert.Equal(0, s.World.BodyCount);

        s.Steps(30);
        // Exact equality is meant: with no body left, nothing may move the cup, not even by a
        // rounding error.
        Assert.Equal(landedAt, cup.Position.Y);
        Assert.Equal(1, watcher.Landings);
        Assert.Equal(3, watcher.Seen.Count); // resting in the detector: no exit, no second enter
        // The resting cup may cover this point as well, but its collider is on layer 8, so the
        // mask leaves only the detector.
        Assert.Same(shelfDetect, s.World.OverlapPoint(new Vector2(0, 0.05f), LayerMask.Of(6)));
        _ = decoy;
    }
}
