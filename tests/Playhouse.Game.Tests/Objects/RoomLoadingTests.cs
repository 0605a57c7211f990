using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;

namespace Playhouse.Game.Tests.Objects;

public class RoomLoadingTests
{
    [Fact]
    public void The_ground_floor_loads_every_default_object_and_opens()
    {
        using var room = new RoomRun().Open();

        var config = room.Manager.m_Data_Config_Object_Default_Manager.Get_Data_Default_Config(Type_House.House_Normal_Floor_1);
        Assert.Equal(config.Get_All_Object_In_House(), room.Manager.m_Total_Object_Loaded);
        foreach (var record in config.m_All_Data_Default)
            Assert.NotNull(room.Get(record.Get_Model_Key_Object().Get_String_Key_Object()));
        Assert.Same(room.Get(Type_Object.Room_Normal_F1), room.Manager.Get_Floor_Of_Room());
    }
}
