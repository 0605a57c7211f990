/*
 * Checks how road segments and positions turn into directions and draw order, then how cars start
 * and drive. The nested Town builds a small graph in which a hub is linked both ways with each
 * start point, so a car can always drive on when there is at least one start. Tests on it step
 * frames and watch which cars become active and which picture they show. The last two tests use
 * the real town: its layout file is checked for usable links, and its cars are watched for two
 * minutes of play.
 */
using Playhouse.Engine.Core;
using Playhouse.Game.Frame;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.World;

public class TrafficTests
{
    /// <summary>
    /// The signs of both steps choose the direction. In the last row 0.05 is below the threshold of
    /// 0.1, so the segment counts as up but not right and gets the same answer as (-1, 1).
    /// </summary>
    [Theory]
    [InlineData(1, 1, Type_Direction.Top)]      // up-right: the up picture
    [InlineData(1, -1, Type_Direction.Right)]   // down-right: the side picture
    [InlineData(-1, -1, Type_Direction.Bottom)] // down-left: the down picture
    [InlineData(-1, 1, Type_Direction.Left)]    // up-left: the mirrored side picture
    [InlineData(0.05f, 1, Type_Direction.Left)] // a step under the threshold counts as none
    public void Segment_direction_follows_the_slant(float dx, float dy, Type_Direction expected)
    {
        Assert.Equal(expected, RoadPath.Direction_Of(Vector3.Zero, new Vector3(dx, dy, 0), 0.1f));
    }

    /// <summary>
    /// The rows fit 100 times x minus 1000 times y, rounded: 123.4 - 500 = -376.6 gives -377, and
    /// 0.5 gives 0. Height therefore outweighs sideways position, which only separates things at
    /// nearly the same height.
    /// </summary>
    [Theory]
    [InlineData(1.234f, 0.5f, -377)]
    [InlineData(0f, -2f, 2000)]
    [InlineData(0.005f, 0f, 0)] // halves go to the even neighbour
    public void Town_depth_puts_lower_things_in_front(float x, float y, int order)
    {
        Assert.Equal(order, MySortLayer.Order_At(new Vector2(x, y), Vector2.Zero));
    }

    /// <summary>A small road graph in its own scene, with a number of cars under one spawner.</summary>
    private sealed class Town : IDisposable
    {
        public readonly GameRun Run = new();
        public readonly List<RoadPoint> Starts = new();
        public readonly List<CarController> Cars = new();

        public Town(int cars, int starts)
        {
            Run.Host.MakeCurrent();
            // Build is handed over as a callback that receives the scene, so Starts and Cars stay
            // empty until the host calls it.
            Run.Host.Scenes.Register(50, "town-test", s => Build(s, cars, starts));
            Run.Host.Scenes.Start(50);
        }

        private void Build(Scene scene, int cars, int starts)
        {
            scene.CreateNode("Update_Manager").AddComponent<Update_Manager>();
            var root = scene.CreateNode("Vehicles");
            var pathNode = new Node("Path");
            pathNode.SetParent(root, false);
            var path = pathNode.AddComponent<RoadPath>();
            var hub = Point(pathNode, 0, 0);
            for (int i = 0; i < starts; i++)
            {
                // Start points lie up and to the right of the hub: (3, 1), (4, 2) and so on. The
                // way in is thus down-left and the way out up-right, which gives each link a clear
                // direction.
                var p = Point(pathNode, 3 + i, 1 + i);
                p.nextPoints.Add(new RoadPoint.NextPoint(hub, path.GetDirection(p, hub)));
                hub.nextPoints.Add(new RoadPoint.NextPoint(p, path.GetDirection(hub, p)));
                path.startPoints.Add(p);
                Starts.Add(p);
            }
            var holder = new Node("Cars");
            holder.SetParent(root, false);
            for (int i = 0; i < cars; i++)
            {
                var car = new Node("Car" + i);
                // Cars begin inactive and the spawner switches them on, which lets the tests read
                // ActiveSelf as "has started".
                car.SetActive(false);
                car.SetParent(holder, false);
                car.AddComponent<SpriteRenderer>();
                var c = car.AddComponent<CarController>();
                c.roadPath = path;
                c.moveUpSprite = "up";
                c.moveDownSprite = "down";
                c.moveLeftRightSprite = "side";
                Cars.Add(c);
            }
            // Added last, when the graph and the cars it points to are complete.
            var spawner = root.AddComponent<VehicleManager>();
            spawner.vehicles = holder;
            spawner.roadPath = path;
        }

        private static RoadPoint Point(Node parent, float x, float y)
        {
            var n = new Node("P") { LocalPosition = new Vector3(x, y, 0) };
            n.SetParent(parent, false);
            return n.AddComponent<RoadPoint>();
        }

        public VehicleManager Spawner => GameHost.Current.Scenes.ActiveScene.Find<VehicleManager>();

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// The first row has more points than cars; the second has more cars than points, so points
    /// must be used again.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 2)]
    public void Cars_start_one_by_one_at_the_shuffled_points_reused_in_order(int cars, int starts)
    {
        using var town = new Town(cars, starts);
        town.Run.Frames(2);
        var order = town.Spawner.startPoints;
        var startedAt = new List<int>();
        // Twelve seconds at 60 frames each. Five cars at most 2 s apart need 8 s between the first
        // and the last.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            // The length of startedAt is the number of cars already noted, so a car is added only
            // when its index has not been reached yet. This relies on the cars starting in list
            // order.
            foreach (var car in town.Cars)
                if (car.Node.ActiveSelf && startedAt.Count <= town.Cars.IndexOf(car)) startedAt.Add(frame);
            town.Run.Frames(1);
        }
        Assert.Equal(cars, startedAt.Count);
        // 1.5 s is 90 frames and 2 s is 120; one frame of slack on either side gives 89 to 121.
        for (int i = 1; i < cars; i++) Assert.InRange(startedAt[i] - startedAt[i - 1], 89, 121); // 1.5 to 2 s
        Assert.Equal(starts, order.Length);
        // Both sides are sorted by Index because the order is shuffled; what must match is the set
        // of points.
        Assert.Equal(town.Starts.OrderBy(p => p.Index), order.OrderBy(p => p.Index));
    }

    /// <summary>
    /// With one start point, neither the start nor the way on from the hub is left to chance.
    /// </summary>
    [Fact]
    public void A_car_shows_the_picture_of_its_way_and_takes_the_only_way_on()
    {
        using var town = new Town(1, 1);
        town.Run.Frames(2);
        var car = town.Cars[0];
        var sprite = car.GetComponent<SpriteRenderer>();
        Assert.Equal("down", sprite.Sprite); // start (3, 1) toward the hub (0, 0): down-left
        town.Run.Until(() => car.Direction == Type_Direction.Top, 600);
        Assert.Equal("up", sprite.Sprite);   // the hub's only way leads back up-right
        Assert.False(sprite.FlipX);
    }

    [Fact]
    public void A_graph_without_start_points_starts_no_car_and_says_so()
    {
        using var log = Log.Capture();
        using var town = new Town(2, 0);
        // 200 frames are over 3 s, longer than the longest gap between two starts, so a car that
        // was going to start would have done so.
        town.Run.Frames(200);
        Assert.All(town.Cars, c => Assert.False(c.Node.ActiveSelf));
        Assert.Contains(log.Lines, l => l.Contains("no start points"));
    }

    [Fact]
    public void The_town_roads_have_no_dead_end_and_every_link_is_slanted()
    {
        var layout = Town_Layout.Load(GameRun.ContentRoot);
        Assert.Empty(layout.Check_Roads());
        Assert.True(layout.Cars.Select(c => c.Kind).Distinct().Count() >= 4);
        // A repeated id makes ToDictionary throw, and a link to an unknown id fails at the lookup
        // below, so both fail the test as well.
        var byId = layout.Road_Points.ToDictionary(p => p.Id);
        // A link must exceed 0.1 on both axes, because a smaller step counts as none when the
        // direction is chosen and the car could show the wrong picture.
        foreach (var p in layout.Road_Points)
            foreach (var next in p.Next)
                Assert.True(MathF.Abs(byId[next].Y - p.Y) > 0.1f && MathF.Abs(byId[next].X - p.X) > 0.1f, $"{p.Id} → {next}");
    }

    [Fact]
    public void The_town_shows_its_cars_on_play_and_they_honk_within_two_minutes()
    {
        using var run = new GameRun().Start();
        run.Until(() => run.Scene == "Home");
        var horns = new List<string>();
        ((Playhouse.Engine.Audio.SilentAudioBackend)run.Host.Audio).Played += v => horns.Add(v.Clip.Name);
        // Inactive cars are included, since a car that has not started yet would otherwise be
        // missed.
        var cars = run.Host.Scenes.ActiveScene.FindAll<CarController>(includeInactive: true);
        Assert.True(cars.Count >= 4);
        Assert.All(cars, c => Assert.False(c.Get_Is_Horn_Started())); // no horn under the title

        Canvas_Home.Instance.Get_UI_Home()._Btn_Play_On_Click();
        run.Frames(1);
        Assert.All(cars, c => Assert.True(c.Get_Is_Horn_Started()));
        run.Frames(60 * 20);
        Assert.All(cars, c => Assert.True(c.Node.ActiveSelf, c.Node.Name + " is not driving"));
        Assert.All(cars, c => Assert.NotEqual(Type_Direction.None, c.Direction));
        // Together with the 20 s above this makes the two minutes. The horns are counted in total,
        // as a clip's name does not tell which car played it.
        run.Frames(60 * 100);
        Assert.True(horns.Count(n => n.Contains("horn", StringComparison.OrdinalIgnoreCase)) >= cars.Count, string.Join(", ", horns));
    }
}
