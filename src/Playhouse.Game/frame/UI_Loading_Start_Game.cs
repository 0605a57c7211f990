using Playhouse.Engine.UI;

namespace Playhouse.Game.Frame;

/// <summary>
/// The start-up loading bar: fills in random steps to 90 %, then loads the home scene in the background
/// and lets it activate once it is ready and the full bar has stood for at least one second.
/// </summary>
public sealed class UI_Loading_Start_Game : Component
{
    public Image loadingSlider;
    public Label txt_loading;
    public bool isShowADLoading;

    /// <summary>The shown progress, 0..1 (may run past 1 internally; the bar never shows more).</summary>
    public float Progress { get; private set; }

    protected override void Start()
    {
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        isShowADLoading = false;
        Progress = 0f;
        Show(0f);

        // A run that asked for a scene of its own goes there as soon as the start-up steps are done.
        if (Game_Assets.Current.Scene_After_Loading != (int)Type_Scene.Home)
        {
            yield return Wait.Until(() => Default_World.Is_Fill_Done);
            Progress = 1f;
            Show(Progress);
        }

        var random = Host.Random;
        while (Progress < 0.9f)
        {
            float wait = random.Range(0.04f, 0.5f);
            float step = random.Range(0.025f, 0.075f);
            Progress += step;
            if (Progress >= 0.65f && !isShowADLoading && Monetisation.Is_App_Open_Ad_Ready())
            {
                Monetisation.Show_App_Open_Ad();
                isShowADLoading = true;
                Progress = 0.99f;
            }
            Show(Progress);
            yield return Wait.Seconds(wait);
        }

        int next = Game_Assets.Current.Scene_After_Loading;
        DataSaved.Set_Type_Action_Change_Scene(next switch
        {
            (int)Type_Scene.Character => Type_Action_Change_Scene.Home_To_Character,
            (int)Type_Scene.Room_Normal_Floor_1 or (int)Type_Scene.Room_Normal_Floor_2 => Type_Action_Change_Scene.Home_To_Room_Normal,
            _ => Type_Action_Change_Scene.Loading_To_Home,
        });
        var load = Host.Scenes.LoadSceneAsync(next);
        load.AllowSceneActivation = false;
        // The full bar stays up for at least one second of frames, counted from the start of this load,
        // so the last step (or the jump to 99 % after an advertisement) is seen. A chosen scene does not wait.
        bool quick = next != (int)Type_Scene.Home;
        float timer = 0f;
        while (!load.IsDone)
        {
            timer += Time.DeltaTime;
            if (load.Progress >= 0.9f && (quick || timer >= 1f)) load.AllowSceneActivation = true;
            yield return null;
        }
    }

    private void Show(float progress)
    {
        float shown = MathF.Min(progress, 1f);
        if (loadingSlider != null) loadingSlider.FillAmount = shown;
        if (txt_loading != null) txt_loading.Text = " ..." + (int)(shown * 100f) + "%";
    }
}
