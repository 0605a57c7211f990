namespace Playhouse.Game.DragDrop;

/// <summary>The physics layers of a room's colliders, as the templates place them.</summary>
public static class Room_Physics_Layers
{
    public const int UI = 5;
    /// <summary>Landing zones of falling objects (<see cref="Collider_Detect_Drop"/>).</summary>
    public const int Detect_Drop = 6;
    /// <summary>Move colliders (<see cref="Collider_Object_Can_Move"/>): searched for drop targets.</summary>
    public const int Move_Object = 7;
    /// <summary>Drag colliders (<see cref="Collider_Drag_Object"/>): searched under the pointer.</summary>
    public const int Drag_Object = 8;
    public const int Emotion = 9;

    /// <summary>
    /// Only drag colliders meeting landing zones or other drag colliders matter for trigger calls (falls,
    /// characters touching objects); move colliders answer ray casts only. Pairs that never matter are
    /// switched off so a room full of overlapping furniture costs nothing per step.
    /// </summary>
    public static void Configure(Engine.Physics.PhysicsWorld physics)
    {
        for (int a = 0; a < Engine.Physics.PhysicsWorld.LayerCount; a++)
        {
            physics.SetLayersInteract(Move_Object, a, false);
            physics.SetLayersInteract(Detect_Drop, a, false);
        }
        physics.SetLayersInteract(Detect_Drop, Drag_Object, true);
        physics.SetLayersInteract(Drag_Object, Drag_Object, true);
    }
}
