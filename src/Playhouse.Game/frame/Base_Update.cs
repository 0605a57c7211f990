namespace Playhouse.Game.Frame;

/// <summary>
/// A behaviour ticked by <see cref="Update_Manager"/> instead of its own frame hook: many room objects,
/// one list walk per frame. It registers at creation and is dropped by the manager once destroyed.
/// </summary>
public abstract class Base_Update : Component
{
    public virtual void Loop_Update() { }

    /// <summary>Nothing dispatches this; kept for behaviours that declare fixed-step work.</summary>
    public virtual void Loop_Fixed_Update() { }

    public virtual void Loop_Late_Update() { }

    protected override void Awake()
    {
        CancelInvoke(Loop_Check_Register);
        Loop_Check_Register();
    }

    protected override void OnDestroy()
    {
        CancelInvoke(Loop_Check_Register);
    }

    /// <summary>Registers with the manager, or tries again every 0.125 s until it exists.</summary>
    public virtual void Loop_Check_Register()
    {
        var manager = Update_Manager.Instance;
        if (manager != null) manager.Register_Update(this);
        else Invoke(Loop_Check_Register, 0.125f);
    }
}
