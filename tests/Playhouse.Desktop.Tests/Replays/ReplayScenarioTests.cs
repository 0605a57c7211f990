namespace Playhouse.Desktop.Tests.Replays;

/// <summary>
/// The furnished ground floor played from outside, as a child plays it: pointer gestures replayed into the
/// running program, checked through its scene and store dumps and through a restart on the same data
/// folder. Every gesture is aimed from a first run's scene dump of the same folder.
/// </summary>
public sealed class ReplayScenarioTests : IDisposable
{
    private const string Glass = "39_0_0";
    private const string Kitchen_Shelf = "98_0_0";
    private const string Dinner_Table = "112_0_0";
    private const string Flower_Vase = "104_0_0";
    private const string TV_Table = "14_0_0";
    private const string TV_Door = "134_0_0";

    private readonly HouseFolder _house = new();

    public void Dispose() => _house.Dispose();

    // ----- the roads --------------------------------------------------------------------------------------

    [Fact]
    public void The_glass_carried_from_the_kitchen_shelf_to_the_dinner_table_is_on_it_and_still_there_after_a_restart()
    {
        var look = Look(kitchen: true);
        var glass = Reachable(look.Scene, Glass);
        Assert.Equal(Kitchen_Shelf, glass.Parent);
        var table = look.Scene[Dinner_Table];
        var top = table.DropArea ?? throw new InvalidOperationException("The dinner table takes nothing.");

        var played = _house.Play(Carry(glass.Grab.Value, Hand_For(glass, Centre(top))));

        Assert.Equal(Dinner_Table, played.Store.Parent(Glass));
        Assert.Contains(Glass, played.Store.Children(Dinner_Table));
        Assert.DoesNotContain(Glass, played.Store.Children(Kitchen_Shelf));
        Assert.DoesNotContain(Glass, played.Store.Children(look.Scene.Floor.Key));

        var put = played.Scene[Glass];
        var after = _house.Play().Scene[Glass];
        Assert.Equal(Dinner_Table, after.Parent);
        var (left, right) = World_Span(look.Scene, top);
        Assert.InRange(after.World.X, left, right);
        Near(put.World, after.World, 0.01f);
        Assert.Equal((put.Layer, put.Order), (after.Layer, after.Order));
    }

    [Theory]
    [InlineData(Glass, true)]
    [InlineData(Flower_Vase, false)]
    public void A_tap_on_an_object_does_not_pick_it_up(string key, bool kitchen)
    {
        var look = Look(kitchen);
        var tapped = Reachable(look.Scene, key);
        var parent = look.Store.Parent(key);
        Assert.Equal(tapped.Parent, parent);

        var played = _house.Play(ReplayScript.Fill(ReplayScript.Load("tap.replay"), Points(("at", tapped.Grab.Value))));

        // The press did reach the object (a press on nothing pans and reports no interaction).
        Assert.Contains("[event] interact_object", played.Log);
        Assert.Equal(parent, played.Store.Parent(key));
        Assert.Equal(look.Store.Children(parent), played.Store.Children(parent));
        Assert.DoesNotContain(key, played.Store.Children(look.Scene.Floor.Key));
        // A tap may save the object again: it is the same place, to the float's last digits.
        Near(look.Store.Position(key).Value, played.Store.Position(key).Value, 0.001f);
        var after = played.Scene[key];
        Assert.Equal(parent, after.Parent);
        Near(tapped.World, after.World, 0.001f);
        Assert.Equal((tapped.Layer, tapped.Order), (after.Layer, after.Order));
    }

    [Theory]
    [InlineData(Glass, true, "left")]
    [InlineData(Flower_Vase, false, "right")]
    [InlineData(Flower_Vase, false, "below")]
    public void An_object_let_go_outside_the_room_is_sent_back_in(string key, bool kitchen, string side)
    {
        var look = Look(kitchen);
        var carried = Reachable(look.Scene, key);
        var grab = carried.Grab.Value;
        // The pointer stays on the screen; the object, held by its grab point, sticks out past the edge.
        var outside = side switch
        {
            "left" => new Vector2(1, grab.Y),
            "right" => new Vector2(1919, grab.Y),
            _ => new Vector2(grab.X, 1079),
        };
        if (side == "below") Assert.True(Hand_Offset(carried).Y > -5, "let go at the screen's bottom, the object's foot would still be in the room");

        var played = _house.Play(Carry(grab, outside));

        var parent = played.Store.Parent(key);
        Assert.False(string.IsNullOrEmpty(parent));
        Assert.Contains(key, played.Store.Children(parent));
        var back = played.Scene[key];
        var after = _house.Play().Scene[key];
        Assert.Equal(parent, after.Parent);
        Near(back.World, after.World, 0.01f);
        Assert.Equal((back.Layer, back.Order), (after.Layer, after.Order));

        var floor = look.Scene.Floor;
        var (left, right) = World_Span(look.Scene, floor.DropArea.Value);
        Assert.InRange(after.World.X, left, right);
        if (parent == floor.Key)
        {
            // Standing on the floor: within its landing band, neither below its front edge nor in the air.
            var (front, rear) = World_Band(look.Scene, floor.DropArea.Value);
            Assert.InRange(after.World.Y, front - 0.05f, rear + 0.05f);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_TV_table_door_dragged_sideways_stays_on_its_rail_and_part_of_the_table(int direction)
    {
        var look = Look(kitchen: false);
        var door = look.Scene[TV_Door];
        Assert.True(door.Door, "the TV table's cupboard door is a door");
        Assert.True(door.Draggable && door.OnScreen && door.Grab != null, "the TV table's cupboard door can be pressed in the living room");
        Assert.Equal(TV_Table, door.Parent);
        var grab = door.Grab.Value;

        // Far past either end of any rail the table could carry, and a little downwards too.
        var played = _house.Play(Carry(grab, grab + new Vector2(direction * 400, 60)));

        Assert.Equal(TV_Table, played.Store.Parent(TV_Door));
        Assert.Contains(TV_Door, played.Store.Children(TV_Table));
        Assert.DoesNotContain(TV_Door, played.Store.Children(look.Scene.Floor.Key));
        foreach (var run in new[] { played, _house.Play() })
        {
            var after = run.Scene[TV_Door];
            Assert.Equal(TV_Table, after.Parent);
            Assert.Equal(door.World.Y, after.World.Y, 0.01f);
            var (left, right) = World_Span(look.Scene, look.Scene[TV_Table].DropArea.Value);
            Assert.InRange(after.World.X, left, right);
            Assert.Equal((door.Layer, door.Order), (after.Layer, after.Order));
        }
    }

    [Fact]
    public void An_object_put_down_on_empty_floor_belongs_to_the_floor_and_stays_there_after_a_restart()
    {
        var look = Look(kitchen: false);
        var vase = Reachable(look.Scene, Flower_Vase);
        var shelf = vase.Parent;
        var floor = look.Scene.Floor;
        Assert.NotEqual(floor.Key, shelf);
        var spot = Empty_Floor(look.Scene, vase);

        var played = _house.Play(Carry(vase.Grab.Value, Hand_For(vase, spot)));

        Assert.Equal(floor.Key, played.Store.Parent(Flower_Vase));
        Assert.Contains(Flower_Vase, played.Store.Children(floor.Key));
        Assert.DoesNotContain(Flower_Vase, played.Store.Children(shelf));
        var put = played.Scene[Flower_Vase];
        Assert.Equal(floor.Key, put.Parent);
        Assert.Equal(look.Scene.ToWorld(spot).X, put.World.X, 0.3f);

        var after = _house.Play().Scene[Flower_Vase];
        Assert.Equal(floor.Key, after.Parent);
        Near(put.World, after.World, 0.01f);
        Assert.Equal((put.Layer, put.Order), (after.Layer, after.Order));
    }

    // ----- aiming -------------------------------------------------------------------------------------------

    private static string Pan() => ReplayScript.Load("pan-to-kitchen.replay");


    private static string Carry(Vector2 from, Vector2 to) =>
        ReplayScript.Fill(ReplayScript.Load("carry.replay"), Points(("from", from), ("to", to)));

    private static Dictionary<string, Vector2> Points(params (string Name, Vector2 At)[] points) =>
        points.ToDictionary(p => p.Name, p => p.At);

    /// <summary>
    /// The first run on the folder, standing where the gestures will start: it aims them. The room keeps its
    /// scroll across restarts, so the later runs open where this one left the view and need no pan of their own.
    /// </summary>
    private HouseFolder.Run Look(bool kitchen)
    {
        var look = _house.Play(kitchen ? Pan() : null);
        if (kitchen) Assert.True(look.Scene.Camera.X < 0, $"the pan did not reach the kitchen (camera at {look.Scene.Camera.X})");
        return look;
    }

    private static DumpObject Reachable(SceneDump scene, string key)
    {
        var o = scene[key];
        Assert.True(o.Draggable && o.OnScreen && o.Grab != null, $"{key} ({o.Kind}) cannot be picked up where the test looks for it");
        return o;
    }

    // The object follows the pointer with the offset it was grabbed at: from its grab point to its anchor.
    private static Vector2 Hand_Offset(DumpObject o) => o.Screen - o.Grab.Value;

    /// <summary>Where the pointer lets go for the object's anchor to come down at <paramref name="anchor"/>.</summary>
    private static Vector2 Hand_For(DumpObject o, Vector2 anchor) => anchor - Hand_Offset(o);

    private static (float Front, float Rear) World_Band(SceneDump scene, Vector4 box) =>
        (scene.ToWorld(new Vector2(0, box.W)).Y, scene.ToWorld(new Vector2(0, box.Y)).Y);

    private static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static Vector2 Centre(Vector4 box) => new((box.X + box.Z) / 2, (box.Y + box.W) / 2);

    private static (float Left, float Right) World_Span(SceneDump scene, Vector4 box) =>
        (scene.ToWorld(new Vector2(box.X, 0)).X, scene.ToWorld(new Vector2(box.Z, 0)).X);

    /// <summary>
    /// A spot in the middle of the floor's landing band, as far sideways as the screen allows from every
    /// other object (its anchor, grab point and landing zone), so that nothing but the floor can take a drop there.
    /// </summary>
    private static Vector2 Empty_Floor(SceneDump scene, DumpObject carried)
    {
        var floor = scene.Floor;
        var band = floor.DropArea.Value;
        float y = (band.Y + band.W) / 2;
        var spans = scene.Objects
            .Where(o => o.Key != floor.Key && o.Key != carried.Key && o.Parent != carried.Key)
            .Select(o =>
            {
                float min = Math.Min(o.Screen.X, o.Grab?.X ?? o.Screen.X), max = Math.Max(o.Screen.X, o.Grab?.X ?? o.Screen.X);
                if (o.DropArea is Vector4 a) (min, max) = (Math.Min(min, a.X), Math.Max(max, a.Z));
                return (min, max);
            })
            .ToList();
        float bestX = float.NaN, bestGap = float.NegativeInfinity;
        for (float x = Math.Max(band.X, 100); x <= Math.Min(band.Z, 1820); x += 10)
        {
            float gap = spans.Min(s => x < s.min ? s.min - x : x > s.max ? x - s.max : 0f);
            if (gap > bestGap) (bestX, bestGap) = (x, gap);
        }
        Assert.True(bestGap >= 50, $"no empty floor on screen (widest gap {bestGap} px at x {bestX})");
        return new Vector2(bestX, y);
    }
}
