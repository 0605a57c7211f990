namespace Playhouse.Game.Catalogues;

/// <summary>The house on the town map the player is in.</summary>
public enum Type_House_In_Town
{
    None = -1,
    House_Normal = 0,
}
