using Playhouse.Engine.Physics;

namespace Playhouse.Game.World;

/// <summary>Physics layers of the house's own zones (screen edges, stair doors), beside the room's layers.</summary>
public static class World_Physics_Layers
{
    /// <summary>Screen-edge zones and stair-door zones: they meet only the drag colliders of carried things.</summary>
    public const int Scene_Zone = 10;

    /// <summary>The houses of the town map, found by a tap's ray.</summary>
    public const int Town_House = 11;

    public static void Configure(PhysicsWorld physics)
    {
        for (int a = 0; a < PhysicsWorld.LayerCount; a++) physics.SetLayersInteract(Scene_Zone, a, false);
        physics.SetLayersInteract(Scene_Zone, DragDrop.Room_Physics_Layers.Drag_Object, true);
    }
}
