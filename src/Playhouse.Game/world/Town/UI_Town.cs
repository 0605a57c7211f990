/*
 * Turns the town's buttons and house taps into scene changes. A tap arrives through the static
 * CityHouseBase.OnClickHouse, heard only while this panel is enabled, and ends in
 * _Btn_Go_To_House. Each way out shows the loading screen and stores the kind of scene change
 * before loading, because the next scene reads it to decide how to open.
 */
namespace Playhouse.Game.World;

/// <summary>The town screen's buttons (back to the title, dress-up) and the way into a tapped house.</summary>
public sealed class UI_Town : Base_UI
{
    public const float Close_Loading_Delay = 0.125f;

    public Node m_Obj_BG_Town;
    private Action<Type_House_In_Town> _onClickHouse;

    /// <summary>
    /// The handler must exist before OnEnable subscribes it, hence Awake.
    /// </summary>
    protected override void Awake() => _onClickHouse = OnClickHouseHandle;

    protected override void OnEnable() => CityHouseBase.OnClickHouse += _onClickHouse;

    protected override void OnDisable() => CityHouseBase.OnClickHouse -= _onClickHouse;

    public override void OnReadyOpenUI()
    {
        m_Obj_BG_Town?.SetActive(true);
        // However the town was reached, its cars are driving.
        Canvas_Home.Instance?.Get_UI_Home()?.vehicles?.SetActive(true);
        // Coming back from a room, the loading screen is still up and is closed from here.
        if (DataSaved.Get_Type_Action_Change_Scene() == Type_Action_Change_Scene.Room_To_Home) UI_Loading.Complete_And_Close(Close_Loading_Delay);
    }

    public override void Perpare_Before_Close_UI() => m_Obj_BG_Town?.SetActive(false);

    public void _Btn_Back_On_Click()
    {
        Canvas_Home.Instance?.Get_UI_Home()?.Open_UI();
        Close_UI();
    }

    /// <summary>Opens the reset-world confirmation, when the scene has one.</summary>
    public void _Btn_Reset_World_OnClick() => Canvas_Home.Instance?.Get_UI_Confirm_Reset_World()?.Open_UI();

    public void _Btn_Charater_OnClick()
    {
        Monetisation.Log_Event("character");
        // Everything that leaves the town waits in the callback, so the loading screen does not
        // appear before the interstitial is done.
        Monetisation.Show_Interstitial("character", () =>
        {
            UI_Loading.Show_At_Zero();
            DataSaved.Set_Type_Action_Change_Scene(Type_Action_Change_Scene.Home_To_Character);
            Utils.Load_Scene(Type_Scene.Character);
        });
    }

    public void _Btn_Test_House_Click() => _Btn_Go_To_House(Type_House_In_Town.House_Normal);

    public void OnClickHouseHandle(Type_House_In_Town type) => _Btn_Go_To_House(type);

    public void _Btn_Go_To_House(Type_House_In_Town house)
    {
        UI_Loading.Show_At_Zero();
        DataSaved.Set_Curr_House(house);
        if (house != Type_House_In_Town.House_Normal) return;
        var floor = DataSaved.Get_Current_Floor_Of_House(house);
        // The stored floor is checked because it picks the scene to load. A value other than the
        // two floors falls back to floor 1 for this visit only; the saved value is not corrected
        // here.
        if (floor is not (Type_Floor.Floor_1 or Type_Floor.Floor_2))
        {
            Log.Warning($"======> UI_Town : the stored floor {(int)floor} is not a floor of the house; floor 1 opens");
            floor = Type_Floor.Floor_1;
        }
        DataSaved.Set_Type_Action_Change_Scene(Type_Action_Change_Scene.Home_To_Room_Normal);
        Utils.Load_Scene(Door_Change_Scene_OnClick.Scene_Of(floor));
    }
}
