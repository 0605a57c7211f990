namespace Playhouse.Game.Characters;

// One part of the working copy onto its slots. An item shows the attachment of its catalogue index in
// each slot of its part; an index with no attachment (past the list, or a negative one) empties the slot.
// Shirts, jackets and dresses meet at the sleeves: a jacket's sleeves cover the shirt's, a dress hides
// the shirt and the pant.
public partial class Anim_Character_Controller
{
    private static readonly Part_Of_Eye[] s_eyeParts =
    {
        Part_Of_Eye.Eye_Ball_Left, Part_Of_Eye.Eye_Ball_Right, Part_Of_Eye.Iris_Left, Part_Of_Eye.Iris_Right,
        Part_Of_Eye.Pupil_Left, Part_Of_Eye.Pupil_Right,
    };

    private static readonly Part_Of_Shirt[] s_shirtParts =
    {
        Part_Of_Shirt.Body, Part_Of_Shirt.Special_Body, Part_Of_Shirt.Hand_Left_Lower, Part_Of_Shirt.Hand_Left_Upper,
        Part_Of_Shirt.Hand_Right,
    };

    private static readonly Part_Of_Shirt[] s_shirtSleeves = { Part_Of_Shirt.Hand_Left_Lower, Part_Of_Shirt.Hand_Left_Upper, Part_Of_Shirt.Hand_Right };

    private static readonly Part_Of_Jacket[] s_jacketParts =
    {
        Part_Of_Jacket.Body, Part_Of_Jacket.Hand_B, Part_Of_Jacket.Hand_F1, Part_Of_Jacket.Hand_F2, Part_Of_Jacket.Special,
    };

    private static readonly Part_Of_Dress[] s_dressParts =
    {
        Part_Of_Dress.Jumpsuit, Part_Of_Dress.Jumpsuit_FC8_Hand_F, Part_Of_Dress.Jumpsuit_FC8_Head, Part_Of_Dress.Jumpsuit_Hand_B,
        Part_Of_Dress.Jumpsuit_Hand_F1, Part_Of_Dress.Jumpsuit_Hand_F2, Part_Of_Dress.Jumpsuit_Special_Body,
        Part_Of_Dress.Jumpsuit_Special_Body_2,
    };

    /// <summary>Shows the attachment of a catalogue index in one slot entry.</summary>
    private void Show(Data_Slot_Name slot, int index)
    {
        if (slot == null) return;
        Set_Attachment(slot.Get_Name_Slot(), slot.Get_Attachment_Name(index));
    }

    private void Empty(Data_Slot_Name slot)
    {
        if (slot == null) return;
        Set_Attachment(slot.Get_Name_Slot(), "");
    }

    private Data_Slot_Name Slot(Type_Tab_Make_Up tab, bool second = false) => m_Data_Slot_Name_Manager.Get_Data_Slot_Name(tab, second);

    private bool Has_Dress() => m_Model_Data_Character.m_Type_Dress != Type_Dress.None;

    // ----- skin and face -------------------------------------------------------------------------------------

    /// <summary>Selects the skin of the skin colour (colour N is skin "N+1"); skin "1" when the rig has no such skin.</summary>
    public void Apply_Color_Skin()
    {
        if (m_Model_Data_Character != null) Select_Skin(m_Model_Data_Character.m_Id_Color_Skin);
    }

    private void Select_Skin(int colour)
    {
        var skeleton = m_Skeleton?.Skeleton;
        if (skeleton == null) return;
        string name = colour >= 0 && colour < int.MaxValue ? (colour + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (!skeleton.SetSkin(name)) skeleton.SetSkin("1");
    }

    public void Apply_Change_Eye()
    {
        if (m_Model_Data_Character == null) return;
        var eye = m_Model_Data_Character.m_Type_Eye;
        if (eye == Type_Eye.None) eye = DataSaved_Skin_Default_Character.Get_Default_Eye_Skin_Character();
        // Hide (-2) and a missing default (-1) both read as a negative index: every eye slot empties.
        foreach (var part in s_eyeParts) Show(m_Data_Slot_Name_Manager.Get_Data_Slot_Eye(part), (int)eye);
    }

    public void Apply_Change_Mouth()
    {
        if (m_Model_Data_Character == null) return;
        var mouth = m_Model_Data_Character.m_Type_Mouth;
        if (mouth == Type_Mouth.None) mouth = DataSaved_Skin_Default_Character.Get_Default_Mouth_Skin_Character();
        Show(Slot(Type_Tab_Make_Up.Tab_Mouth), (int)mouth);
    }

    public void Apply_Change_Eyebrow()
    {
        if (m_Model_Data_Character == null) return;
        Show(Slot(Type_Tab_Make_Up.Tab_Eyebrow), (int)m_Model_Data_Character.m_Type_Eyebrow);
    }

    public void Apply_Change_Cheek()
    {
        if (m_Model_Data_Character == null) return;
        Show(Slot(Type_Tab_Make_Up.Tab_Cheek), (int)m_Model_Data_Character.m_Type_Cheek);
    }

    // ----- hair and hat ----------------------------------------------------------------------------------------

    public void Apply_Change_Hair()
    {
        if (m_Model_Data_Character == null) return;
        var hair = m_Model_Data_Character.m_Type_Hair;
        Show(Slot(Type_Tab_Make_Up.Tab_Hair), Utils.Get_Index_Type_Hair(hair));
        if (hair == Type_Hair.None) Empty_Gradients(front: true);
    }

    public void Apply_Change_Hair_After()
    {
        if (m_Model_Data_Character == null) return;
        var hair = m_Model_Data_Character.m_Type_Hair_After;
        Show(Slot(Type_Tab_Make_Up.Tab_Hair_After), Utils.Get_Index_Type_Hair(hair));
        if (hair == Type_Hair.None) Empty_Gradients(front: false);
    }

    public void Apply_Change_Hat()
    {
        if (m_Model_Data_Character == null) return;
        Show(Slot(Type_Tab_Make_Up.Tab_Hat), Utils.Get_Index_Type_Hat(m_Model_Data_Character.m_Type_Hat));
    }

    // ----- clothes -----------------------------------------------------------------------------------------------

    public void Apply_Change_Shirt()
    {
        if (m_Model_Data_Character == null) return;
        var slots = m_Data_Slot_Name_Manager;
        if (!Has_Dress())
        {
            var shirt = m_Model_Data_Character.m_Type_Shirt;
            if (shirt == Type_Shirt.None) shirt = DataSaved_Skin_Default_Character.Get_Default_Shirt_Skin_Character();
            int i = Utils.Get_Index_Type_Shirt(shirt);
            foreach (var part in s_shirtParts) Show(slots.Get_Data_Slot_Shirt(part), i);
        }
        else
        {
            Empty(slots.Get_Data_Slot_Shirt(Part_Of_Shirt.Body));
            // FC3 and FC4 are pinafores: the shirt's collar shows above them.
            var dress = m_Model_Data_Character.m_Type_Dress;
            if (dress != Type_Dress.FC3 && dress != Type_Dress.FC4) Empty(slots.Get_Data_Slot_Shirt(Part_Of_Shirt.Special_Body));
            foreach (var part in s_shirtSleeves) Empty(slots.Get_Data_Slot_Shirt(part));
        }
        if (Check_Jacket_Has_Canh_Tay() && Check_Shirt_Has_Canh_Tay()) Set_Hide_Canh_Tay();
    }

    public void Apply_Change_Pant()
    {
        if (m_Model_Data_Character == null) return;
        var slot = Slot(Type_Tab_Make_Up.Tab_Pant);
        if (Has_Dress())
        {
            Empty(slot);
            return;
        }
        var pant = m_Model_Data_Character.m_Type_Pant;
        if (pant == Type_Pant.None) pant = DataSaved_Skin_Default_Character.Get_Default_Pant_Skin_Character();
        Show(slot, Utils.Get_Index_Type_Pant(pant));
    }

    public void Apply_Change_Jacket()
    {
        if (m_Model_Data_Character == null) return;
        var jacket = m_Model_Data_Character.m_Type_Jacket;
        int i = Utils.Get_Index_Type_Jacket(jacket);
        foreach (var part in s_jacketParts) Show(m_Data_Slot_Name_Manager.Get_Data_Slot_Jacket(part), i);

        bool worn = jacket != Type_Jacket.None;
        if (worn && Has_Dress()) return;
        if (worn && Check_Jacket_Has_Canh_Tay())
        {
            if (Check_Shirt_Has_Canh_Tay()) Set_Hide_Canh_Tay();
            return;
        }
        // Without a jacket's sleeves (or without a jacket) whatever lies underneath shows its own again.
        if (!worn && Has_Dress()) Apply_Change_Dress();
        else Apply_Change_Shirt();
    }

    public void Apply_Change_Dress()
    {
        if (m_Model_Data_Character == null) return;
        var slots = m_Data_Slot_Name_Manager;
        var dress = m_Model_Data_Character.m_Type_Dress;
        int i = Utils.Get_Index_Type_Dress(dress);
        for (int p = 0; p < s_dressParts.Length - 1; p++) Show(slots.Get_Data_Slot_Dress(s_dressParts[p]), i);

        // TC_4, TC_6 and TC_11 draw their own piece in that slot when no dress is worn.
        var shirt = m_Model_Data_Character.m_Type_Shirt;
        bool shirtOwnsSecondBody = dress == Type_Dress.None && shirt is Type_Shirt.TC_4 or Type_Shirt.TC_6 or Type_Shirt.TC_11;
        if (!shirtOwnsSecondBody) Show(slots.Get_Data_Slot_Dress(Part_Of_Dress.Jumpsuit_Special_Body_2), i);

        if (Check_Jacket_Has_Canh_Tay()) Set_Hide_Canh_Tay_Dress();
        var jacket = m_Model_Data_Character.m_Type_Jacket;
        if ((jacket == Type_Jacket.JC_6 || jacket == Type_Jacket.JC_9) && dress == Type_Dress.FC10) Set_Hide_Canh_Tay_Dress();
    }

    public void Apply_Change_Shoe()
    {
        if (m_Model_Data_Character == null) return;
        var shoe = m_Model_Data_Character.m_Type_Shoe;
        if (shoe == Type_Shoe.None) shoe = DataSaved_Skin_Default_Character.Get_Default_Shoe_Skin_Character();
        Show(Slot(Type_Tab_Make_Up.Tab_Shoe), (int)shoe);
        Show(Slot(Type_Tab_Make_Up.Tab_Shoe, true), (int)shoe);
    }

    public void Apply_Change_Accessory()
    {
        if (m_Model_Data_Character == null) return;
        Show(Slot(Type_Tab_Make_Up.Tab_Accessory), (int)m_Model_Data_Character.m_Type_Accessory);
    }

    // ----- sleeves ---------------------------------------------------------------------------------------------------

    /// <summary>The jacket has sleeves of its own (vests and capes have none; neither do the family jackets).</summary>
    public bool Check_Jacket_Has_Canh_Tay()
    {
        if (m_Model_Data_Character == null) return false;
        return m_Model_Data_Character.m_Type_Jacket is Type_Jacket.JC_1 or Type_Jacket.JC_3 or Type_Jacket.JC_4
            or Type_Jacket.JC_5 or Type_Jacket.JC_7 or Type_Jacket.JC_8 or Type_Jacket.JC_10 or Type_Jacket.JC_11;
    }

    /// <summary>The shirt drawn has sleeves: no shirt means the default shirt, which has them.</summary>
    public bool Check_Shirt_Has_Canh_Tay()
    {
        if (m_Model_Data_Character == null) return false;
        return m_Model_Data_Character.m_Type_Shirt is Type_Shirt.None or Type_Shirt.TC_1 or Type_Shirt.TC_2
            or Type_Shirt.TC_3 or Type_Shirt.TC_5 or Type_Shirt.TC_7 or Type_Shirt.TC_8 or Type_Shirt.TC_9
            or Type_Shirt.TC_10 or Type_Shirt.TC_14 or Type_Shirt.TC_15 or Type_Shirt.TC_16 or Type_Shirt.TC_17;
    }

    /// <summary>Empties the shirt's sleeves, which would show through the jacket's.</summary>
    public void Set_Hide_Canh_Tay()
    {
        foreach (var part in s_shirtSleeves) Empty(m_Data_Slot_Name_Manager.Get_Data_Slot_Shirt(part));
    }

    /// <summary>Empties the dress's sleeve and collar pieces (slots 1 to 6) under a jacket.</summary>
    public void Set_Hide_Canh_Tay_Dress()
    {
        for (int p = 1; p <= 6; p++) Empty(m_Data_Slot_Name_Manager.Get_Data_Slot_Dress(s_dressParts[p]));
    }
}
