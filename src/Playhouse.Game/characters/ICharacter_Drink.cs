namespace Playhouse.Game.Characters;

/// <summary>A drink held in a character's left hand, told the moment it is drunk.</summary>
public interface ICharacter_Drink
{
    void Set_Is_Drinked();
}
