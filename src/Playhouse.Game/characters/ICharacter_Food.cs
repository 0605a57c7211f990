namespace Playhouse.Game.Characters;

/// <summary>Food held in a character's left hand, told the moment it is bitten.</summary>
public interface ICharacter_Food
{
    /// <summary>The food has been eaten at the character's mouth.</summary>
    void Set_Is_Eated(Vector3 pos_Mouth);
}
