namespace Playhouse.Game.Objects;

/// <summary>
/// A plain tap with a sound of its own (a toy, a bell). With the condition set it sounds only while the
/// object holds a child of the condition's kind (a music box with its key in it).
/// </summary>
public class Base_Sound_Click : Base_Click
{
    public string m_Sound_Name;
    public bool m_Is_Using_Condition;
    public Model_Key_Object m_Key_Condition_Play_Sound;

    public Base_Object m_Base_Obj;

    protected override void Tap()
    {
        base.Tap();
        if (m_Is_Using_Condition)
        {
            m_Base_Obj ??= GetComponent<Base_Object>();
            var kind = m_Key_Condition_Play_Sound?.m_Type_Object ?? Type_Object.None;
            if (m_Base_Obj == null || !m_Base_Obj.Check_Has_Object_In_Children(kind)) return;
        }
        Object_Sound.Play(m_Sound_Name);
    }
}
