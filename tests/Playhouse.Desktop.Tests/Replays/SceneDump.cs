/*
 * Turns a scene dump's JSON into records that tests can aim at and compare. Read parses the file,
 * builds a DumpObject per entry and passes them with the camera position to the private
 * constructor. Callers then look objects up by key or through Floor, and ToScreen and ToWorld
 * convert between world units and replay pixels. Both conversions use this dump's own camera, so a
 * point belongs with the dump it was taken from.
 */
using System.Text.Json;

namespace Playhouse.Desktop.Tests.Replays;

/// <summary>One room object as a scene dump lists it; screen values in replay pixels (top-left origin).</summary>
public sealed record DumpObject(
    string Key, string Kind, string Parent, Vector2 World, Vector2 Screen, Vector2? Grab, Vector4? DropArea,
    string Layer, int Order, bool OnScreen, bool Draggable, bool TakesChildren, bool Door);

/// <summary>A scene dump read back: the room's objects and where the camera stood.</summary>
public sealed class SceneDump
{
    // The room camera shows 10.8 world units on 1080 reference pixels.
    private const float PixelsPerUnit = 100f;

    public string Scene { get; }
    public Vector2 Camera { get; }
    public IReadOnlyList<DumpObject> Objects { get; }

    private SceneDump(string scene, Vector2 camera, IReadOnlyList<DumpObject> objects)
    {
        Scene = scene;
        Camera = camera;
        Objects = objects;
    }

    public static SceneDump Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var objects = new List<DumpObject>();
        foreach (var o in root.GetProperty("objects").EnumerateArray())
        {
            // GetProperty throws on an absent name, so an entry must carry all of these. The grab
            // point and drop area may be JSON null, which becomes a null here.
            objects.Add(new DumpObject(
                o.GetProperty("key").GetString(),
                o.GetProperty("kind").GetString(),
                o.GetProperty("parent").GetString(),
                Pair(o.GetProperty("world")),
                Pair(o.GetProperty("screen")),
                o.GetProperty("screen_grab").ValueKind == JsonValueKind.Null ? null : Pair(o.GetProperty("screen_grab")),
                o.GetProperty("screen_drop_area").ValueKind == JsonValueKind.Null ? null : Box(o.GetProperty("screen_drop_area")),
                o.GetProperty("layer").GetString(),
                o.GetProperty("order").GetInt32(),
                o.GetProperty("on_screen").GetBoolean(),
                o.GetProperty("draggable").GetBoolean(),
                o.GetProperty("takes_children").GetBoolean(),
                o.GetProperty("door").GetBoolean()));
        }
        // Without a camera both coordinates are NaN, so conversions give NaN and comparisons fail,
        // rather than passing for a camera at the origin.
        var camera = root.TryGetProperty("camera", out var c) ? Pair(c) : new Vector2(float.NaN);
        return new SceneDump(root.GetProperty("scene").GetString(), camera, objects);
    }

    public DumpObject this[string key] =>
        Objects.FirstOrDefault(o => o.Key == key) ?? throw new KeyNotFoundException($"The scene dump has no object {key}.");

    /// <summary>The room's floor: the one object at the top of the room that takes children.</summary>
    public DumpObject Floor => Objects.First(o => o.Parent == "" && o.TakesChildren);

    /// <summary>
    /// World y grows upward and screen y downward, hence the subtraction. With the camera at (0,
    /// 0), world (1, 2) lands on pixel (1060, 340).
    /// </summary>
    public Vector2 ToScreen(Vector2 world) =>
        new(960f + (world.X - Camera.X) * PixelsPerUnit, 540f - (world.Y - Camera.Y) * PixelsPerUnit);

    public Vector2 ToWorld(Vector2 screen) =>
        new(Camera.X + (screen.X - 960f) / PixelsPerUnit, Camera.Y + (540f - screen.Y) / PixelsPerUnit);

    private static Vector2 Pair(JsonElement a) => new(a[0].GetSingle(), a[1].GetSingle());

    /// <summary>
    /// Left, top, right, bottom: X to Z is the width, and Y to W runs down the screen.
    /// </summary>
    private static Vector4 Box(JsonElement a) => new(a[0].GetSingle(), a[1].GetSingle(), a[2].GetSingle(), a[3].GetSingle());
}
