namespace Playhouse.Game.Objects;

/// <summary>
/// A behaviour whose object makes its own sound when it is handled (a door, a lamp): the drag controller
/// plays no pick-up sound for it. A marker, so any new behaviour can say so without the controller
/// knowing its name.
/// </summary>
public interface ISilent_Pick_Up
{
}
