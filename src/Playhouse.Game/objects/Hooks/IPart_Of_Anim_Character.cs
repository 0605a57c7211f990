namespace Playhouse.Game.Objects;

/// <summary>A body part of a character's rig that holds an object (a hand).</summary>
public interface IPart_Of_Anim_Character
{
    /// <summary>The rig node under which a held object's picture is drawn.</summary>
    Node Get_Skeleton_Node();
}
