using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Characters;

// Tints. Colour numbers below the size of the Default collection are plain colours of the tab's own
// collection; the next three are the hair gradients, which are attachments of their own (a gradient
// cannot be a tint) shown in place of the plain hair.
public partial class Anim_Character_Controller
{
    private const int Gradient_Count = 3;

    /// <summary>The stored colours of every tab, for a character.</summary>
    public void Change_All_Color(Type_Character type_Character, Type_Skin_Player type_Skin_Player)
    {
        for (var tab = Type_Tab_Make_Up.Tab_Body; tab <= Type_Tab_Make_Up.Tab_Hair_After; tab++)
            Change_Color_Element_Character(type_Character, type_Skin_Player, tab);
    }

    /// <summary>The skin of the asset's skin colour (skin "1" when missing), then the stored colours of every tab.</summary>
    public void Set_Data_Color_Skin_Character_Default(Type_Character type_Character, Type_Skin_Player type_Skin_Player, Data_Skin_Character data)
    {
        var model = data?.Get_Model_Data_Character();
        if (model != null) Select_Skin(model.m_Id_Color_Skin);
        Change_All_Color(type_Character, type_Skin_Player);
    }

    /// <summary>The stored colour of one tab onto every slot the tab tints.</summary>
    public void Change_Color_Element_Character(Type_Character type_Character, Type_Skin_Player type_Skin_Player, Type_Tab_Make_Up tab)
    {
        m_Type_Character = type_Character;
        if (!m_Is_Allow_Update_Color) return;
        m_Type_Skin_Player = type_Skin_Player;
        m_Type_Tab_Make_Up = tab;
        var slots = m_Data_Slot_Name_Manager;
        switch (tab)
        {
            case Type_Tab_Make_Up.Tab_Eye:
                Tint(type_Character, type_Skin_Player, tab, slots.Get_Data_Slot_Eye(Part_Of_Eye.Iris_Left));
                Tint(type_Character, type_Skin_Player, tab, slots.Get_Data_Slot_Eye(Part_Of_Eye.Iris_Right));
                break;
            case Type_Tab_Make_Up.Tab_Eyebrow:
            case Type_Tab_Make_Up.Tab_Hair:
            case Type_Tab_Make_Up.Tab_Hat:
            case Type_Tab_Make_Up.Tab_Pant:
                Tint(type_Character, type_Skin_Player, tab, slots.Get_Data_Slot_Name(tab));
                break;
            case Type_Tab_Make_Up.Tab_Shirt:
                foreach (var part in s_shirtParts) Tint(type_Character, type_Skin_Player, tab, slots.Get_Data_Slot_Shirt(part));
                break;
            case Type_Tab_Make_Up.Tab_Jacket:
                foreach (var part in s_jacketParts) Tint(type_Character, type_Skin_Player, tab, slots.Get_Data_Slot_Jacket(part));
                break;
            case Type_Tab_Make_Up.Tab_Dress:
                foreach (var part in s_dressParts) Tint(type_Character, type_Skin_Player, tab, slots.Get_Data_Slot_Dress(part));
                break;
            case Type_Tab_Make_Up.Tab_Hair_After:
                Tint(type_Character, type_Skin_Player, tab, slots.Get_Data_Slot_Name(tab));
                break;
        }
    }

    private void Tint(Type_Character t, Type_Skin_Player s, Type_Tab_Make_Up tab, Data_Slot_Name slot)
    {
        m_Data_Slot_Name = slot;
        Set_Color_To_Mat(t, s, tab);
    }

    /// <summary>Tints the tab's main slot with the asset's colour of that tab.</summary>
    public void Update_Color_Slot(Type_Tab_Make_Up tab, Data_Skin_Character data_Skin_Character)
    {
        if (data_Skin_Character == null) return;
        m_Data_Slot_Name = m_Data_Slot_Name_Manager.Get_Data_Slot_Name(tab);
        Set_Color_To_Mat(tab, data_Skin_Character.Get_Id_Color(tab));
    }

    /// <summary>The stored colour of the character for the tab onto <see cref="m_Data_Slot_Name"/>.</summary>
    public void Set_Color_To_Mat(Type_Character type_Character, Type_Skin_Player type_Skin_Player, Type_Tab_Make_Up tab) =>
        Set_Color_To_Mat(tab, true, type_Character, type_Skin_Player, -1);

    /// <summary>A given colour number onto <see cref="m_Data_Slot_Name"/>.</summary>
    public void Set_Color_To_Mat(Type_Tab_Make_Up tab, int id_Color) =>
        Set_Color_To_Mat(tab, false, default, default, id_Color);

    private void Set_Color_To_Mat(Type_Tab_Make_Up tab, bool from_Store, Type_Character t, Type_Skin_Player s, int id_Color)
    {
        if (m_Model_Data_Character == null) return;
        var entry = m_Data_Makeup_Manager.Get_Data_Tab(tab);
        m_Tmp_Model_Item_Makeup = entry?.Get_Data_Item_Makeup(Utils.Get_ID_Element(m_Model_Data_Character, tab));
        var item = m_Tmp_Model_Item_Makeup;
        if (item != null && !item.m_Has_Painting)
        {
            // An item that takes no colour is drawn in its own colours: a tint would stain it.
            m_Id_Color = -1;
            Set_Color_To_Slot_Skeleton(tab);
            return;
        }
        m_Id_Color = item == null ? -1
            : from_Store ? DataSaved_Skin_Character.Get_Color_Makeup_Character(t, s, tab)
            : id_Color;
        if (m_Id_Color == -1) m_Id_Color = Default_Color(tab);
        Set_Color_To_Slot_Skeleton(tab);
    }

    /// <summary>Eyes, hair, shirt and pant have a default colour; every other tab shows white.</summary>
    private static int Default_Color(Type_Tab_Make_Up tab) => tab switch
    {
        Type_Tab_Make_Up.Tab_Eye or Type_Tab_Make_Up.Tab_Hair or Type_Tab_Make_Up.Tab_Shirt or Type_Tab_Make_Up.Tab_Pant
            or Type_Tab_Make_Up.Tab_Hair_After => DataSaved_Skin_Default_Character.Get_Default_Color_Makeup_Character(tab),
        _ => -1,
    };

    /// <summary><see cref="m_Id_Color"/> onto the slot of <see cref="m_Data_Slot_Name"/>: a tint, or a hair gradient.</summary>
    public void Set_Color_To_Slot_Skeleton(Type_Tab_Make_Up tab)
    {
        if (m_Model_Data_Character == null) return;
        int c = m_Id_Color;
        int plain = m_Data_Collection_Color_Manager.Get_Max_Color_Default();
        var slots = m_Data_Slot_Name_Manager;
        if (c < plain)
        {
            if (c < 0) m_Tmp_Color = Color.White;
            else
            {
                var collection = m_Data_Collection_Color_Manager.Get_Data_Collection_Color(m_Data_Makeup_Manager.Get_Data_Tab(tab)?.Get_Type_Collection_Color() ?? Type_Collection_Color.Default);
                m_Tmp_Color = collection?.Get_Color(c) ?? Color.White;
            }
            if (tab == Type_Tab_Make_Up.Tab_Hair_After)
            {
                Empty_Gradients(front: false);
                m_Data_Slot_Name = slots.m_Data_Slot_Name_Hair_After;
                Show(m_Data_Slot_Name, Utils.Get_Index_Type_Hair(m_Model_Data_Character.m_Type_Hair_After));
            }
            else if (tab == Type_Tab_Make_Up.Tab_Hair)
            {
                Empty_Gradients(front: true);
                m_Data_Slot_Name = slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair);
                Show(m_Data_Slot_Name, Utils.Get_Index_Type_Hair(m_Model_Data_Character.m_Type_Hair));
            }
            var slot = m_Data_Slot_Name;
            if (slot != null && !string.IsNullOrEmpty(slot.Get_Name_Slot())) m_Skeleton?.SetSlotColor(slot.Get_Name_Slot(), m_Tmp_Color);
            return;
        }

        var gradient = (Type_Color_Gradient)((c - plain) % Gradient_Count);
        if (tab == Type_Tab_Make_Up.Tab_Hair_After)
        {
            Empty(slots.m_Data_Slot_Name_Hair_After);
            Show_Gradient(front: false, gradient, Utils.Get_Index_Type_Hair(m_Model_Data_Character.m_Type_Hair_After));
        }
        else if (tab == Type_Tab_Make_Up.Tab_Hair)
        {
            Empty(slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair));
            Show_Gradient(front: true, gradient, Utils.Get_Index_Type_Hair(m_Model_Data_Character.m_Type_Hair));
        }
    }

    /// <summary>
    /// Shows one gradient of a hair side and empties the other two, so a change of gradient never leaves
    /// the previous one showing behind the new.
    /// </summary>
    private void Show_Gradient(bool front, Type_Color_Gradient gradient, int index)
    {
        for (var g = Type_Color_Gradient.Gradient_1; g <= Type_Color_Gradient.Gradient_3; g++)
        {
            var slot = front ? m_Data_Slot_Name_Manager.Get_Data_Hair_Front_Gradient(g) : m_Data_Slot_Name_Manager.Get_Data_Hair_Back_Gradient(g);
            if (g == gradient) Show(slot, index);
            else Empty(slot);
        }
    }

    private void Empty_Gradients(bool front)
    {
        for (var g = Type_Color_Gradient.Gradient_1; g <= Type_Color_Gradient.Gradient_3; g++)
            Empty(front ? m_Data_Slot_Name_Manager.Get_Data_Hair_Front_Gradient(g) : m_Data_Slot_Name_Manager.Get_Data_Hair_Back_Gradient(g));
    }
}
