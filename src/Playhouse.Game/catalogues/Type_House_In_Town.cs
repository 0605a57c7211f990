namespace Playhouse.Game.Catalogues;

/// <summary>
/// A house on the town map. Only <see cref="House_Normal"/> can be entered; <see cref="Total"/> closes the list.
/// </summary>
public enum Type_House_In_Town
{
    None = -1,
    House_Normal = 0,
    Total = 1,
}
