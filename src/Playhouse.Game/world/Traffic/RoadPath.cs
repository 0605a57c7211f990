namespace Playhouse.Game.World;

/// <summary>
/// The town's road graph: its points (children of this node), the points where cars may be put, and the
/// screen direction of each link, which decides the picture a car shows on it.
/// </summary>
public sealed class RoadPath : Component
{
    public readonly record struct PointReference(RoadPoint startPoint, RoadPoint endPoint);

    public readonly List<RoadPoint> allRoadPoints = new();
    public readonly List<RoadPoint> startPoints = new();
    public float minDistanceCheck = 0.1f;

    public RoadPoint GetStartPoint() => startPoints.Count == 0 ? null : startPoints[Host.Random.Range(0, startPoints.Count)];

    public int GetStartPointCount() => startPoints.Count;

    public RoadPoint GetStartPoint(int index) => index >= 0 && index < startPoints.Count ? startPoints[index] : null;

    /// <summary>
    /// Right-and-up is <c>Top</c>, right-and-down <c>Right</c>, left-and-down <c>Bottom</c>, left-and-up
    /// <c>Left</c>; a step shorter than <see cref="minDistanceCheck"/> on an axis counts as none.
    /// </summary>
    public Type_Direction GetDirection(RoadPoint startPoint, RoadPoint endPoint) =>
        Direction_Of(startPoint.Node.Position, endPoint.Node.Position, minDistanceCheck);

    public static Type_Direction Direction_Of(Vector3 a, Vector3 b, float d)
    {
        if (b.X - a.X > d) return b.Y - a.Y > d ? Type_Direction.Top : Type_Direction.Right;
        return a.Y - b.Y > d ? Type_Direction.Bottom : Type_Direction.Left;
    }

    // ----- authoring: preparing a graph once, never called in play --------------------------------------

    public void GetAllRoadPoint()
    {
        allRoadPoints.Clear();
        Collect(Node);
    }

    private void Collect(Node node)
    {
        foreach (var child in node.Children)
        {
            var point = child.GetComponent<RoadPoint>();
            if (point != null) allRoadPoints.Add(point);
            Collect(child);
        }
    }

    public void AutoSetDirection()
    {
        foreach (var point in allRoadPoints)
        {
            for (int i = 0; i < point.nextPoints.Count; i++)
            {
                var next = point.nextPoints[i];
                if (next.roadPoint == null) continue;
                point.nextPoints[i] = next with { direction = GetDirection(point, next.roadPoint) };
            }
        }
    }

    /// <summary>Makes every link two-way, each road segment listed once per end.</summary>
    public void NormalizePointReference()
    {
        var gathered = new List<PointReference>();
        var kept = new List<PointReference>();
        foreach (var point in allRoadPoints)
        {
            foreach (var next in point.nextPoints)
            {
                if (next.roadPoint == null) continue;
                var reference = new PointReference(point, next.roadPoint);
                gathered.Add(reference);
                if (!CheckHasReference(kept, reference)) kept.Add(reference);
            }
        }
        if (kept.Count == 0) return;
        foreach (var r in gathered)
        {
            r.startPoint.nextPoints.Clear();
            r.endPoint.nextPoints.Clear();
        }
        foreach (var r in kept)
        {
            r.startPoint.nextPoints.Add(new RoadPoint.NextPoint(r.endPoint, GetDirection(r.startPoint, r.endPoint)));
            r.endPoint.nextPoints.Add(new RoadPoint.NextPoint(r.startPoint, GetDirection(r.endPoint, r.startPoint)));
        }
    }

    public static bool CheckHasReference(List<PointReference> list, PointReference reference)
    {
        foreach (var r in list)
        {
            if (ReferenceEquals(r.startPoint, reference.startPoint) && ReferenceEquals(r.endPoint, reference.endPoint)) return true;
            if (ReferenceEquals(r.startPoint, reference.endPoint) && ReferenceEquals(r.endPoint, reference.startPoint)) return true;
        }
        return false;
    }
}
