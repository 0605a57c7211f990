namespace Playhouse.Engine.Physics;

/// <summary>
/// Called every physics step while an overlap lasts. The handlers are looked up when the overlap begins,
/// so a component added during an overlap hears stays from the next overlap on.
/// </summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay2D(Collider2D other);
}
