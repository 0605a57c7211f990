namespace Playhouse.Game.World;

/// <summary>A corner or junction of the town's roads, with the points a car may drive to next.</summary>
public sealed class RoadPoint : Component
{
    public readonly record struct NextPoint(RoadPoint roadPoint, Type_Direction direction);

    public readonly List<NextPoint> nextPoints = new();

    public int Index => Node.InstanceId;
}
