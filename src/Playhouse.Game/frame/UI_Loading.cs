using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Frame;

/// <summary>
/// The loading panel every scene change shows, kept on the run-long canvas so it stays up while one
/// scene is replaced by the next: the scene that asked shows it at 0, the entered scene fills it and
/// closes it when its content is ready.
/// </summary>
public sealed class UI_Loading : Base_UI
{
    public Label txt_loading;
    public Image loadingSlider;
    public int m_Target_Progress;
    public float m_Time;
    public float m_Tmp_Progress;
    public Tween m_Tween_Progress;

    /// <summary>The progress shown, 0..1.</summary>
    public float Shown_Progress { get; private set; }

    /// <summary>The run's loading panel, when the run-long canvas has one.</summary>
    public static UI_Loading Current => Global_Canvas.Instance?.Get_UI_Loading() as UI_Loading;

    /// <summary>Every scene change started from a screen first shows the panel at 0.</summary>
    public static void Show_At_Zero()
    {
        var panel = Current;
        if (panel == null) return;
        panel.Open_UI();
        panel.Set_Progress(0f);
    }

    /// <summary>The entered scene is ready: the panel shows 100 % and goes away after <paramref name="delay"/> seconds.</summary>
    public static void Complete_And_Close(float delay)
    {
        var panel = Current;
        if (panel == null || !panel.Node.ActiveSelf) return;
        panel.Set_Progress_Done();
        if (delay <= 0f) panel.Close_UI();
        else panel.Invoke(panel.Close_UI, delay);
    }

    public override void Open_UI(int value_Int, float time)
    {
        m_Target_Progress = value_Int;
        m_Time = time;
        Set_Progress(0f);
        m_Tween_Progress?.Kill();
        m_Tmp_Progress = 0f;
        m_Tween_Progress = Host.Tweens
            .To(() => m_Tmp_Progress, v =>
            {
                m_Tmp_Progress = v;
                Set_Progress(v);
            }, value_Int / 100f, time)
            .SetEase(Ease.Linear);
        Open_UI();
    }

    public void Set_Progress(float progress)
    {
        if (!float.IsFinite(progress)) progress = 0f;
        progress = Math.Clamp(progress, 0f, 1f);
        Shown_Progress = progress;
        if (txt_loading != null) txt_loading.Text = " ... " + (int)(progress * 100f) + "%";
        if (loadingSlider != null) loadingSlider.FillAmount = progress;
    }

    public void Set_Progress_Done()
    {
        m_Tween_Progress?.Kill();
        m_Tween_Progress = null;
        Set_Progress(1f);
    }

    protected override void OnDisable()
    {
        m_Tween_Progress?.Kill();
        m_Tween_Progress = null;
        CancelInvoke(Close_UI);
    }

    /// <summary>The panel's pictures: a full-screen veil with the house, a bar and the percentage.</summary>
    public static UI_Loading Build(Node canvas)
    {
        var panel = UI_Build.Image(canvas, "UI_Loading", null, Scene_Loading.Background);
        panel.GetComponent<RectTransform>().Stretch();
        var (fill, text) = Loading_Picture.Build(panel, " ... 0%");

        var ui = panel.AddComponent<UI_Loading>();
        ui.loadingSlider = fill;
        ui.txt_loading = text;
        panel.SetActive(false);
        return ui;
    }
}
