namespace Playhouse.Game.DragDrop;

/// <summary>
/// The character that could take a released thing in a hand: the one drawn on top of those touching it,
/// with nothing of the drop target drawn over it, its hand not locked against the thing, and standing
/// lower than the thing. Which hand is free for it is <see cref="Hand"/> (<c>None</c> when neither is).
/// The eating, hand and slot outcomes of a release all start from the same offer.
/// </summary>
public sealed class Hand_Offer
{
    public Hand_Offer(Base_Object character, ITile_Character_Drag hands, Type_Direction hand)
    {
        Character = character;
        Hands = hands;
        Hand = hand;
    }

    public Base_Object Character { get; }
    public ITile_Character_Drag Hands { get; }
    public Type_Direction Hand { get; }

    public bool Has_Free_Hand => Hand is Type_Direction.Left or Type_Direction.Right;
}
