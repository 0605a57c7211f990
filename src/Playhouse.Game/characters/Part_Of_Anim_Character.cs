namespace Playhouse.Game.Characters;

/// <summary>
/// Marks a hand holder of a room character. An object whose root hangs from a holder with this marker
/// is held by that character.
/// </summary>
public sealed class Part_Of_Anim_Character : Component, IPart_Of_Anim_Character
{
    public Tile_Character m_Tile_Character;

    public Tile_Character Get_Tile_Character() => m_Tile_Character;

    public Base_Object Get_Base_Object() => m_Tile_Character?.Get_Base_Object();

    public Node Get_Skeleton_Node() => m_Tile_Character?.Get_Anim_Node();
}
