using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>
/// Taps on the town's houses: a house is entered only when the press and the release both land on it
/// (a swipe that starts on one house and ends elsewhere enters nothing), never through a button.
/// </summary>
public sealed class Home_Input : Component
{
    public int houseLayer = LayerMask.Of(World_Physics_Layers.Town_House);
    public Camera m_Camera;
    public RaycastHit2D hit;
    public CityHouseBase clickingHouse;

    public override int UpdateOrder => Frame_Order.Town_Input;

    protected override void Update()
    {
        var pointer = Host.Pointer;
        if (pointer.GetButtonDown(0) && !Host.UI.IsPointerOverUI())
        {
            clickingHouse = House_Under_Pointer();
        }
        if (pointer.GetButtonUp(0) && !Host.UI.IsPointerOverUI())
        {
            var house = House_Under_Pointer();
            if (house != null && house == clickingHouse)
            {
                clickingHouse = null;
                house.OnClickHouseButton();
            }
        }
    }

    private CityHouseBase House_Under_Pointer()
    {
        var camera = m_Camera ?? Camera.Main;
        if (camera == null) return null;
        var world = camera.ScreenToWorld(Host.Pointer.Position);
        hit = Host.Physics.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, 10f, houseLayer);
        return hit.Collider?.Node?.GetComponentInParent<CityHouseBase>();
    }
}
