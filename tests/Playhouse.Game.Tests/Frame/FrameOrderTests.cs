using Playhouse.Engine.Core;
using Playhouse.Engine.Rig;
using Playhouse.Game.Frame;

namespace Playhouse.Game.Tests.Frame;

/// <summary>The game's per-frame components among the engine's: what each walk can rely on having happened.</summary>
public class FrameOrderTests
{
    // One bone that sweeps to the right and back: a hand waving.
    private const string Waving_Hand = """
    {
      "name": "hand",
      "bones": [ { "name": "root" }, { "name": "hand", "parent": "root", "x": 1 } ],
      "slots": [],
      "skins": { "default": {} },
      "animations": {
        "wave": { "bones": { "hand": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 3, "y": 1 }, { "time": 1, "x": 0, "y": 0 } ] } } }
      }
    }
    """;

    /// <summary>A room object's late upkeep of something held in a hand: where the held thing is now.</summary>
    private sealed class Held_Watcher : Base_Update
    {
        public Node Held;
        public Vector3 Seen;
        public override void Loop_Late_Update() => Seen = Held.Position;
    }

    [Fact]
    public void The_dispatchers_late_walk_sees_a_hand_held_thing_where_the_hand_is_this_frame()
    {
        using var host = new GameHost();
        var scene = host.Scenes.PersistentScene;
        // As in the game: the dispatcher lives from the loading scene on, long before any character.
        scene.CreateNode("Update_Manager").AddComponent<Update_Manager>();
        var character = scene.CreateNode("Character");
        var rig = character.AddComponent<RigRenderer>();
        rig.Data = RigLoader.Load(Waving_Hand);
        rig.SetAnimation("wave", true);
        var held = scene.CreateNode("Cup");
        var follower = held.AddComponent<BoneFollower>();
        follower.Rig = rig;
        follower.BoneName = "hand";
        var watcher = held.AddComponent<Held_Watcher>();
        watcher.Held = held;

        host.Step(GameRun.Frame);
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step(GameRun.Frame);
            Assert.Equal(held.Position, watcher.Seen);
        }
        Assert.True(held.Position.X > 1.5f, $"the hand moved: {held.Position}");
    }

    [Fact]
    public void Rigs_pose_then_bones_are_followed_then_the_dispatcher_then_the_drag_controller()
    {
        var walk = new[]
        {
            new RigRenderer().UpdateOrder, new BoneFollower().UpdateOrder, new Update_Manager().UpdateOrder,
            new Playhouse.Game.DragDrop.Base_Drag_And_Drop().UpdateOrder, FrameOrder.Default,
        };
        Assert.Equal(walk.OrderBy(o => o), walk);
        Assert.Equal(walk.Length, walk.Distinct().Count());
    }
}
