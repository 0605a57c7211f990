using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Objects;

/// <summary>
/// A lamp or a ceiling light: a tap switches it, its light shows while it is on. A main light (the
/// ceiling light of a room) also darkens its part of the room while it is off, and a lamp glows more
/// strongly when the main light nearest to it is off.
/// </summary>
public class Light_OnClick : Base_Multi_State_On_Click, ISilent_Pick_Up
{
    public bool m_Is_Main_Light;

    /// <summary>The glow's strength while the nearest main light is on: a lamp barely shows in a lit room.</summary>
    public float m_Intensity_When_Main_Light_On = 0.2f;

    /// <summary>The glow's strength while the nearest main light is off.</summary>
    public float m_Intensity_When_Main_Light_Off = 0.6f;

    /// <summary>The glow whose strength follows the main light (its alpha).</summary>
    public SpriteRenderer m_Light_Main;

    /// <summary>Shown exactly while the light is on.</summary>
    public List<Node> m_Obj_Light = new();

    /// <summary>A main light's shade over its part of the room, shown exactly while it is off.</summary>
    public List<Node> m_Obj_Dark = new();

    /// <summary>How far to the left and to the right a main light's shade reaches at most (the kitchen's light
    /// does not darken the garden, the bedroom's stops at the bedroom's walls).</summary>
    public float m_Dark_Reach_Left = float.PositiveInfinity;
    public float m_Dark_Reach_Right = float.PositiveInfinity;

    public string m_SoundOnName;
    public string m_SoundOffName;

    public float m_Curr_Intensity;

    private Room_Lights _room;

    public override void On_Ready_Update_UI(bool is_From_Click)
    {
        base.On_Ready_Update_UI(is_From_Click);
        bool on = m_Status_Object == Status_Object.On;
        foreach (var light in m_Obj_Light)
            if (light != null) light.SetActive(on);
        foreach (var dark in m_Obj_Dark)
            if (dark != null) dark.SetActive(!on);
        if (is_From_Click) Object_Sound.Play(m_Status_Object == Status_Object.Off ? m_SoundOffName : m_SoundOnName);

        // Until its object has loaded the light stands at its template's place, not in its room.
        if (m_Model_Key_Object == null) return;
        var room = Get_Room_Lights();
        if (room == null) return;
        if (m_Is_Main_Light)
        {
            room.Add_Main_Light(this);
            room.On_Status_Main_Light_Change();
        }
        else
        {
            room.Add_Lamp(this);
            Update_Intensity(room);
        }
    }

    private Vector3 _glowFor = new(float.NaN);

    /// <summary>A lamp carried into another part of the room glows by the main light of the part it stands in now.</summary>
    protected override void LateUpdate()
    {
        if (m_Is_Main_Light || m_Light_Main == null || _room == null) return;
        var at = Node.Position;
        if (at == _glowFor) return;
        _glowFor = at;
        Update_Intensity(_room);
    }

    /// <summary>Reads the stored state and says whether it is on.</summary>
    public bool Get_Is_On()
    {
        if (m_Model_Key_Object != null) m_Status_Object = DataSaved_Object.Get_Status_Object(m_Model_Key_Object);
        return m_Status_Object == Status_Object.On;
    }

    /// <summary>
    /// Asked of a main light when the room's lights are counted. The room shows a main light's state by
    /// its shade, not by a brightness of its own, so nothing here changes what is drawn.
    /// </summary>
    public void Set_Intensity(float intensity, bool force_Update)
    {
    }

    /// <inheritdoc cref="Set_Intensity"/>
    public void Reset_Intensity_To_Default()
    {
    }

    /// <summary>The glow follows the nearest main light (a room without main lights counts as lit).</summary>
    public void Update_Intensity(Room_Lights room)
    {
        if (m_Is_Main_Light || m_Model_Key_Object == null) return;
        var main = room?.Get_Main_Light_Nearest(Node.Position);
        bool lit = main == null || main.m_Status_Object == Status_Object.On;
        m_Curr_Intensity = lit ? m_Intensity_When_Main_Light_On : m_Intensity_When_Main_Light_Off;
        if (m_Light_Main != null) m_Light_Main.Color = m_Light_Main.Color.WithAlpha(m_Curr_Intensity);
    }

    private Room_Lights Get_Room_Lights()
    {
        if (_room == null || _room.IsDestroyed) _room = Room_Lights.Of(Node?.Scene);
        return _room;
    }
}
