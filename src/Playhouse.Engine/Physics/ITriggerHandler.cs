namespace Playhouse.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear when a collider of their node (or a collider attached to
/// the body on their node) starts or stops overlapping another collider, when one of the two is a
/// trigger. Called during the physics step, after bodies moved; see <see cref="PhysicsWorld"/>.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
