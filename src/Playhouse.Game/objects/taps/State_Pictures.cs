namespace Playhouse.Game.Objects;

/// <summary>The picture of an object in a state, from the table of the floor the player is on.</summary>
public static class State_Pictures
{
    public static string Get_Sprite(Model_Key_Object key, int id_Status, int index)
    {
        var manager = Data_Manager.Instance;
        if (manager == null || key == null) return null;
        bool upstairs = DataSaved.Get_Current_Floor_Of_House(Type_House_In_Town.House_Normal) == Type_Floor.Floor_2;
        return upstairs
            ? manager.Get_Data_Sprite_Room_Normal_F2()?.Get_Sprite(key, id_Status, index)
            : manager.Get_Data_Sprite_Room_Normal_F1()?.Get_Sprite(key, id_Status, index);
    }
}
