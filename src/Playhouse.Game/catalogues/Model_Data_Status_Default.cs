using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>The default state of one switchable object.</summary>
public sealed class Model_Data_Status_Default
{
    public Model_Key_Object m_Model_Key_Object;
    public Status_Object m_Status_Object;
}
