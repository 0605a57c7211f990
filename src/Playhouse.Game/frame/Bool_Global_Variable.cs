namespace Playhouse.Game.Frame;

/// <summary>An observable shared flag. Every assignment notifies, also when the value did not change.</summary>
public sealed class Bool_Global_Variable
{
    public bool m_InitialValue;
    private bool m_Value;

    // Designer notes; nothing reads them.
    public string m_List_Notify = "";
    public string m_List_Listener = "";
    public bool m_EnableDebugging;

    public Bool_Global_Variable(bool initialValue = false)
    {
        m_InitialValue = initialValue;
        m_Value = initialValue;
    }

    public event Action OnValueChanged;

    public bool Value
    {
        get => m_Value;
        set
        {
            m_Value = value;
            OnValueChanged?.Invoke();
        }
    }

    /// <summary>Back to the initial value without notifying (what the editor does when it reloads the asset).</summary>
    public void ResetToInitial() => m_Value = m_InitialValue;
}
