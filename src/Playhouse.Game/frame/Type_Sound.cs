namespace Playhouse.Game.Frame;

/// <summary>Sounds of the switch-aware player, by slot in its clip list (wrapping).</summary>
public enum Type_Sound
{
    Music = 0,
    Click = 2,
}
