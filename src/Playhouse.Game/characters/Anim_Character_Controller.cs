using Playhouse.Engine.Rig;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Characters;

/// <summary>
/// Turns an appearance record into the state of a character's rig: the skin of the skin colour, one
/// attachment per slot of every part, sleeves hidden where a jacket covers them, tints from the stored
/// colours, and the body size. The same controller dresses characters in rooms, in the makeup room, in
/// the selection list and in the shared-data screen.
/// <para>
/// Life: empty until the first <see cref="Update_Skin_Character"/> (or <see cref="Set_Data"/>), which
/// applies everything; from then on only the parts that changed are applied again. The working copy
/// <see cref="m_Model_Data_Character"/> also carries an emotion face, and is never stored.
/// </para>
/// The file is split by concern: appearance here, then the parts, the colours, the body and the face.
/// </summary>
public partial class Anim_Character_Controller : Component
{
    /// <summary>The rig every character is drawn with (content/rig/character.json).</summary>
    public const string Rig_Name = "character";

    public const string normalHairFrontSlot = "TURNON-hair-front";
    public const string normalHairBackSlot = "TURNON-hair-back";

    // ----- designer settings ---------------------------------------------------------------------------

    /// <summary>The node whose scale shows the body size; the controller's own node when absent.</summary>
    public Node m_Obj_Scale;
    /// <summary>The rig lives on a screen canvas: body sizes are in canvas units.</summary>
    public bool m_Is_From_UI;
    public Data_Slot_Name_Manager m_Data_Slot_Name_Manager;
    public Data_Collection_Color_Manager m_Data_Collection_Color_Manager;
    public Data_Makeup_Manager m_Data_Makeup_Manager;
    public Node m_Obj_Shadow;
    public float m_Time_Anim_Body = 0.5f;
    public Ease m_Type_Anim_Body = Ease.InOutBack;
    public float m_Scale_Body_Small = 0.396f;
    public float m_Scale_Body_Medium = 0.528f;
    public float m_Scale_Body_Huge = 0.66f;
    public bool is_Test_Color;
    public string m_Slot_Name = "";
    public string m_Attachment = "";
    /// <summary>While false every colour request is ignored (a rig that shows the art's own colours).</summary>
    public bool m_Is_Allow_Update_Color = true;

    // ----- run-time state --------------------------------------------------------------------------------

    /// <summary>The character sits in the character tray (set by <see cref="Set_Data"/>).</summary>
    public bool m_Is_Set_Data_From_UI;
    /// <summary>The character's rig; made on <see cref="m_Obj_Scale"/> when the template brings none.</summary>
    public RigRenderer m_Skeleton;
    public Model_Data_Character m_Model_Data_Character;
    public Tween m_Tween_Scale;
    public Data_Slot_Name m_Data_Slot_Name;
    public Data_Skin_Character m_Data_Skin_Character;
    public Model_Data_Character m_Model_Data_Default_Emotion;
    public Type_Character m_Type_Character;
    public Type_Skin_Player m_Type_Skin_Player;
    public Type_Tab_Make_Up m_Type_Tab_Make_Up;
    public int m_Tmp_ID_Element;
    public Playhouse.Engine.Rendering.Color m_Tmp_Color = Playhouse.Engine.Rendering.Color.White;
    public int m_Id_Color = -1;
    public Model_Item_Makeup m_Tmp_Model_Item_Makeup;
    public Type_Mouth m_Default_Mouth = Type_Mouth.None;
    public Type_Eye m_Default_Eye = Type_Eye.None;
    public Type_Cheek m_Default_Cheek = Type_Cheek.None;

    /// <summary>Attachment requests made so far: re-applying an unchanged appearance makes none.</summary>
    public int Attachment_Requests { get; private set; }

    protected override void Awake()
    {
        var catalog = Game_Assets.Current.Catalog;
        m_Data_Slot_Name_Manager ??= catalog?.Data_Slot_Name_Manager ?? new Data_Slot_Name_Manager();
        m_Data_Collection_Color_Manager ??= catalog?.Data_Collection_Color_Manager ?? new Data_Collection_Color_Manager();
        m_Data_Makeup_Manager ??= catalog?.Data_Makeup_Manager ?? new Data_Makeup_Manager();
        Ensure_Skeleton();
    }

    /// <summary>Finds or makes the rig. A character without its rig file still works, drawing nothing.</summary>
    public RigRenderer Ensure_Skeleton()
    {
        if (IsAlive(m_Skeleton)) return m_Skeleton;
        var holder = m_Obj_Scale ?? Node;
        m_Skeleton = holder.GetComponent<RigRenderer>() ?? holder.GetComponentInChildren<RigRenderer>();
        if (m_Skeleton == null)
        {
            m_Skeleton = holder.AddComponent<RigRenderer>();
            m_Skeleton.Load(Rig_Name);
        }
        return m_Skeleton;
    }

    // ----- appearance --------------------------------------------------------------------------------------

    /// <summary>The entry point for room and built-in characters: the asset's appearance, then its stored colours.</summary>
    public void Set_Data(Type_Character type_Character, Type_Skin_Player type_Skin_Player, Data_Skin_Character data_Skin_Character, bool is_In_UI)
    {
        m_Type_Character = type_Character;
        // Recorded here too, so the first full application already tints for this character.
        m_Type_Skin_Player = type_Skin_Player;
        m_Is_Set_Data_From_UI = is_In_UI;
        if (data_Skin_Character == null) return;
        Update_Skin_Character(data_Skin_Character.Get_Model_Data_Character(), false);
        Set_Data_Color_Skin_Character_Default(type_Character, type_Skin_Player, data_Skin_Character);
    }

    /// <summary>
    /// Applies an appearance. The first time everything is applied with its colours; afterwards only the
    /// fields that differ from the working copy, and no colours (every caller applies colours after).
    /// </summary>
    public void Update_Skin_Character(Model_Data_Character model, bool is_Has_Anim)
    {
        if (model == null) return;
        m_Default_Mouth = model.m_Type_Mouth;
        m_Default_Eye = model.m_Type_Eye;
        m_Default_Cheek = model.m_Type_Cheek;
        if (m_Model_Data_Character == null)
        {
            m_Model_Data_Character = model.Clone();
            m_Model_Data_Default_Emotion = new Model_Data_Character
            {
                m_Id_Color_Skin = model.m_Id_Color_Skin,
                m_Type_Eye = model.m_Type_Eye,
                m_Type_Mouth = model.m_Type_Mouth,
                m_Type_Cheek = model.m_Type_Cheek,
            };
            Force_Update_Skin(is_Has_Anim);
            return;
        }

        var w = m_Model_Data_Character;
        if (w.m_Id_Color_Skin != model.m_Id_Color_Skin) { w.m_Id_Color_Skin = model.m_Id_Color_Skin; Apply_Color_Skin(); }
        if (w.m_Type_Body != model.m_Type_Body) { w.m_Type_Body = model.m_Type_Body; Apply_Change_Body(is_Has_Anim, false); }
        if (w.m_Type_Eye != model.m_Type_Eye) { w.m_Type_Eye = model.m_Type_Eye; Apply_Change_Eye(); }
        if (w.m_Type_Mouth != model.m_Type_Mouth) { w.m_Type_Mouth = model.m_Type_Mouth; Apply_Change_Mouth(); }
        if (w.m_Type_Eyebrow != model.m_Type_Eyebrow) { w.m_Type_Eyebrow = model.m_Type_Eyebrow; Apply_Change_Eyebrow(); }
        if (w.m_Type_Cheek != model.m_Type_Cheek) { w.m_Type_Cheek = model.m_Type_Cheek; Apply_Change_Cheek(); }
        if (w.m_Type_Hair != model.m_Type_Hair) { w.m_Type_Hair = model.m_Type_Hair; Apply_Change_Hair(); }
        if (w.m_Type_Hair_After != model.m_Type_Hair_After) { w.m_Type_Hair_After = model.m_Type_Hair_After; Apply_Change_Hair_After(); }
        if (w.m_Type_Hat != model.m_Type_Hat) { w.m_Type_Hat = model.m_Type_Hat; Apply_Change_Hat(); }
        if (w.m_Type_Shirt != model.m_Type_Shirt) { w.m_Type_Shirt = model.m_Type_Shirt; Apply_Change_Shirt(); }
        if (w.m_Type_Pant != model.m_Type_Pant) { w.m_Type_Pant = model.m_Type_Pant; Apply_Change_Pant(); }
        if (w.m_Type_Jacket != model.m_Type_Jacket) { w.m_Type_Jacket = model.m_Type_Jacket; Apply_Change_Jacket(); }
        if (w.m_Type_Dress != model.m_Type_Dress)
        {
            // A dress hides the pant and the shirt (or gives them back), so both follow it.
            w.m_Type_Dress = model.m_Type_Dress;
            Apply_Change_Dress();
            Apply_Change_Pant();
            Apply_Change_Shirt();
        }
        if (w.m_Type_Shoe != model.m_Type_Shoe) { w.m_Type_Shoe = model.m_Type_Shoe; Apply_Change_Shoe(); }
        if (w.m_Type_Accessory != model.m_Type_Accessory) { w.m_Type_Accessory = model.m_Type_Accessory; Apply_Change_Accessory(); }
    }

    /// <summary>Applies every part of the working copy again, then all colours.</summary>
    public void Force_Update_Skin(bool is_Has_Anim)
    {
        if (m_Model_Data_Character == null) return;
        Apply_Color_Skin();
        Apply_Change_Body(is_Has_Anim, false);
        Apply_Change_Eye();
        Apply_Change_Mouth();
        Apply_Change_Eyebrow();
        Apply_Change_Cheek();
        Apply_Change_Hair();
        Apply_Change_Hair_After();
        Apply_Change_Hat();
        Apply_Change_Shirt();
        Apply_Change_Pant();
        Apply_Change_Jacket();
        Apply_Change_Dress();
        Apply_Change_Shoe();
        Apply_Change_Accessory();
        Change_All_Color(m_Type_Character, m_Type_Skin_Player);
    }

    /// <summary>
    /// Shows an attachment in a slot. No slot name: nothing. No attachment name: the slot shows nothing.
    /// </summary>
    public void Set_Attachment(string slot, string attachment)
    {
        if (string.IsNullOrEmpty(slot)) return;
        var skeleton = m_Skeleton?.Skeleton;
        if (skeleton == null) return;
        Attachment_Requests++;
        var target = skeleton.FindSlot(slot);
        if (target == null) return;
        string name = string.IsNullOrEmpty(attachment) ? null : attachment;
        // Re-showing what the slot already shows is no change (and costs no skin look-up).
        if (string.Equals(target.AttachmentName, name, StringComparison.Ordinal)) return;
        skeleton.SetAttachment(slot, name);
    }

    /// <summary>Hides the two "TURNON" hair slots and shows <see cref="m_Attachment"/> in <see cref="m_Slot_Name"/> (for tools).</summary>
    public void UpdateSkin()
    {
        Set_Attachment(normalHairFrontSlot, "");
        Set_Attachment(normalHairBackSlot, "");
        Set_Attachment(m_Slot_Name, m_Attachment);
    }

    /// <summary>Turns colours on and shows the user character of <see cref="m_Type_Skin_Player"/> with all its colours.</summary>
    public void Btn_Change_Color()
    {
        m_Is_Allow_Update_Color = true;
        Update_Skin_Character(Utils.Get_Model_Data_Character(Type_Character.User, m_Type_Skin_Player), false);
        Change_All_Color(Type_Character.User, m_Type_Skin_Player);
    }

    /// <summary>Body scales on a screen canvas.</summary>
    public static float Get_Scale_Body_In_UI_Character(Type_Body type_Body) => type_Body switch
    {
        Type_Body.Small => 45f,
        Type_Body.High => 75f,
        _ => 60f,
    };

    public Model_Data_Character Get_Model_Data_Character() => m_Model_Data_Character;
}
