namespace Playhouse.Game.Objects;

/// <summary>A plant grown from a pot.</summary>
public interface IPlant_Tree_Controller
{
    void Set_Key(Model_Key_Object key);

    /// <summary>The seedling being placed has been picked up: it becomes a real plant.</summary>
    void On_Move_Tree_Done();
}
