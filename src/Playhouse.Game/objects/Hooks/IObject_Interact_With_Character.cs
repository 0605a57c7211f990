namespace Playhouse.Game.Objects;

/// <summary>An object a character uses (a sofa to sit on, a bed to lie on): the animation played there.</summary>
public interface IObject_Interact_With_Character
{
    Type_Anim_Character Get_Type_Anim_Target();
}
