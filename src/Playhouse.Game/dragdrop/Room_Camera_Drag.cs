using Playhouse.Engine.Rendering;

namespace Playhouse.Game.DragDrop;

/// <summary>
/// A plain pan of the room camera: while the controller has it panning, the world point first touched
/// stays under the finger, and the view never leaves the room's left and right edges. Sits on the
/// camera's node. (No glide, no edge scroll: the room camera proper brings those.)
/// </summary>
public sealed class Room_Camera_Drag : Component, ICamera_Movement
{
    private Camera _camera;
    private bool _isMoving;
    private Vector3 _dragOrigin;

    public bool m_Is_Moving => _isMoving;

    protected override void Awake() => _camera = GetComponent<Camera>();

    public void Set_Is_Moving(bool is_Moving)
    {
        _isMoving = is_Moving && _camera != null;
        if (_isMoving) _dragOrigin = _camera.ScreenToWorld(Host.Pointer.Position);
    }

    public void On_Mouse_Button_Up() => _isMoving = false;

    public void Stop_Moving()
    {
    }

    protected override void LateUpdate()
    {
        if (!_isMoving || _camera == null) return;
        if (!Host.Pointer.IsDown)
        {
            _isMoving = false;
            return;
        }
        var now = _camera.ScreenToWorld(Host.Pointer.Position);
        var position = Node.Position;
        Node.Position = Clamp_Camera(new Vector3(position.X + _dragOrigin.X - now.X, position.Y, position.Z));
    }

    /// <summary>The view stays within the room's left and right edges (centred when the room is narrower).</summary>
    public Vector3 Clamp_Camera(Vector3 position)
    {
        var manager = Data_Manager.Instance;
        if (manager == null || _camera == null) return position;
        float min = manager.Get_Min_X_Room(), max = manager.Get_Max_X_Room();
        if (!float.IsFinite(min) || !float.IsFinite(max)) return position;
        float half = _camera.HalfWidth;
        position.X = max - min <= 2 * half ? (min + max) / 2 : Math.Clamp(position.X, min + half, max - half);
        return position;
    }
}
