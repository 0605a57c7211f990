namespace Playhouse.Game.Catalogues;

/// <summary>
/// Effect templates of the room scenes.
/// </summary>
public enum Type_Effect
{
    Water_Tree = 0,
    Smoke_Clothes = 1,
}
