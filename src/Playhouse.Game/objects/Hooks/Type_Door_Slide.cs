namespace Playhouse.Game.Objects;

/// <summary>The rail of a sliding door or window.</summary>
public enum Type_Door_Slide
{
    None = -1,
    Vertical = 0,
    Horizontal = 1,
}
