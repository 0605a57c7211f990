namespace Playhouse.Game.Frame;

/// <summary>
/// The base of every screen panel. Opening makes the node active; the panel fills itself in
/// <see cref="OnReadyOpenUI"/>, which runs exactly once per opening: on the first opening at the first
/// activation (after the panel's own set-up), on later openings at once inside <see cref="Open_UI()"/>.
/// Show and hide are instant; panels that animate do so themselves.
/// </summary>
public abstract class Base_UI : Component
{
    public bool isUIOpening;
    public bool isStart;

    public virtual void OnThemeChange() { }
    public virtual void OnReadyOpenUI() { }
    public virtual void Perpare_Before_Close_UI() { }

    public virtual void Open_UI(Action actionClose) { }
    public virtual void Open_UI(int value_Int) { }
    public virtual void Open_UI(List<Type_Tab_Group_Character> data_Tab) { }
    public virtual void Open_UI(int value_Int, float time) { }
    public virtual void Open_UI(Type_Scene type_Scene) { }
    public virtual void Open_UI(Type_Skin_Player type_Skin_Player) { }

    public void Open_UI()
    {
        isUIOpening = false;
        Node.SetActive(true);
        if (isStart && !isUIOpening)
        {
            isUIOpening = true;
            OnReadyOpenUI();
        }
    }

    /// <summary>The first-activation step: the engine's Start.</summary>
    protected override void Start()
    {
        isStart = true;
        if (!isUIOpening)
        {
            isUIOpening = true;
            OnReadyOpenUI();
        }
        OnThemeChange();
    }

    public void OnReadyStart()
    {
        if (isUIOpening) return;
        isUIOpening = true;
        OnReadyOpenUI();
    }

    public void Close_UI()
    {
        Perpare_Before_Close_UI();
        Node.SetActive(false);
    }

    public virtual void _Btn_Close_OnClick()
    {
        SoundController.Play_Sounds(Type_Sound.Click);
        Close_UI();
    }
}
