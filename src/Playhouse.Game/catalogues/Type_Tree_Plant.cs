namespace Playhouse.Game.Catalogues;

/// <summary>
/// Which pictures a planted pot uses.
/// </summary>
public enum Type_Tree_Plant
{
    Flower = 0,
}
