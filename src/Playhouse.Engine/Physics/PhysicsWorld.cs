namespace Playhouse.Engine.Physics;

/// <summary>Colliders, bodies and triggers of the running game; stepped at a fixed 50 Hz.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float dt)
    {
    }
}
