namespace Playhouse.Game.Catalogues;

/// <summary>
/// A house on the town map.
/// </summary>
public enum Type_House_In_Town
{
    None = -1,
    House_Normal = 0,
}
