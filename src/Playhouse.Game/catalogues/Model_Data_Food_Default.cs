using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>The default food state of one kind of food.</summary>
public sealed class Model_Data_Food_Default
{
    public Model_Key_Object m_Model_Key_Object;
    public bool m_Is_In_Box;
    public Status_Food m_Status_Food;
}
