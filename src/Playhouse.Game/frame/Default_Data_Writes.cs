namespace Playhouse.Game.Frame;

/// <summary>
/// The store writes of the designer's default assets: every default record, food state and object state
/// that is not stored yet (or every one, when forced), and the single-object resets.
/// </summary>
public static class Default_Data_Writes
{
    /// <summary>Writes the default objects of one house; built-in characters placed by default join their house.</summary>
    public static void Save_Data_Default(this Data_Config_Object_Default config, bool force)
    {
        foreach (var record in config.m_All_Data_Default)
        {
            if (record == null) continue;
            var key = record.Get_Model_Key_Object();
            if (!force && DataSaved_Object.Check_Contain_Key(key)) continue;
            Utils.Save_Model_Tile_Object(key, record.Clone());
            if (record.m_Type_Object == Type_Object.Character_Default)
            {
                var parentKind = record.m_Type_Object_Parent?.m_Type_Object ?? Type_Object.None;
                DataSaved_Skin_Character.Add_Skin_Character_To_House(
                    Utils.Get_Type_House_In_Town(parentKind), Type_Character.Default, (Type_Skin_Player)(int)record.m_Type_Sub_Object);
            }
        }
    }

    public static void Save_Data(this Data_Config_Food_Default foods, bool force)
    {
        Log.Info("=====> Data_Config_Food_Default : Save_Data");
        foreach (var entry in foods.m_Data_Config_Food)
        {
            if (entry?.m_Model_Key_Object == null) continue;
            var first = new Model_Key_Object(entry.m_Model_Key_Object.m_Type_Object, entry.m_Model_Key_Object.m_Type_Sub_Object, 0);
            if (!force && DataSaved_Object.Check_Contain_Key_Status_Food(first)) continue;
            foreach (var key in Data_Config_Food_Default.Get_All_Key_Save_Data(entry))
            {
                DataSaved_Object.Set_Food_Is_In_Box(key, entry.m_Is_In_Box);
                DataSaved_Object.Set_Status_Food(key, entry.m_Status_Food);
            }
        }
    }

    /// <summary>Food state from the entry with exactly this key.</summary>
    public static void Reset_Data_Config_Food_Default(this Data_Config_Food_Default foods, Model_Key_Object key)
    {
        var entry = foods.Get_Data_Food_Default(key);
        if (entry == null) return;
        DataSaved_Object.Set_Food_Is_In_Box(key, entry.m_Is_In_Box);
        DataSaved_Object.Set_Status_Food(key, entry.m_Status_Food);
    }

    /// <summary>Food state from the first entry of the same kind.</summary>
    public static void Reset_Data_To_Default(this Data_Config_Food_Default foods, Model_Key_Object key)
    {
        var entry = foods.Get_Data_Food_Default_Same_Type(key);
        if (entry == null) return;
        DataSaved_Object.Set_Food_Is_In_Box(key, entry.m_Is_In_Box);
        DataSaved_Object.Set_Status_Food(key, entry.m_Status_Food);
    }

    public static void Save_Data(this Data_Config_Status_Default states, bool force)
    {
        foreach (var entry in states.m_Data_Status_Defaults)
        {
            if (entry?.m_Model_Key_Object == null) continue;
            if (!force && DataSaved_Object.Check_Contain_Key_Status_Object(entry.m_Model_Key_Object)) continue;
            DataSaved_Object.Set_Status_Object(entry.m_Model_Key_Object, entry.m_Status_Object);
        }
        foreach (var plant in states.m_All_Plant_Tree)
        {
            if (plant == null) continue;
            if (!force && DataSaved_Object.Check_Contain_Key_Step_Plant_Tree(plant)) continue;
            DataSaved_Object.Set_Step_Plant_Tree(plant, Step_Plant_Tree.None);
        }
    }

    /// <summary>On/off state from the first entry of the same kind.</summary>
    public static void Reset_Data_To_Default(this Data_Config_Status_Default states, Model_Key_Object key)
    {
        var entry = states.Get_Data_Status_Default_Same_Type(key);
        if (entry == null) return;
        DataSaved_Object.Set_Status_Object(key, entry.m_Status_Object);
    }
}
