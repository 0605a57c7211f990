namespace Playhouse.Game.Catalogues;

/// <summary>
/// The colour collections of the colour picker and the rig tints.
/// </summary>
public enum Type_Collection_Color
{
    Default = 0,
    Collection_Skin = 1,
    Collection_Eye = 2,
    Collection_Gradient = 3,
}
