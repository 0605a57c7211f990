using System.Text.Json;

namespace Playhouse.Game.Catalogues;

/// <summary>
/// A behaviour of a template node: the behaviour's class name and its designer fields, kept as JSON so
/// each subsystem reads the fields of its own behaviours. A field naming another node of the template
/// holds its path from the template root, written "@Object/Holder_Children".
/// </summary>
public sealed class Model_Prefap_Component
{
    public string m_Type = "";
    public JsonElement m_Fields;

    /// <summary>The designer field, or an undefined element when the template does not set it.</summary>
    public JsonElement Get_Field(string name) =>
        m_Fields.ValueKind == JsonValueKind.Object && m_Fields.TryGetProperty(name, out var value) ? value : default;

    /// <summary>The designer fields as an object of the behaviour's own field type; missing fields keep their defaults.</summary>
    public T Get_Fields<T>() where T : new()
    {
        if (m_Fields.ValueKind != JsonValueKind.Object) return new T();
        try
        {
            return m_Fields.Deserialize<T>(CatalogueJson.LenientOptions) ?? new T();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Engine.Core.Log.Warning($"=====> Template behaviour {m_Type}: fields do not read as {typeof(T).Name}: {e.Message}");
            return new T();
        }
    }

    /// <summary>True when the text names a node of the template rather than a plain value.</summary>
    public static bool Is_Node_Reference(string text) => text is { Length: > 0 } && text[0] == '@';
}
