using System.Text.Json;

namespace Playhouse.Desktop.Tests.Replays;

/// <summary>A store dump read back, asked about room objects by their key text ("39_0_0").</summary>
public sealed class StoreSnapshot
{
    private const string Suffix = "_none_org.playhouse.town";
    private readonly Dictionary<string, JsonElement> _entries;

    private StoreSnapshot(Dictionary<string, JsonElement> entries) => _entries = entries;

    public static StoreSnapshot Read(string path) =>
        new(JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)));

    public string Parent(string key) => Text("KEY_Object_Parent_" + key);

    public IReadOnlyList<string> Children(string key) =>
        (Text("KEY_Object_All_Children_" + key) ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The stored position (local to the parent's children holder), or none.</summary>
    public Vector2? Position(string key) =>
        _entries.TryGetValue("KEY_Object_Position_" + key + Suffix, out var v) && v.ValueKind == JsonValueKind.Array && v.GetArrayLength() >= 2
            ? new Vector2(v[0].GetSingle(), v[1].GetSingle())
            : null;

    private string Text(string logical) =>
        _entries.TryGetValue(logical + Suffix, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
