namespace Playhouse.Game.Objects;

/// <summary>The four animations of an animated door.</summary>
public enum Type_Anim_Door
{
    Open = 0,
    Open_Idle = 1,
    Close = 2,
    Close_Idle = 3,
}
