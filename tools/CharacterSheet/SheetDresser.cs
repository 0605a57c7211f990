/*
 * Sets a skeleton's skin, slot attachments and slot colours from a character record, finding slot
 * names through the content catalogue. Dress works in layers: it first shows every part by its
 * index, then hides the sleeves that a jacket covers, and calls Tint last. That order matters,
 * because the hiding steps undo what the earlier loops showed, and a gradient hair colour replaces
 * the hair attachment already set. Show is the common path for attachments, with index -1 used for
 * a part that should not appear.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

/// <summary>
/// Puts an appearance on a bare skeleton by the slot catalogue's names, for the sheets only: every
/// slot of every part from scratch, the sleeve and dress rules, and the colours of a built-in record.
/// The game's own character controller does the same incrementally on live characters.
/// </summary>
sealed class SheetDresser
{
    private readonly ContentCatalog _c;

    public SheetDresser(ContentCatalog catalog) => _c = catalog;

    private Data_Slot_Name_Manager Slots => _c.Data_Slot_Name_Manager;

    /// <summary>
    /// An unset part (-1) gets a fallback for eyes, mouth, shirt, trousers and shoes, so the figure
    /// is never left without them by default. Other parts pass their own index on. colorOf gives
    /// the colour index for each tab.
    /// </summary>
    public void Dress(Skeleton sk, Model_Data_Character m, Func<Type_Tab_Make_Up, int> colorOf)
    {
        // Skins are named by number from 1, so colour id 3 selects skin "4". If the skeleton has
        // no such skin, the first is used.
        if (!sk.SetSkin((m.m_Id_Color_Skin + 1).ToString())) sk.SetSkin("1");
        // Two special values: -1 falls back to EY4, while -2 is turned into -1 below and leaves
        // the eyes off.
        int eye = (int)m.m_Type_Eye == -1 ? (int)Type_Eye.EY4 : (int)m.m_Type_Eye;
        foreach (Part_Of_Eye part in Enum.GetValues<Part_Of_Eye>()) Show(sk, Slots.Get_Data_Slot_Eye(part), eye == -2 ? -1 : eye);
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Mouth), (int)m.m_Type_Mouth == -1 ? 0 : (int)m.m_Type_Mouth);
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Eyebrow), (int)m.m_Type_Eyebrow);
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Cheek), (int)m.m_Type_Cheek);
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair), Utils.Get_Index_Type_Hair(m.m_Type_Hair));
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair_After), Utils.Get_Index_Type_Hair(m.m_Type_Hair_After));
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat), Utils.Get_Index_Type_Hat(m.m_Type_Hat));
        bool dress = (int)m.m_Type_Dress != -1;
        int shirt = (int)m.m_Type_Shirt == -1 ? 0 : Utils.Get_Index_Type_Shirt(m.m_Type_Shirt);
        foreach (Part_Of_Shirt part in Enum.GetValues<Part_Of_Shirt>())
        {
            // A dress hides the shirt and trousers, except that FC3 and FC4 keep the shirt's
            // Special_Body slot.
            bool keep = part == Part_Of_Shirt.Special_Body && (m.m_Type_Dress == Type_Dress.FC3 || m.m_Type_Dress == Type_Dress.FC4);
            Show(sk, Slots.Get_Data_Slot_Shirt(part), dress && !keep ? -1 : shirt);
        }
        int pant = (int)m.m_Type_Pant == -1 ? (int)Type_Pant.BC8 : Utils.Get_Index_Type_Pant(m.m_Type_Pant);
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Pant), dress ? -1 : pant);
        int jacket = Utils.Get_Index_Type_Jacket(m.m_Type_Jacket);
        foreach (Part_Of_Jacket part in Enum.GetValues<Part_Of_Jacket>()) Show(sk, Slots.Get_Data_Slot_Jacket(part), jacket);
        int d = Utils.Get_Index_Type_Dress(m.m_Type_Dress);
        foreach (Part_Of_Dress part in Enum.GetValues<Part_Of_Dress>())
        {
            // With no dress and one of these shirts, the slot is skipped and stays as the earlier
            // steps left it; showing d here would overwrite it.
            if (part == Part_Of_Dress.Jumpsuit_Special_Body_2 && !dress && m.m_Type_Shirt is Type_Shirt.TC_4 or Type_Shirt.TC_6 or Type_Shirt.TC_11) continue;
            Show(sk, Slots.Get_Data_Slot_Dress(part), d);
        }
        // Jackets, by index, that come with sleeves of their own, and below it the shirts whose
        // sleeves they replace. The shirt test uses the raw enum value, so it lists -1 as well,
        // which is drawn as shirt 0.
        bool jacketSleeves = jacket is 0 or 2 or 3 or 4 or 6 or 7 or 9 or 10;
        bool shirtSleeves = (int)m.m_Type_Shirt is -1 or 0 or 1 or 2 or 4 or 6 or 7 or 8 or 9 or 13 or 14 or 15 or 16;
        // Has to follow the shirt loop, which would otherwise put the sleeves back.
        if (jacketSleeves && shirtSleeves)
            foreach (var part in new[] { Part_Of_Shirt.Hand_Left_Lower, Part_Of_Shirt.Hand_Left_Upper, Part_Of_Shirt.Hand_Right }) Show(sk, Slots.Get_Data_Slot_Shirt(part), -1);
        // Hides dress parts 1 to 6 under the same jackets. Jackets 5 and 8 do so only with dress
        // 9.
        if (jacketSleeves || ((jacket == 5 || jacket == 8) && d == 9))
            for (int p = 1; p <= 6; p++) Show(sk, Slots.Get_Data_Slot_Dress((Part_Of_Dress)p), -1);
        // Shoes fill two slots, the second fetched with true, and both take the same index.
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Shoe), (int)m.m_Type_Shoe == -1 ? 0 : (int)m.m_Type_Shoe);
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Shoe, true), (int)m.m_Type_Shoe == -1 ? 0 : (int)m.m_Type_Shoe);
        Show(sk, Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Accessory), (int)m.m_Type_Accessory);
        Tint(sk, m, colorOf);
    }

    /// <summary>
    /// Skips a slot that is absent or has no name. An empty attachment name becomes null, which
    /// clears the slot.
    /// </summary>
    private static void Show(Skeleton sk, Data_Slot_Name slot, int index)
    {
        if (slot == null || string.IsNullOrEmpty(slot.m_Name_Slot)) return;
        var name = slot.Get_Attachment_Name(index);
        sk.SetAttachment(slot.m_Name_Slot, string.IsNullOrEmpty(name) ? null : name);
    }

    private void Tint(Skeleton sk, Model_Data_Character m, Func<Type_Tab_Make_Up, int> colorOf)
    {
        // Colour indexes below this are plain colours; for hair, those from here up are gradients.
        int d = _c.Data_Collection_Color_Manager.Get_Max_Color_Default();
        // Colours the slots of one tab. Only the two hair tabs pass grad, so only they can take
        // the gradient branch; other tabs always look their index up in the tab's collection.
        void Paint(Type_Tab_Make_Up tab, IEnumerable<Data_Slot_Name> slots, Data_Slot_Name hairPlain = null, Func<Type_Color_Gradient, Data_Slot_Name> grad = null, int hairIndex = -1)
        {
            int c = colorOf(tab);
            // A tab with no makeup data uses the default collection.
            var collection = _c.Data_Collection_Color_Manager.Get_Data_Collection_Color(_c.Data_Makeup_Manager.Get_Data_Tab(tab)?.m_Type_Collection_Color ?? Type_Collection_Color.Default);
            if (c >= d && grad != null)
            {
                // A gradient is separate art, not a tint: the plain hair is removed and the same
                // hair index is attached from the gradient's slot. With d = 70, colour 71 gives
                // (71 - 70) % 3 = 1, the second gradient.
                sk.SetAttachment(hairPlain.m_Name_Slot, null);
                var g = grad((Type_Color_Gradient)((c - d) % 3));
                var name = g?.Get_Attachment_Name(hairIndex);
                if (!string.IsNullOrEmpty(name)) sk.SetAttachment(g.m_Name_Slot, name);
                return;
            }
            // A negative index means no colour was chosen, and white is used as the neutral tint.
            var color = c < 0 ? Color.White : collection.Get_Color(c);
            foreach (var s in slots) sk.SetSlotColor(s.m_Name_Slot, color);
        }
        // Only the irises take the eye colour; the other eye parts keep theirs.
        Paint(Type_Tab_Make_Up.Tab_Eye, new[] { Slots.Get_Data_Slot_Eye(Part_Of_Eye.Iris_Left), Slots.Get_Data_Slot_Eye(Part_Of_Eye.Iris_Right) });
        Paint(Type_Tab_Make_Up.Tab_Eyebrow, new[] { Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Eyebrow) });
        var hair = Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair);
        Paint(Type_Tab_Make_Up.Tab_Hair, new[] { hair }, hair, Slots.Get_Data_Hair_Front_Gradient, Utils.Get_Index_Type_Hair(m.m_Type_Hair));
        var after = Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hair_After);
        Paint(Type_Tab_Make_Up.Tab_Hair_After, new[] { after }, after, Slots.Get_Data_Hair_Back_Gradient, Utils.Get_Index_Type_Hair(m.m_Type_Hair_After));
        Paint(Type_Tab_Make_Up.Tab_Hat, new[] { Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat) });
        Paint(Type_Tab_Make_Up.Tab_Pant, new[] { Slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Pant) });
        // Shirt, jacket and dress colours go to every part's slot, including hidden ones.
        Paint(Type_Tab_Make_Up.Tab_Shirt, Enum.GetValues<Part_Of_Shirt>().Select(Slots.Get_Data_Slot_Shirt));
        Paint(Type_Tab_Make_Up.Tab_Jacket, Enum.GetValues<Part_Of_Jacket>().Select(Slots.Get_Data_Slot_Jacket));
        Paint(Type_Tab_Make_Up.Tab_Dress, Enum.GetValues<Part_Of_Dress>().Select(Slots.Get_Data_Slot_Dress));
    }
}
