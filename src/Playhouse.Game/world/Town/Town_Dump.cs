/*
 * Adds two named arrays, "cars" and "houses", to a JSON object the caller has already opened, and
 * leaves that object open. Positions come from the live nodes of the active scene, inactive ones
 * included, and are projected through the given camera. Without a camera the entries are still
 * written, only without their screen values.
 */
using System.Text.Json;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>The town's part of a scene dump: every car with its place, heading and picture, every house with its screen box.</summary>
public static class Town_Dump
{
    public static void Write(Utf8JsonWriter w, Camera camera)
    {
        var scene = GameHost.Current?.Scenes.ActiveScene;
        // Canvas_Home marks the town's scene; in any other scene neither array is written, so a
        // reader must accept that both keys are missing.
        if (scene == null || scene.Find<Canvas_Home>() == null) return;
        w.WriteStartArray("cars");
        foreach (var car in scene.FindAll<CarController>(includeInactive: true))
        {
            var p = car.Node.Position;
            var sprite = car.spriteRenderer;
            w.WriteStartObject();
            w.WriteString("name", car.Node.Name);
            w.WriteBoolean("driving", car.Node.ActiveInHierarchy);
            w.WriteNumber("x", MathF.Round(p.X, 3));
            w.WriteNumber("y", MathF.Round(p.Y, 3));
            if (camera != null)
            {
                var s = camera.WorldToScreen(p);
                w.WriteNumber("screen_x", MathF.Round(s.X, 1));
                // The subtraction turns a height measured from the bottom into one from the top:
                // 300 becomes 780.
                w.WriteNumber("screen_y", MathF.Round(ScreenRect_Height - s.Y, 1));
            }
            w.WriteString("direction", car.Direction.ToString());
            w.WriteString("picture", sprite?.Sprite ?? "");
            w.WriteBoolean("mirrored", sprite?.FlipX ?? false);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("houses");
        foreach (var house in scene.FindAll<CityHouseBase>(includeInactive: true))
        {
            var b = house.m_HouseSprite?.Bounds;
            w.WriteStartObject();
            w.WriteString("name", house.Node.Name);
            w.WriteString("house", house.typeHouse.ToString());
            // A house without a sprite renderer keeps its name and type but gets no box.
            if (b is { } bounds && camera != null)
            {
                var lo = camera.WorldToScreen(bounds.Min);
                var hi = camera.WorldToScreen(bounds.Max);
                w.WritePropertyName("screen_bounds");
                w.WriteStartArray();
                w.WriteNumberValue(MathF.Round(lo.X, 1));
                // The order is left, top, right, bottom. Flipping y swaps the corners' roles, so
                // the top comes from the upper corner: heights 300 to 500 are written as top 580
                // and bottom 780.
                w.WriteNumberValue(MathF.Round(ScreenRect_Height - hi.Y, 1));
                w.WriteNumberValue(MathF.Round(hi.X, 1));
                w.WriteNumberValue(MathF.Round(ScreenRect_Height - lo.Y, 1));
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    // Dumps give screen places as replays take them: from the top left, y down.
    private const float ScreenRect_Height = 1080f;
}
