namespace Playhouse.Game.DragDrop;

// Things let go against a character: which character could take them, and the hand-over itself. The
// outcomes that use them (eating, a hand, the character's slot) are release handlers of their own.
public sealed partial class Base_Drag_And_Drop
{
    /// <summary>
    /// The character that could take the gesture's start target, looked for once per landing; none for a
    /// character, for a thing that carries the character it is dropped on, or when no touching character
    /// can reach it.
    /// </summary>
    public Hand_Offer Get_Hand_Offer(Drag_Gesture g)
    {
        if (g.Hand_Offer_Known) return g.Hand_Offer;
        g.Hand_Offer_Known = true;
        g.Hand_Offer = Find_Hand_Offer(g.Start, g.Drop);
        return g.Hand_Offer;
    }

    private Hand_Offer Find_Hand_Offer(Base_Object start, Base_Object drop)
    {
        if (start == null || start.Get_Is_Character()) return null;
        // A character carried by the thing itself is not there to take it: the plain drop sorts that out.
        if (drop != null && drop.Get_Is_Character() && drop.Get_Obj_Parent() == start) return null;
        var touching = start.m_Collider_Drag_Object?.m_All_Character;
        if (touching == null || touching.Count == 0) return null;
        var character = Get_Tile_Character_To_Hold_Object(touching);
        var hands = Get_Character_Drag(character);
        if (hands == null) return null;

        bool reachable = !Check_Layer_Object_Above_With_Character(drop, character)
            && !hands.Check_Lock_Object_In_Hand(start.Get_Model_Key_Object())
            && start.Get_Pos_Y_Anchor() > character.Get_Pos_Y_Anchor();
        if (!reachable) return null;
        return new Hand_Offer(character, hands, hands.Check_Hand_Can_Hold_Object(start.Node.InstanceId));
    }

    /// <summary>The character of <paramref name="offer"/> takes the start target into its hand; the gesture lets go of it.</summary>
    private void Hand_Over(Hand_Offer offer)
    {
        var start = m_Target_Start_Move;
        var character = offer.Character;
        m_Target_Drop_Move = character;
        Re_Update_Layer();
        // The old parent lets go and the hand takes it in one commit: a kill in between would leave
        // the object in neither.
        using (Utils.Begin_Save_Batch())
        {
            var old = m_Parent_Start_Move;
            if (old != null && old != character)
            {
                old.Remove_Children(start.Get_Model_Key_Object());
                old.Save_Data();
            }
            offer.Hands.Move_Object_To_Hand(start);
        }
        m_Target_Start_Move = null;
        m_Target_Drop_Move = null;
    }

    /// <summary>Of the characters touching the object, the one drawn on top (the last accepted in contact order).</summary>
    private static Base_Object Get_Tile_Character_To_Hold_Object(List<Base_Object> touching)
    {
        if (touching.Count == 1) return IsAlive(touching[0]) ? touching[0] : null;
        var top = Topmost_Filter.Start();
        foreach (var c in touching)
            if (IsAlive(c)) top.Offer_Drawn(c);
        return top.Best;
    }
}
