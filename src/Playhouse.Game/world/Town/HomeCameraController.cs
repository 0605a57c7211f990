using Playhouse.Engine.Input;

namespace Playhouse.Game.World;

/// <summary>
/// The town camera: a sideways swipe scrolls the wide town map within its ends (the finger moving
/// left shows more of the right). Its steps are announced so the houses can lean with the swipe.
/// </summary>
public sealed class HomeCameraController : Component
{
    public static event Action OnStartDragHomeCamera;
    public static event Action<float> OnDragHomeCamera;
    public static event Action OnEndDragHomeCamera;

    public Node targetTranform;
    public float dragSpeed = 2f;
    public float minXTargetPosition;
    public float maxXTargetPosition;
    public Vector3 newTargetPosition;

    private Action<SwipeGesture> _began, _moved, _ended;

    protected override void Awake()
    {
        targetTranform ??= Node;
        _began = _ => OnStartDragHomeCamera?.Invoke();
        _moved = Swipe_Step;
        _ended = _ => OnEndDragHomeCamera?.Invoke();
    }

    protected override void OnEnable()
    {
        Host.Swipes.SwipeBegan += _began;
        Host.Swipes.SwipeMoved += _moved;
        Host.Swipes.SwipeEnded += _ended;
    }

    protected override void OnDisable()
    {
        Host.Swipes.SwipeBegan -= _began;
        Host.Swipes.SwipeMoved -= _moved;
        Host.Swipes.SwipeEnded -= _ended;
    }

    private void Swipe_Step(SwipeGesture gesture) => Move_By(gesture.Delta.X);

    /// <summary>One swipe step of <paramref name="swipe_X"/> screen pixels.</summary>
    public void Move_By(float swipe_X)
    {
        if (targetTranform == null) return;
        var current = targetTranform.Position;
        float x = Math.Clamp(current.X - swipe_X * Time.DeltaTime * dragSpeed, minXTargetPosition, maxXTargetPosition);
        newTargetPosition = new Vector3(x, 0f, current.Z);
        OnDragHomeCamera?.Invoke(x - current.X);
        targetTranform.Position = newTargetPosition;
    }
}
