using Playhouse.Engine.Tweening;

namespace Playhouse.Game.World;

/// <summary>The title: the game's name on its ribbon, a bouncing play button, and the town idling behind.</summary>
public sealed class UI_Home : Base_UI
{
    /// <summary>The play button's bounce (the animator of the title).</summary>
    public Node m_Anim_Play;
    public Node vehicles;

    private Tween _idle;

    public override void OnReadyOpenUI()
    {
        Play_Idle();
        // The town idles behind the title, without its cars until play is pressed.
        Canvas_Home.Instance?.Get_UI_Town()?.m_Obj_BG_Town?.SetActive(true);
        if (vehicles != null) vehicles.SetActive(false);
    }

    private void Play_Idle()
    {
        _idle?.Kill();
        if (m_Anim_Play == null) return;
        m_Anim_Play.LocalScale = Vector3.One;
        _idle = m_Anim_Play.ScaleTo(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        _idle?.Kill();
        _idle = null;
    }

    public void _Btn_Play_On_Click()
    {
        _idle?.Kill();
        m_Anim_Play?.ScaleTo(0.9f, 0.08f);
        Monetisation.Log_Event("play");
        Close_UI();
        Canvas_Home.Instance?.Get_UI_Town()?.Open_UI();
        if (vehicles != null) vehicles.SetActive(true);
    }
}
