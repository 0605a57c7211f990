using Playhouse.Engine.Tweening;

namespace Playhouse.Game.World;

/// <summary>
/// Puts the town's cars on the roads one after another, 1.5 to 2 s apart, each at the next of the
/// shuffled start points (reused in the same order when there are more cars than points).
/// </summary>
public sealed class VehicleManager : Component
{
    public const float Spawn_Delay_Min = 1.5f;
    public const float Spawn_Delay_Max = 2f;

    /// <summary>The car container: its children are the cars, inactive until spawned.</summary>
    public Node vehicles;
    public RoadPath roadPath;
    public RoadPoint[] startPoints = Array.Empty<RoadPoint>();
    public int currentStartPointIndex;
    public int currentSpawnVehicleIndex;
    public Tween m_Tween_SpawnRandomVehicleLoop;

    private bool _hornsStarted;
    private bool _started;

    protected override void Start()
    {
        currentStartPointIndex = 0;
        currentSpawnVehicleIndex = 0;
        var list = new List<RoadPoint>();
        if (roadPath != null)
            for (int i = 0; i < roadPath.GetStartPointCount(); i++) list.Add(roadPath.GetStartPoint(i));
        _started = true;
        startPoints = list.ToArray();
        for (int i = startPoints.Length - 1; i >= 1; i--)
        {
            int j = Host.Random.Range(0, i + 1);
            (startPoints[i], startPoints[j]) = (startPoints[j], startPoints[i]);
        }
        if (startPoints.Length == 0)
        {
            Log.Warning("======> VehicleManager : the road graph has no start points; no car drives");
            return;
        }
        SpawnRandomVehicle();
    }

    protected override void OnEnable()
    {
        // Hidden halfway through the spawning (back to the title): the rest follow when it is shown again.
        if (_started && startPoints.Length > 0 && vehicles != null && currentSpawnVehicleIndex < vehicles.ChildCount)
            m_Tween_SpawnRandomVehicleLoop = Host.Tweens.DelayedCall(Spawn_Delay_Min, SpawnRandomVehicle).SetTarget(Node);
        // The horns start the first time the traffic is shown, and then keep their own time.
        if (_hornsStarted || vehicles == null) return;
        _hornsStarted = true;
        foreach (var child in vehicles.Children) child.GetComponent<CarController>()?.PlayNextCarHorn();
    }

    protected override void OnDisable() => m_Tween_SpawnRandomVehicleLoop?.Kill();

    public void SpawnRandomVehicle()
    {
        if (vehicles == null || currentSpawnVehicleIndex >= vehicles.ChildCount) return;
        if (currentStartPointIndex >= startPoints.Length) currentStartPointIndex = 0;
        var child = vehicles.GetChild(currentSpawnVehicleIndex++);
        var car = child.GetComponent<CarController>();
        if (car != null)
        {
            child.SetActive(true);
            car.SetStart(startPoints[currentStartPointIndex++]);
        }
        m_Tween_SpawnRandomVehicleLoop?.Kill();
        m_Tween_SpawnRandomVehicleLoop = Host.Tweens.DelayedCall(Host.Random.Range(Spawn_Delay_Min, Spawn_Delay_Max), SpawnRandomVehicle).SetTarget(Node);
    }
}
