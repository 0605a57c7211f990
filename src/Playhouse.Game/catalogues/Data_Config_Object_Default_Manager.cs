using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>The default worlds of every house, indexed by <see cref="Type_House"/>.</summary>
public sealed class Data_Config_Object_Default_Manager
{
    public Data_Config_Object_Default[] m_All_Data_Default_Config = Array.Empty<Data_Config_Object_Default>();

    /// <summary>The entry at the house modulo the array length; none when there is no entry.</summary>
    public Data_Config_Object_Default Get_Data_Default_Config(Type_House type_House) =>
        CatalogueIndex.Get_Wrapped(m_All_Data_Default_Config, (int)type_House);

    /// <summary>
    /// The default record of an object, searched in the houses in order (floor 1, floor 2, modern);
    /// the first match wins.
    /// </summary>
    public Model_Tile_Object Get_Data_Default(Model_Key_Object key)
    {
        foreach (var config in m_All_Data_Default_Config)
        {
            var record = config?.Get_Data_Default(key);
            if (record is not null) return record;
        }
        return null;
    }
}
