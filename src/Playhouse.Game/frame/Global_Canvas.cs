using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Frame;

/// <summary>
/// The screen-space canvas kept across scenes, holding the panels every room scene shares.
/// </summary>
public sealed class Global_Canvas : Singleton<Global_Canvas>
{
    public Canvas m_Canvas;
    public Base_UI m_UI_Loading;
    public Base_UI m_UI_Game_Play_In_Room;
    public Base_UI m_UI_Drag_Drop_Character;
    public Node m_Pref_Item_UI_Drag_Character;
    public Node m_Pref_Group_Item_Drag_Character;

    protected override void Awake()
    {
        base.Awake();
        KeepAcrossScenes();
        if (IsTheInstance) m_Canvas ??= GetComponent<Canvas>();
    }

    public Base_UI Get_UI_Loading() => m_UI_Loading;
    public Base_UI Get_UI_Game_Play_In_Room() => m_UI_Game_Play_In_Room;
    public Base_UI Get_UI_Drag_Drop_Character() => m_UI_Drag_Drop_Character;
    public Node Get_Pref_Item_UI_Drag_Character() => m_Pref_Item_UI_Drag_Character;
    public Node Get_Pref_Group_Item_Drag_Character() => m_Pref_Group_Item_Drag_Character;

    /// <summary>Overlay: drawn over everything; otherwise drawn by <paramref name="camera"/> on the layer "UI".</summary>
    public void Set_Cam_To_Canvas(bool is_Overlay, Camera camera)
    {
        if (m_Canvas == null) return;
        m_Canvas.IsOverlay = is_Overlay;
        m_Canvas.Camera = is_Overlay ? null : camera;
    }
}
