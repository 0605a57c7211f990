using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>
/// One car of the town: it drives from road point to road point for ever, taking a random way at each
/// one, at a speed drawn afresh for every segment, showing the picture of the way it is heading, and
/// honks now and then once its horn has been started.
/// </summary>
public sealed class CarController : Base_Update
{
    public const float Horn_Min_Seconds = 30f;
    public const float Horn_Max_Seconds = 120f;

    public RoadPath roadPath;
    public readonly List<RoadPoint> currentNextPoints = new();
    public RoadPoint prevRoadPoint;
    public SpriteRenderer spriteRenderer;
    public MySortLayer mySortLayer;
    public string moveUpSprite;
    public string moveDownSprite;
    public string moveLeftRightSprite;
    public float moveSpeedMin = 2f;
    public float moveSpeedMax = 3f;
    public AudioSource m_AudioSource;
    public readonly List<AudioClip> hornSoundClips = new();

    private RoadPoint _from;
    private RoadPoint _target;
    private float _speed;
    private bool _hornStarted;

    public RoadPoint Target => _target;
    public Type_Direction Direction { get; private set; } = Type_Direction.None;
    public float Speed => _speed;

    protected override void Awake()
    {
        base.Awake();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        mySortLayer ??= GetComponent<MySortLayer>();
        m_AudioSource ??= GetComponent<AudioSource>();
    }

    public void SetStart(RoadPoint point)
    {
        if (point == null) return;
        var p = point.Node.Position;
        Node.Position = new Vector3(p.X, p.Y, Node.Position.Z);
        prevRoadPoint = null;
        Drive_From(point);
    }

    /// <summary>A random one of the point's next points (the way back too) and the direction of that link.</summary>
    public RoadPoint GetNextRoadPoint(RoadPoint fromPoint, out Type_Direction direction)
    {
        direction = Type_Direction.Right;
        currentNextPoints.Clear();
        foreach (var next in fromPoint.nextPoints)
            if (next.roadPoint != null) currentNextPoints.Add(next.roadPoint);
        if (currentNextPoints.Count == 0) return null;
        var chosen = currentNextPoints[Host.Random.Range(0, currentNextPoints.Count)];
        foreach (var next in fromPoint.nextPoints)
        {
            if (next.roadPoint != null && next.roadPoint.Index == chosen.Index)
            {
                direction = next.direction;
                break;
            }
        }
        return chosen;
    }

    private void Drive_From(RoadPoint from)
    {
        _from = from;
        // A dead end (a broken graph) parks the car rather than spinning on the spot.
        _target = GetNextRoadPoint(from, out var direction);
        if (_target == null) return;
        Direction = direction;
        Show(direction);
        _speed = Host.Random.Range(moveSpeedMin, moveSpeedMax);
    }

    private void Show(Type_Direction direction)
    {
        if (spriteRenderer == null) return;
        switch (direction)
        {
            case Type_Direction.Left:
                spriteRenderer.Sprite = moveLeftRightSprite;
                spriteRenderer.FlipX = true;
                break;
            case Type_Direction.Right:
                spriteRenderer.Sprite = moveLeftRightSprite;
                spriteRenderer.FlipX = false;
                break;
            case Type_Direction.Top:
                spriteRenderer.Sprite = moveUpSprite;
                spriteRenderer.FlipX = false;
                break;
            default:
                spriteRenderer.Sprite = moveDownSprite;
                spriteRenderer.FlipX = false;
                break;
        }
    }

    public override void Loop_Update()
    {
        if (!IsActiveAndEnabled || _target == null) return;
        var p = Node.Position;
        var goal = _target.Node.Position;
        var to = new Vector2(goal.X - p.X, goal.Y - p.Y);
        float left = to.Length();
        float step = Math.Max(0f, _speed) * Time.DeltaTime;
        if (step >= left)
        {
            Node.Position = new Vector3(goal.X, goal.Y, p.Z);
            var reached = _target;
            prevRoadPoint = _from;
            Drive_From(reached);
        }
        else
        {
            var move = to / left * step;
            Node.Position = new Vector3(p.X + move.X, p.Y + move.Y, p.Z);
        }
        mySortLayer?.UpdateSortLayer();
    }

    /// <summary>Starts the horn: a honk after 30 to 120 s, and so on for as long as the car lives.</summary>
    public void PlayNextCarHorn()
    {
        _hornStarted = true;
        CancelInvoke(Honk);
        Invoke(Honk, Host.Random.Range(Horn_Min_Seconds, Horn_Max_Seconds));
    }

    public bool Get_Is_Horn_Started() => _hornStarted;

    private void Honk()
    {
        if (Node.ActiveInHierarchy && hornSoundClips.Count > 0 && m_AudioSource != null && DataSaved.Get_Status_Sound())
        {
            var clip = hornSoundClips[Host.Random.Range(0, hornSoundClips.Count)];
            m_AudioSource.PlayOneShot(clip);
        }
        PlayNextCarHorn();
    }
}
