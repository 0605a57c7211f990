namespace Playhouse.Game.Catalogues;

public sealed partial class Data_Config_Object_Default
{
    /// <summary>
    /// Writes the default record of every object of the house, parents first. Without
    /// <paramref name="force"/> an object that already has a record keeps it. A built-in character
    /// placed by the defaults also moves into the house.
    /// </summary>
    public void Save_Data_Default(bool force)
    {
        using var batch = Utils.Begin_Save_Batch();
        foreach (var record in m_All_Data_Default)
        {
            if (record == null) continue;
            var key = record.Get_Model_Key_Object();
            if (DataSaved_Object.Check_Contain_Key(key) && !force) continue;
            Utils.Save_Model_Tile_Object(key, record);
            if (record.m_Type_Object == Type_Object.Character_Default)
            {
                var house = Utils.Get_Type_House_In_Town(record.m_Type_Object_Parent?.m_Type_Object ?? Type_Object.None);
                DataSaved_Skin_Character.Add_Skin_Character_To_House(house, Type_Character.Default, (Type_Skin_Player)(int)record.m_Type_Sub_Object);
            }
        }
    }
}
