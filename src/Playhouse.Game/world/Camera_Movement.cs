using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.World;

/// <summary>
/// The room camera: a drag on empty space pans it (the world point first touched stays under the
/// finger), a quick swipe glides on after the release, a character carried into a screen-edge zone
/// scrolls it, the character tray shifts it down, and the view never leaves the room's backdrop. Each
/// floor keeps its own horizontal scroll across visits.
/// <para>
/// Frame: <see cref="Update"/> runs the pan step, then the auto-scroll's stop check. The drag-and-drop
/// controller switches panning on (a press that picks nothing) and off (every release).
/// </para>
/// </summary>
public sealed class Camera_Movement : Component, DragDrop.ICamera_Movement
{
    public enum CameraSlideDirection
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    public const float m_TimeCheckSpeedStep = 0.1f;
    public const float Max_Slide_Speed = 30f;
    public const float Min_Slide_Speed = 10f;
    /// <summary>How far the edge auto-scroll aims: well beyond any room, it is stopped at the map's edge.</summary>
    public const float Auto_Scroll_Reach = 500f;

    public Camera cam;
    public SpriteRenderer map_Renderer;
    public Vector2 m_Min_Map;
    public Vector2 m_Max_Map;
    public float m_Speed_Move = 10f;
    public Vector3 drag_Origin;
    public Type_Direction m_Type_Direction = Type_Direction.None;
    public float m_Time_Start_Drag;
    public Vector3 lastDragCameraPosition;
    public Vector3 difference;
    public bool m_Is_Moving;
    public bool m_Is_Auto_Moving;
    public CameraSlideDirection m_CameraSlideDirection;
    public float m_CurrentSlidingSpeed;
    public float m_TimeStartCheckSpeed;
    public float cam_Height;
    public float cam_Width;
    public Tween m_Tween_Moving;
    public Tween m_Tween_Move_Y_Cam;
    public Tween m_Tween_Move_Y_Bound;
    public Tween slideTween;

    /// <summary>The house and floor whose scroll this camera keeps.</summary>
    public Type_House_In_Town m_House = Type_House_In_Town.House_Normal;
    public Type_Floor m_Floor = Type_Floor.Floor_1;
    /// <summary>Where the camera starts when the floor has no stored scroll yet.</summary>
    public float m_Start_X;

    /// <summary>The room screen's left and right screen-edge markers (world x), when the room has them.</summary>
    public Func<float> m_Get_Pos_X_Left_Screen;
    public Func<float> m_Get_Pos_X_Right_Screen;

    protected override void Awake()
    {
        cam ??= GetComponent<Camera>();
        if (map_Renderer != null) Update_Bound_Camera();
    }

    protected override void Start()
    {
        if (map_Renderer != null) Update_Bound_Camera();
        float x = m_Start_X;
        if (DataSaved.Has_Position_Camera(m_House, m_Floor))
        {
            var stored = DataSaved.Get_Position_Camera(m_House, m_Floor).X;
            // A scroll this room cannot show (damaged, or from a wider room of an older build) opens the start view.
            if (float.IsFinite(stored) && MathF.Abs(Clamp_Camera(new Vector3(stored, 0f, 0f)).X - stored) < 0.01f) x = stored;
            else Log.Warning($"======> Camera_Movement : stored x {stored} of {m_House} {m_Floor} is outside the room; the room's start view is used");
        }
        var p = Node.Position;
        Node.Position = Clamp_Camera(new Vector3(x, 0f, p.Z));
    }

    protected override void OnDisable()
    {
        m_Tween_Move_Y_Cam?.Kill();
        m_Tween_Move_Y_Bound?.Kill();
        m_Tween_Moving?.Kill();
        slideTween?.Kill();
        // The floor this camera belongs to, not the stored current floor: the stairs have already written
        // the destination floor by the time this room goes away.
        DataSaved.Set_Position_Camera(m_House, m_Floor, Node.Position);
    }

    public void Set_Is_Moving(bool is_Moving)
    {
        m_Is_Moving = is_Moving;
        // A press that has just been handed to the camera pans from where the finger is now.
        if (is_Moving && cam != null) drag_Origin = World_Under_Pointer();
    }

    public void Set_Map_Renderer(SpriteRenderer sprite)
    {
        map_Renderer = sprite;
        Update_Bound_Camera();
    }

    public void Update_Bound_Camera()
    {
        if (map_Renderer == null) return;
        var bounds = map_Renderer.Bounds;
        m_Min_Map = new Vector2(bounds.Min.X, bounds.Min.Y);
        m_Max_Map = new Vector2(bounds.Max.X, bounds.Max.Y);
    }

    public Vector3 Clamp_Camera(Vector3 position)
    {
        if (cam == null) return position;
        cam_Height = cam.OrthographicSize;
        cam_Width = cam.HalfWidth;
        if (m_Max_Map.X - m_Min_Map.X <= 0f)
        {
            // No backdrop: the room's own left and right edges still hold the view.
            var manager = Data_Manager.Instance;
            if (manager == null) return position;
            float min = manager.Get_Min_X_Room(), max = manager.Get_Max_X_Room();
            if (float.IsFinite(min) && float.IsFinite(max)) position.X = Clamp_Axis(position.X, min + cam_Width, max - cam_Width);
            return position;
        }
        position.X = Clamp_Axis(position.X, m_Min_Map.X + cam_Width, m_Max_Map.X - cam_Width);
        position.Y = Clamp_Axis(position.Y, m_Min_Map.Y + cam_Height, m_Max_Map.Y - cam_Height);
        return position;
    }

    // A map smaller than the view keeps the view centred on it.
    private static float Clamp_Axis(float v, float min, float max) => min > max ? (min + max) / 2 : Math.Clamp(v, min, max);

    public override int UpdateOrder => Frame_Order.Room_Camera;

    protected override void Update()
    {
        Pan_Camera();
        if (m_Is_Auto_Moving) Check_Auto_Moving_End();
    }

    public void Pan_Camera()
    {
        var pointer = Host.Pointer;
        if (pointer.TouchCount > 1 || Host.UI.IsPointerOverUI()) return;
        if (pointer.GetButtonDown(0))
        {
            slideTween?.Kill();
            drag_Origin = World_Under_Pointer();
            m_CurrentSlidingSpeed = 0f;
            m_Time_Start_Drag = Time.Time;
            lastDragCameraPosition = Node.Position;
            m_TimeStartCheckSpeed = Time.Time;
        }
        if (!pointer.GetButton(0) || !m_Is_Moving) return;

        if (Time.Time - m_TimeStartCheckSpeed > m_TimeCheckSpeedStep)
        {
            var now = Node.Position;
            m_CurrentSlidingSpeed = Vector3.Distance(now, lastDragCameraPosition) / m_TimeCheckSpeedStep;
            m_CameraSlideDirection = now.X > lastDragCameraPosition.X ? CameraSlideDirection.Left : CameraSlideDirection.Right;
            m_TimeStartCheckSpeed = Time.Time;
            lastDragCameraPosition = now;
        }
        var under = World_Under_Pointer();
        difference = new Vector3(drag_Origin.X - under.X, drag_Origin.Y - under.Y, 0f);
        Node.Position = Clamp_Camera(Node.Position + difference);
    }

    private Vector3 World_Under_Pointer() => cam != null ? cam.ScreenToWorld(Host.Pointer.Position) : Vector3.Zero;

    public void On_Mouse_Button_Up()
    {
        m_Is_Moving = false;
        m_CurrentSlidingSpeed = Math.Clamp(m_CurrentSlidingSpeed, 0f, Max_Slide_Speed);
        if (m_CurrentSlidingSpeed > Min_Slide_Speed) SlideCamera();
        else m_CameraSlideDirection = CameraSlideDirection.None;
    }

    public void SlideCamera()
    {
        slideTween?.Kill();
        float speed = m_CurrentSlidingSpeed;
        float duration = Math.Clamp(speed / 50f, 0.5f, 1f);
        slideTween = Host.Tweens.To(() => m_CurrentSlidingSpeed, UpdateSlideCamera, 0f, duration)
            .SetEase(Ease.OutCirc)
            .SetTarget(Node)
            .OnComplete(() => m_CurrentSlidingSpeed = 0f);
    }

    public void UpdateSlideCamera(float speed)
    {
        m_CurrentSlidingSpeed = speed;
        float step = speed * Time.DeltaTime;
        var p = Node.Position;
        switch (m_CameraSlideDirection)
        {
            case CameraSlideDirection.Left:
                p.X += step;
                break;
            case CameraSlideDirection.Right:
                p.X -= step;
                break;
            default:
                return;
        }
        Node.Position = Clamp_Camera(p);
    }

    public void Move_Cam(float pos_Y, Action OnMoveEnd)
    {
        m_Tween_Move_Y_Cam?.Kill();
        m_Tween_Move_Y_Bound?.Kill();
        if (map_Renderer != null) m_Tween_Move_Y_Bound = map_Renderer.Node.LocalMoveY(pos_Y, 0.5f).SetEase(Ease.Linear);
        m_Tween_Move_Y_Cam = Node.LocalMoveY(pos_Y, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            Update_Bound_Camera();
            OnMoveEnd?.Invoke();
        });
    }

    public void Set_Auto_Moving(Type_Direction direction)
    {
        m_Tween_Moving?.Kill();
        m_Type_Direction = direction;
        m_Is_Auto_Moving = true;
        float x = Node.Position.X;
        float target = direction == Type_Direction.Right ? Auto_Scroll_Reach : -Auto_Scroll_Reach;
        float duration = MathF.Abs(target - x) / Math.Max(0.01f, m_Speed_Move);
        m_Tween_Moving = Node.MoveX(target, duration).SetEase(Ease.Linear);
    }

    public void Stop_Moving()
    {
        m_Is_Auto_Moving = false;
        m_Tween_Moving?.Kill();
        m_Tween_Moving = null;
    }

    // The scroll ends where the room does: at the screen-edge markers when the room screen has them,
    // otherwise at the view's own edge.
    private void Check_Auto_Moving_End()
    {
        float left = m_Get_Pos_X_Left_Screen?.Invoke() ?? Node.Position.X - (cam?.HalfWidth ?? 0f);
        float right = m_Get_Pos_X_Right_Screen?.Invoke() ?? Node.Position.X + (cam?.HalfWidth ?? 0f);
        bool end = m_Type_Direction == Type_Direction.Right ? right > m_Max_Map.X : left < m_Min_Map.X;
        if (!end) return;
        Stop_Moving();
        Node.Position = Clamp_Camera(Node.Position);
    }
}
