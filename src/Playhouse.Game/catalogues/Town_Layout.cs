/*
 * Reads the town's description from JSON and checks that cars can drive its road graph. Load turns
 * the file into a Town_Layout, or an empty one when the file cannot be read or parsed. Road points
 * name their successors by id, and start points name road points the same way; nothing resolves
 * those ids while loading. Check_Roads is a separate call that reports broken names as text and
 * changes nothing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Playhouse.Game.Catalogues;

/// <summary>
/// The town as the designer's generator lays it out (content/data/town.json): the ground pieces, the
/// buildings and trees, the road graph and the cars. A missing or broken file reads as an empty town.
/// </summary>
public sealed class Town_Layout
{
    public const string File_Name = "town.json";

    public sealed class Piece
    {
        [JsonPropertyName("art")] public string Art { get; set; }
        [JsonPropertyName("x")] public float X { get; set; }
        [JsonPropertyName("y")] public float Y { get; set; }
        [JsonPropertyName("kind")] public string Kind { get; set; }
        /// <summary>A stretched piece's size in world units (0: the piece's own size).</summary>
        [JsonPropertyName("w")] public float W { get; set; }
        [JsonPropertyName("h")] public float H { get; set; }
        [JsonPropertyName("flip")] public bool Flip { get; set; }
        /// <summary>Drawing order among the ground's pieces.</summary>
        [JsonPropertyName("order")] public int Order { get; set; }
        /// <summary>The town house this building is, when it can be entered.</summary>
        [JsonPropertyName("house")] public string House { get; set; }
    }

    public sealed class Point
    {
        [JsonPropertyName("id")] public string Id { get; set; }
        [JsonPropertyName("x")] public float X { get; set; }
        [JsonPropertyName("y")] public float Y { get; set; }
        /// <summary>
        /// Links are one-way as Check_Roads counts them: a point that others lead to but that lists
        /// none itself is a dead end.
        /// </summary>
        [JsonPropertyName("next")] public List<string> Next { get; set; } = new();
    }

    public sealed class Car
    {
        [JsonPropertyName("kind")] public string Kind { get; set; }
        [JsonPropertyName("side")] public string Side { get; set; }
        [JsonPropertyName("up")] public string Up { get; set; }
        [JsonPropertyName("down")] public string Down { get; set; }
        [JsonPropertyName("speed_min")] public float Speed_Min { get; set; } = 2f;
        [JsonPropertyName("speed_max")] public float Speed_Max { get; set; } = 3f;
    }

    [JsonPropertyName("camera_min_x")] public float Camera_Min_X { get; set; }
    [JsonPropertyName("camera_max_x")] public float Camera_Max_X { get; set; }
    [JsonPropertyName("ground")] public List<Piece> Ground { get; set; } = new();
    [JsonPropertyName("sun")] public Piece Sun { get; set; }
    [JsonPropertyName("clouds")] public List<Piece> Clouds { get; set; } = new();
    [JsonPropertyName("buildings")] public List<Piece> Buildings { get; set; } = new();
    [JsonPropertyName("road_points")] public List<Point> Road_Points { get; set; } = new();
    [JsonPropertyName("start_points")] public List<string> Start_Points { get; set; } = new();
    [JsonPropertyName("cars")] public List<Car> Cars { get; set; } = new();

    public static Town_Layout Load(string contentRoot)
    {
        // A null root means the content folder under the current working directory.
        var path = Path.Combine(contentRoot ?? "content", "data", File_Name);
        try
        {
            // Comments and trailing commas are allowed here because System.Text.Json rejects both
            // by default. Properties missing from the file keep their initial values, such as an
            // empty list or a minimum speed of 2.
            var layout = JsonSerializer.Deserialize<Town_Layout>(File.ReadAllText(path),
                new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // A file holding only the JSON word null deserializes to null without an exception.
            return layout ?? new Town_Layout();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"======> Town : {path} cannot be read ({e.Message}); the town is empty");
            return new Town_Layout();
        }
    }

    /// <summary>What is wrong with the road graph for cars: unknown links, dead ends, no start points.</summary>
    public List<string> Check_Roads()
    {
        var problems = new List<string>();
        // Ordinal comparison makes ids case-sensitive: A1 and a1 are two points.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // The ids are gathered before any link is checked, since a point may lead to one listed
        // after it.
        foreach (var p in Road_Points)
            if (p?.Id != null && !ids.Add(p.Id)) problems.Add($"road point {p.Id} is listed twice");
        foreach (var p in Road_Points)
        {
            if (p?.Id == null) continue;
            int links = 0;
            // Next can be null despite its initial value when the file sets it to null explicitly.
            foreach (var next in p.Next ?? new List<string>())
            {
                if (next != null && ids.Contains(next)) links++;
                else problems.Add($"road point {p.Id} leads to unknown point {next}");
            }
            // Only known links count: a point whose sole link is unknown gets two reports, one for
            // the link and one for the dead end, while one good link among bad ones avoids the
            // second.
            if (links == 0) problems.Add($"road point {p.Id} is a dead end: a car reaching it has nowhere to go");
        }
        if (Start_Points.Count == 0) problems.Add("the road graph has no start points: no car can drive");
        foreach (var s in Start_Points)
            if (!ids.Contains(s ?? "")) problems.Add($"start point {s} is not a road point");
        return problems;
    }
}
