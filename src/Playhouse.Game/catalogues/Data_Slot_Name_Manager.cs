/*
 * Maps the parts of a character to the rig slots that draw them. A part drawn in one slot is
 * looked up by tab, while shirts, eyes, dresses, jackets and hair gradients spread over several
 * slots and have a field for each piece, chosen by a switch on the part. The lookups return the
 * shared entry itself, so a change made through a result is seen by later callers. The caller then
 * asks that entry for the attachment of a catalogue index. The enumeration at the end walks the
 * tab list and then the separate fields.
 */
namespace Playhouse.Game.Catalogues;

/// <summary>The slot catalogue of the character rig: which slots show each part, and their attachments.</summary>
public sealed class Data_Slot_Name_Manager
{
    /// <summary>One entry per tab, in tab order, for the parts drawn in a single slot.</summary>
    public List<Data_Slot_Name> m_All_Data_Slot_Name = new();
    /// <summary>
    /// Kept outside the tab list because hair and shoe each have a second slot, which one entry per
    /// tab cannot hold.
    /// </summary>
    public Data_Slot_Name m_Data_Slot_Name_Hair_After = new();
    public Data_Slot_Name m_Data_Slot_Name_Shoe_Right = new();

    /// <summary>
    /// Shirt pieces, picked by Get_Data_Slot_Shirt.
    /// </summary>
    public Data_Slot_Name m_Data_Slot_Name_Shirt_Body = new();
    public Data_Slot_Name m_Data_Slot_Name_Shirt_Body_Special = new();
    public Data_Slot_Name m_Data_Slot_Name_Shirt_Hand_Left_Lower = new();
    public Data_Slot_Name m_Data_Slot_Name_Shirt_Hand_Left_Upper = new();
    public Data_Slot_Name m_Data_Slot_Name_Shirt_Hand_Right = new();

    /// <summary>
    /// Eye pieces: ball, pupil and iris, each with a left and a right slot.
    /// </summary>
    public Data_Slot_Name m_Data_Slot_Name_Eye_Left = new();
    public Data_Slot_Name m_Data_Slot_Name_Eye_Right = new();
    public Data_Slot_Name m_Data_Slot_Name_Eye_Pupil_Left = new();
    public Data_Slot_Name m_Data_Slot_Name_Eye_Pupil_Right = new();
    public Data_Slot_Name m_Data_Slot_Name_Eye_Iris_Left = new();
    public Data_Slot_Name m_Data_Slot_Name_Eye_Iris_Right = new();

    /// <summary>
    /// Front and back hair have separate slots for the same gradient, so a gradient hairstyle needs
    /// a lookup in both sets.
    /// </summary>
    public Data_Slot_Name m_Data_Slot_Name_Hair_Front_Gradient_1 = new();
    public Data_Slot_Name m_Data_Slot_Name_Hair_Front_Gradient_2 = new();
    public Data_Slot_Name m_Data_Slot_Name_Hair_Front_Gradient_3 = new();
    public Data_Slot_Name m_Data_Slot_Name_Hair_Back_Gradient_1 = new();
    public Data_Slot_Name m_Data_Slot_Name_Hair_Back_Gradient_2 = new();
    public Data_Slot_Name m_Data_Slot_Name_Hair_Back_Gradient_3 = new();

    /// <summary>
    /// Dress pieces, picked by Get_Data_Slot_Dress.
    /// </summary>
    public Data_Slot_Name m_Data_Slot_Name_Jumpsuit = new();
    public Data_Slot_Name m_Data_Slot_Name_Jumpsuit_FC8_Hand_F = new();
    public Data_Slot_Name m_Data_Slot_Name_Jumpsuit_FC8_Head = new();
    public Data_Slot_Name m_Data_Slot_Name_Jumpsuit_Hand_B = new();
    public Data_Slot_Name m_Data_Slot_Name_Jumpsuit_Hand_F1 = new();
    public Data_Slot_Name m_Data_Slot_Name_Jumpsuit_Hand_F2 = new();
    public Data_Slot_Name m_Data_Slot_Name_Jumpsuit_Special_Body = new();
    public Data_Slot_Name m_Data_Slot_Name_Jumpsuit_Special_Body_2 = new();

    /// <summary>
    /// Jacket pieces, picked by Get_Data_Slot_Jacket.
    /// </summary>
    public Data_Slot_Name m_Data_Slot_Name_Jacket_Body = new();
    public Data_Slot_Name m_Data_Slot_Name_Jacket_Hand_B = new();
    public Data_Slot_Name m_Data_Slot_Name_Jacket_Hand_F1 = new();
    public Data_Slot_Name m_Data_Slot_Name_Jacket_Hand_F2 = new();
    public Data_Slot_Name m_Data_Slot_Name_Jacket_Special = new();

    /// <summary>
    /// The slot of a single-slot part: the back-hair slot for the back-hair tab and for (hair, true), the
    /// right-shoe slot for (shoe, true), otherwise the tab's entry, wrapping.
    /// </summary>
    public Data_Slot_Name Get_Data_Slot_Name(Type_Tab_Make_Up tab, bool is_Hair_After_Or_Shoe_Right = false)
    {
        // These two special cases must come before the list lookup, which knows only the tab
        // number and would ignore the flag. For tabs other than hair and shoe the flag has no
        // effect.
        if (tab == Type_Tab_Make_Up.Tab_Hair_After || (tab == Type_Tab_Make_Up.Tab_Hair && is_Hair_After_Or_Shoe_Right))
            return m_Data_Slot_Name_Hair_After;
        if (tab == Type_Tab_Make_Up.Tab_Shoe && is_Hair_After_Or_Shoe_Right) return m_Data_Slot_Name_Shoe_Right;
        // Wrapping means a list shorter than the tabs gives another tab's slot instead of nothing:
        // with 5 entries, tab number 7 reads entry 2.
        return CatalogueIndex.Get_Wrapped(m_All_Data_Slot_Name, (int)tab);
    }

    /// <summary>
    /// A part without an arm of its own gives the body slot, so a newly added part silently draws
    /// there until it gets an arm.
    /// </summary>
    public Data_Slot_Name Get_Data_Slot_Shirt(Part_Of_Shirt part) => part switch
    {
        Part_Of_Shirt.Hand_Right => m_Data_Slot_Name_Shirt_Hand_Right,
        Part_Of_Shirt.Hand_Left_Upper => m_Data_Slot_Name_Shirt_Hand_Left_Upper,
        Part_Of_Shirt.Hand_Left_Lower => m_Data_Slot_Name_Shirt_Hand_Left_Lower,
        Part_Of_Shirt.Special_Body => m_Data_Slot_Name_Shirt_Body_Special,
        _ => m_Data_Slot_Name_Shirt_Body,
    };

    /// <summary>
    /// The left eyeball is the fallback, so the result is non-null as long as the fields are set.
    /// </summary>
    public Data_Slot_Name Get_Data_Slot_Eye(Part_Of_Eye part) => part switch
    {
        Part_Of_Eye.Eye_Ball_Right => m_Data_Slot_Name_Eye_Right,
        Part_Of_Eye.Iris_Left => m_Data_Slot_Name_Eye_Iris_Left,
        Part_Of_Eye.Iris_Right => m_Data_Slot_Name_Eye_Iris_Right,
        Part_Of_Eye.Pupil_Left => m_Data_Slot_Name_Eye_Pupil_Left,
        Part_Of_Eye.Pupil_Right => m_Data_Slot_Name_Eye_Pupil_Right,
        _ => m_Data_Slot_Name_Eye_Left,
    };

    /// <summary>
    /// Any part not named here gives the plain jumpsuit slot.
    /// </summary>
    public Data_Slot_Name Get_Data_Slot_Dress(Part_Of_Dress part) => part switch
    {
        Part_Of_Dress.Jumpsuit_FC8_Hand_F => m_Data_Slot_Name_Jumpsuit_FC8_Hand_F,
        Part_Of_Dress.Jumpsuit_FC8_Head => m_Data_Slot_Name_Jumpsuit_FC8_Head,
        Part_Of_Dress.Jumpsuit_Hand_B => m_Data_Slot_Name_Jumpsuit_Hand_B,
        Part_Of_Dress.Jumpsuit_Hand_F1 => m_Data_Slot_Name_Jumpsuit_Hand_F1,
        Part_Of_Dress.Jumpsuit_Hand_F2 => m_Data_Slot_Name_Jumpsuit_Hand_F2,
        Part_Of_Dress.Jumpsuit_Special_Body => m_Data_Slot_Name_Jumpsuit_Special_Body,
        Part_Of_Dress.Jumpsuit_Special_Body_2 => m_Data_Slot_Name_Jumpsuit_Special_Body_2,
        _ => m_Data_Slot_Name_Jumpsuit,
    };

    /// <summary>
    /// Any part not named here gives the jacket body slot.
    /// </summary>
    public Data_Slot_Name Get_Data_Slot_Jacket(Part_Of_Jacket part) => part switch
    {
        Part_Of_Jacket.Hand_B => m_Data_Slot_Name_Jacket_Hand_B,
        Part_Of_Jacket.Hand_F1 => m_Data_Slot_Name_Jacket_Hand_F1,
        Part_Of_Jacket.Hand_F2 => m_Data_Slot_Name_Jacket_Hand_F2,
        Part_Of_Jacket.Special => m_Data_Slot_Name_Jacket_Special,
        _ => m_Data_Slot_Name_Jacket_Body,
    };

    /// <summary>The front-hair slot of a gradient; nothing for <see cref="Type_Color_Gradient.None"/>.</summary>
    public Data_Slot_Name Get_Data_Hair_Front_Gradient(Type_Color_Gradient g) => g switch
    {
        Type_Color_Gradient.None => null,
        Type_Color_Gradient.Gradient_2 => m_Data_Slot_Name_Hair_Front_Gradient_2,
        Type_Color_Gradient.Gradient_3 => m_Data_Slot_Name_Hair_Front_Gradient_3,
        _ => m_Data_Slot_Name_Hair_Front_Gradient_1,
    };

    /// <summary>The back-hair slot of a gradient; nothing for <see cref="Type_Color_Gradient.None"/>.</summary>
    public Data_Slot_Name Get_Data_Hair_Back_Gradient(Type_Color_Gradient g) => g switch
    {
        Type_Color_Gradient.None => null,
        Type_Color_Gradient.Gradient_2 => m_Data_Slot_Name_Hair_Back_Gradient_2,
        Type_Color_Gradient.Gradient_3 => m_Data_Slot_Name_Hair_Back_Gradient_3,
        _ => m_Data_Slot_Name_Hair_Back_Gradient_1,
    };

    /// <summary>Every slot entry with the name of its field (or tab), for checks and tools.</summary>
    public IEnumerable<(string Name, Data_Slot_Name Slot)> Get_All_Entries()
    {
        // The position is cast to the tab for a readable name; a position past the last tab shows
        // as its bare number.
        for (int i = 0; i < m_All_Data_Slot_Name.Count; i++)
            yield return ($"{nameof(m_All_Data_Slot_Name)}[{(Type_Tab_Make_Up)i}]", m_All_Data_Slot_Name[i]);
        // Reflection picks up a new public slot field without a change here, but it guarantees no
        // field order, so callers should go by name rather than position.
        foreach (var field in typeof(Data_Slot_Name_Manager).GetFields())
        {
            // The exact type test leaves out the tab list, whose entries were already returned
            // above. The name is the field's own, so renaming a field changes what callers see.
            if (field.FieldType == typeof(Data_Slot_Name)) yield return (field.Name, (Data_Slot_Name)field.GetValue(this));
        }
    }
}
