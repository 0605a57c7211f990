namespace Playhouse.Game.World;

/// <summary>The home scene's panels: the title on a fresh start, the town when coming back from a room or the wardrobe.</summary>
public sealed class Canvas_Home : Singleton<Canvas_Home>
{
    public UI_Home m_UI_Home;
    public UI_Town m_UI_Town;
    public Base_UI m_UI_Confirm_Reset_World;

    public UI_Home Get_UI_Home() => m_UI_Home;
    public UI_Town Get_UI_Town() => m_UI_Town;
    public Base_UI Get_UI_Confirm_Reset_World() => m_UI_Confirm_Reset_World;

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance) return;
        Global_Canvas.Instance?.Get_UI_Game_Play_In_Room()?.Close_UI();
        switch (DataSaved.Get_Type_Action_Change_Scene())
        {
            case Type_Action_Change_Scene.Loading_To_Home:
                m_UI_Town?.Close_UI();
                m_UI_Home?.Open_UI();
                break;
            case Type_Action_Change_Scene.Character_To_Home:
            case Type_Action_Change_Scene.Room_To_Home:
                m_UI_Home?.Close_UI();
                m_UI_Town?.Open_UI();
                break;
            default:
                // An entry the scene does not know still shows something to press.
                if (!(m_UI_Town?.Node.ActiveSelf ?? false)) m_UI_Home?.Open_UI();
                break;
        }
        UtilGame.SetInstallNew(true);
        SoundManager.Instance?.PlayBGMusic("Brivale BGM");
        DataSaved.Set_On_Start_Root_Manager(false);
    }
}
