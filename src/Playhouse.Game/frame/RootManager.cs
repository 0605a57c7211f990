namespace Playhouse.Game.Frame;

/// <summary>
/// The first object of the run: switches logging, starts the per-version default fill, hands the
/// advertising stand-in its start values and does the daily bookkeeping.
/// </summary>
public sealed class RootManager : Singleton<RootManager>
{
    public int m_Time_Start_Open_App;
    public bool DisEnableLog;

    // Development switches: either one fills the purse at start.
    public bool is_Full_Coin;
    public bool is_Build_For_Marketing;

    public int m_Time_Start_Show_Rate = 300;
    public bool m_Is_AB_Inter_Use_Clothes;
    public bool is_Test_Level;
    public int index_Level_Test;
    public bool isTestAds;
    public bool isTestNotifile;

    private const string None = UtilGame.Child_None;

    protected override void Awake()
    {
        base.Awake();
        KeepAcrossScenes();
        if (!IsTheInstance) return;

        Log.Enabled = !DisEnableLog;
        StartCoroutine(Default_World.Check_Init_Data());
        UtilGame.SetDataBool(DataSaved.KEY_FIRST_TIME_CLICK_HOUSE, true, None);

        DataSaved.Set_On_Start_Root_Manager(true);
        DataSaved.Set_Is_Show_Rate_App(!DataSaved.Get_Is_Rate_App());
        if (is_Test_Level) DataSaved.Set_AB_Inter_Use_Clothes(m_Is_AB_Inter_Use_Clothes);

        m_Time_Start_Open_App = MyExtensions.Get_TimeStamp(DataSaved.Now);
        Check_New_Day();
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        if (is_Full_Coin || is_Build_For_Marketing) DataSaved.Set_Coin(10000, true);
    }

    public void Check_New_Day()
    {
        if (DataSaved.Has_Is_New_Day())
        {
            if (MyExtensions.Get_Sub_Day(DataSaved.Now, DataSaved.Get_Last_Date_Played()) >= 1)
                DataSaved.Set_Is_New_Day(true);
            if (!DataSaved.Get_Is_New_Day()) return;
        }
        DataSaved.Set_Last_Date_Played(DataSaved.Now);
        DataSaved.Set_Count_Show_Rate_App_Daily(0);
    }
}
