/*
 * Moves a character's appearance between memory and the preference store, and turns one make-up
 * tab into the matching number, index or name. An appearance is stored under a character and skin
 * pair in two halves: the record of chosen items, and a colour for each paintable tab. Loading
 * normally runs Get_Model_Data_Character first and hands its record to
 * Convert_To_Data_Skin_Character, which adds the colours. Saving takes two calls, one for each
 * half, and neither writes the other's entries. The lookups at the end only read the record or
 * catalogue item they are given and never touch the store.
 */
using System.Globalization;

namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>The tabs that carry a colour, in the order their colours are read and stored.</summary>
    private static readonly Type_Tab_Make_Up[] s_colorTabs =
    {
        Type_Tab_Make_Up.Tab_Eye, Type_Tab_Make_Up.Tab_Eyebrow, Type_Tab_Make_Up.Tab_Hair, Type_Tab_Make_Up.Tab_Hair_After,
        Type_Tab_Make_Up.Tab_Hat, Type_Tab_Make_Up.Tab_Shirt, Type_Tab_Make_Up.Tab_Pant, Type_Tab_Make_Up.Tab_Jacket,
        Type_Tab_Make_Up.Tab_Dress,
    };

    /// <summary>A new appearance record read from the store, each missing field at its default.</summary>
    public static Model_Data_Character Get_Model_Data_Character(Type_Character t, Type_Skin_Player s) => new()
    {
        m_Type_Body = DataSaved_Skin_Character.Get_Body_Skin_Character(t, s),
        m_Id_Color_Skin = DataSaved_Skin_Character.Get_Color_Skin_Skin_Character(t, s),
        m_Type_Eye = DataSaved_Skin_Character.Get_Eye_Skin_Character(t, s),
        m_Type_Mouth = DataSaved_Skin_Character.Get_Mouth_Skin_Character(t, s),
        m_Type_Eyebrow = DataSaved_Skin_Character.Get_Eyebrow_Skin_Character(t, s),
        m_Type_Cheek = DataSaved_Skin_Character.Get_Cheek_Skin_Character(t, s),
        m_Type_Hair = DataSaved_Skin_Character.Get_Hair_Skin_Character(t, s),
        m_Type_Hair_After = DataSaved_Skin_Character.Get_Hair_After_Skin_Character(t, s),
        m_Type_Hat = DataSaved_Skin_Character.Get_Hat_Skin_Character(t, s),
        m_Type_Shirt = DataSaved_Skin_Character.Get_Shirt_Skin_Character(t, s),
        m_Type_Pant = DataSaved_Skin_Character.Get_Pant_Skin_Character(t, s),
        m_Type_Jacket = DataSaved_Skin_Character.Get_Jacket_Skin_Character(t, s),
        m_Type_Dress = DataSaved_Skin_Character.Get_Dress_Skin_Character(t, s),
        m_Type_Shoe = DataSaved_Skin_Character.Get_Shoe_Skin_Character(t, s),
        m_Type_Accessory = DataSaved_Skin_Character.Get_Accessory_Skin_Character(t, s),
    };

    /// <summary>Stores every field of the record, in field order; the writes land together.</summary>
    public static void Save_Data_Skin_Character(Type_Character t, Type_Skin_Player s, Model_Data_Character model)
    {
        // Without a record nothing is written, so the entries already stored for this pair stay as
        // they are rather than being reset to defaults.
        if (model == null) return;
        // The batch stays open until the method returns, so the setters below commit together
        // instead of one by one. Inside a caller's own batch, as from Utils.Begin_Save_Batch, the
        // commit waits for that outermost scope. The store has no abort: if a setter throws, the
        // writes made before it still commit.
        using var batch = UtilGame.Begin_Batch();
        DataSaved_Skin_Character.Set_Body_Skin_Character(t, s, model.m_Type_Body);
        // The skin colour is a plain number in the record, so it is saved here and not with the
        // tab colours. A field added to the record needs a line here and one in
        // Get_Model_Data_Character, or it falls back to its default on the next load.
        DataSaved_Skin_Character.Set_Color_Skin_Skin_Character(t, s, model.m_Id_Color_Skin);
        DataSaved_Skin_Character.Set_Eye_Skin_Character(t, s, model.m_Type_Eye);
        DataSaved_Skin_Character.Set_Mouth_Skin_Character(t, s, model.m_Type_Mouth);
        DataSaved_Skin_Character.Set_Eyebrow_Skin_Character(t, s, model.m_Type_Eyebrow);
        DataSaved_Skin_Character.Set_Cheek_Skin_Character(t, s, model.m_Type_Cheek);
        DataSaved_Skin_Character.Set_Hair_Skin_Character(t, s, model.m_Type_Hair);
        // Back hair has its own entry, separate from the hair above, so the two can hold different
        // numbers.
        DataSaved_Skin_Character.Set_Hair_After_Skin_Character(t, s, model.m_Type_Hair_After);
        DataSaved_Skin_Character.Set_Hat_Skin_Character(t, s, model.m_Type_Hat);
        DataSaved_Skin_Character.Set_Shirt_Skin_Character(t, s, model.m_Type_Shirt);
        DataSaved_Skin_Character.Set_Pant_Skin_Character(t, s, model.m_Type_Pant);
        DataSaved_Skin_Character.Set_Jacket_Skin_Character(t, s, model.m_Type_Jacket);
        DataSaved_Skin_Character.Set_Dress_Skin_Character(t, s, model.m_Type_Dress);
        DataSaved_Skin_Character.Set_Shoe_Skin_Character(t, s, model.m_Type_Shoe);
        DataSaved_Skin_Character.Set_Accessory_Skin_Character(t, s, model.m_Type_Accessory);
    }

    /// <summary>A run-time appearance asset: the record and the stored colours of the nine paintable tabs.</summary>
    public static Data_Skin_Character Convert_To_Data_Skin_Character(Model_Data_Character model, Type_Character t, Type_Skin_Player s)
    {
        // The record is taken as given and is not checked against the pair. The colours come from
        // the entries of t and s, so pass the same pair the record was loaded with, or one
        // character's items end up with another's colours.
        var data = new Data_Skin_Character { m_Model_Character = model };
        // Only the tabs in the list are read. Adding a paintable tab there extends both this load
        // and Save_All_Color_Skin_Character, which keeps the two in step.
        foreach (var tab in s_colorTabs)
            data.Set_Id_Color(tab, DataSaved_Skin_Character.Get_Color_Makeup_Character(t, s, tab));
        return data;
    }

    /// <summary>Stores the asset's colours of the nine paintable tabs; the writes land together.</summary>
    public static void Save_All_Color_Skin_Character(Type_Character t, Type_Skin_Player s, Data_Skin_Character data)
    {
        if (data == null) return;
        // Groups the nine colour writes into one commit. To make items and colours land together
        // as well, the caller must open a batch around both save calls.
        using var batch = UtilGame.Begin_Batch();
        foreach (var tab in s_colorTabs) Save_Color_Makeup_Character(t, s, data, tab);
    }

    /// <summary>
    /// Stores the colour of a single tab, for a change that concerns only that tab. It opens no
    /// batch, so it joins whatever scope the caller has open. The tab is not checked against
    /// s_colorTabs: a colour saved for a tab outside that list is not read back by
    /// Convert_To_Data_Skin_Character.
    /// </summary>
    public static void Save_Color_Makeup_Character(Type_Character t, Type_Skin_Player s, Data_Skin_Character data, Type_Tab_Make_Up tab)
    {
        if (data == null) return;
        DataSaved_Skin_Character.Set_Color_Makeup_Character(t, s, tab, data.Get_Id_Color(tab));
    }

    /// <summary>The record's number for a tab (the back hair for <c>Tab_Hair_After</c>); 0 for other tabs.</summary>
    public static int Get_ID_Element(Model_Data_Character model, Type_Tab_Make_Up tab)
    {
        // A missing record gives the same 0 as an unlisted tab, so the result alone does not tell
        // a caller which of the two happened.
        if (model == null) return 0;
        // Hair and back hair read separate fields here: a record with hair 5 and back hair 7 gives
        // 5 for Tab_Hair and 7 for Tab_Hair_After.
        return tab switch
        {
            Type_Tab_Make_Up.Tab_Body => (int)model.m_Type_Body,
            Type_Tab_Make_Up.Tab_Color_Skin => model.m_Id_Color_Skin,
            Type_Tab_Make_Up.Tab_Eye => (int)model.m_Type_Eye,
            Type_Tab_Make_Up.Tab_Mouth => (int)model.m_Type_Mouth,
            Type_Tab_Make_Up.Tab_Eyebrow => (int)model.m_Type_Eyebrow,
            Type_Tab_Make_Up.Tab_Cheek => (int)model.m_Type_Cheek,
            Type_Tab_Make_Up.Tab_Hair => (int)model.m_Type_Hair,
            Type_Tab_Make_Up.Tab_Hat => (int)model.m_Type_Hat,
            Type_Tab_Make_Up.Tab_Shirt => (int)model.m_Type_Shirt,
            Type_Tab_Make_Up.Tab_Pant => (int)model.m_Type_Pant,
            Type_Tab_Make_Up.Tab_Jacket => (int)model.m_Type_Jacket,
            Type_Tab_Make_Up.Tab_Dress => (int)model.m_Type_Dress,
            Type_Tab_Make_Up.Tab_Shoe => (int)model.m_Type_Shoe,
            Type_Tab_Make_Up.Tab_Accessory => (int)model.m_Type_Accessory,
            Type_Tab_Make_Up.Tab_Hair_After => (int)model.m_Type_Hair_After,
            _ => 0,
        };
    }

    /// <summary>
    /// As <see cref="Get_ID_Element(Model_Data_Character, Type_Tab_Make_Up)"/>, with the family items
    /// (hair, back hair, hat, shirt, pant, jacket, dress) turned into their catalogue index.
    /// </summary>
    public static int Get_Index_Element(Model_Data_Character model, Type_Tab_Make_Up tab)
    {
        // A null record passes through as 0, and for the family tabs that 0 still goes to
        // Get_Index_Family.
        int id = Get_ID_Element(model, tab);
        // The other tabs return their number unchanged: an eye numbered 3 gives 3, while a hat
        // numbered 3 gives whatever Get_Index_Family(3) returns. This is not the list of paintable
        // tabs, since eyes and eyebrows carry a colour but are not converted.
        return tab switch
        {
            Type_Tab_Make_Up.Tab_Hair or Type_Tab_Make_Up.Tab_Hair_After or Type_Tab_Make_Up.Tab_Hat
                or Type_Tab_Make_Up.Tab_Shirt or Type_Tab_Make_Up.Tab_Pant or Type_Tab_Make_Up.Tab_Jacket
                or Type_Tab_Make_Up.Tab_Dress => Get_Index_Family(id),
            _ => id,
        };
    }

    /// <summary>A catalogue item's number for a tab (its hair for <c>Tab_Hair_After</c>); 0 for other tabs.</summary>
    public static int Get_ID_Element(Model_Item_Makeup item, Type_Tab_Make_Up tab)
    {
        if (item == null) return 0;
        // A catalogue item has one hair field, so both hair tabs share it: an item with hair 5
        // gives 5 for either. To see whether a character wears an item, compare this number with
        // the record's number for the same tab.
        return tab switch
        {
            Type_Tab_Make_Up.Tab_Body => (int)item.m_Type_Body,
            Type_Tab_Make_Up.Tab_Color_Skin => item.m_Id_Color_Skin,
            Type_Tab_Make_Up.Tab_Eye => (int)item.m_Type_Eye,
            Type_Tab_Make_Up.Tab_Mouth => (int)item.m_Type_Mouth,
            Type_Tab_Make_Up.Tab_Eyebrow => (int)item.m_Type_Eyebrow,
            Type_Tab_Make_Up.Tab_Cheek => (int)item.m_Type_Cheek,
            Type_Tab_Make_Up.Tab_Hair or Type_Tab_Make_Up.Tab_Hair_After => (int)item.m_Type_Hair,
            Type_Tab_Make_Up.Tab_Hat => (int)item.m_Type_Hat,
            Type_Tab_Make_Up.Tab_Shirt => (int)item.m_Type_Shirt,
            Type_Tab_Make_Up.Tab_Pant => (int)item.m_Type_Pant,
            Type_Tab_Make_Up.Tab_Jacket => (int)item.m_Type_Jacket,
            Type_Tab_Make_Up.Tab_Dress => (int)item.m_Type_Dress,
            Type_Tab_Make_Up.Tab_Shoe => (int)item.m_Type_Shoe,
            Type_Tab_Make_Up.Tab_Accessory => (int)item.m_Type_Accessory,
            _ => 0,
        };
    }

    /// <summary>
    /// The name of a catalogue item's value for a tab, as analytics reports an unlock (FH1_f); the skin
    /// colour as its number; empty text for tabs without a value.
    /// </summary>
    public static string Get_Name_Element(Model_Item_Makeup item, Type_Tab_Make_Up tab)
    {
        if (item == null) return "";
        // The text is the value's own name in code, so renaming a value changes what gets
        // reported. The skin colour has no name and is written with the invariant culture, so 12
        // gives "12" whatever the system's language.
        return tab switch
        {
            Type_Tab_Make_Up.Tab_Body => item.m_Type_Body.ToString(),
            Type_Tab_Make_Up.Tab_Color_Skin => item.m_Id_Color_Skin.ToString(CultureInfo.InvariantCulture),
            Type_Tab_Make_Up.Tab_Eye => item.m_Type_Eye.ToString(),
            Type_Tab_Make_Up.Tab_Mouth => item.m_Type_Mouth.ToString(),
            Type_Tab_Make_Up.Tab_Eyebrow => item.m_Type_Eyebrow.ToString(),
            Type_Tab_Make_Up.Tab_Cheek => item.m_Type_Cheek.ToString(),
            Type_Tab_Make_Up.Tab_Hair or Type_Tab_Make_Up.Tab_Hair_After => item.m_Type_Hair.ToString(),
            Type_Tab_Make_Up.Tab_Hat => item.m_Type_Hat.ToString(),
            Type_Tab_Make_Up.Tab_Shirt => item.m_Type_Shirt.ToString(),
            Type_Tab_Make_Up.Tab_Pant => item.m_Type_Pant.ToString(),
            Type_Tab_Make_Up.Tab_Jacket => item.m_Type_Jacket.ToString(),
            Type_Tab_Make_Up.Tab_Dress => item.m_Type_Dress.ToString(),
            Type_Tab_Make_Up.Tab_Shoe => item.m_Type_Shoe.ToString(),
            Type_Tab_Make_Up.Tab_Accessory => item.m_Type_Accessory.ToString(),
            _ => "",
        };
    }
}
