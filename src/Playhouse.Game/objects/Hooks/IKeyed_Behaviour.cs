namespace Playhouse.Game.Objects;

/// <summary>
/// A behaviour that only needs to know its object's key once the object has loaded (food, water
/// fillers). The room object hands the key to every one of them beside it.
/// </summary>
public interface IKeyed_Behaviour
{
    void Set_Key(Model_Key_Object key);
}
