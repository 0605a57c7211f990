using System.Text.Encodings.Web;
using System.Text.Json;
using Playhouse.Engine.Storage;

namespace Playhouse.Store;

/// <summary>
/// Writes a store as one JSON object from every key to its value, keys in ordinal order, JSON types
/// following the stored kinds: text → string, int → integer, float → number, bool → true/false,
/// Vector2 → [x, y], Vector3 → [x, y, z]. Floats are written in their shortest form that reads back
/// as the same 32-bit float; JSON has no NaN or infinities, so those are written as the strings
/// "NaN", "Infinity" and "-Infinity" (the convention System.Text.Json reads back with
/// <see cref="System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals"/>).
/// </summary>
public static class StoreDump
{
    private static readonly JsonWriterOptions s_options = new()
    {
        Indented = true,
        // The dump is a file for people and tools, not a web page: keep names and texts readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(IPreferenceStore store, Stream output)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(output);
        using var writer = new Utf8JsonWriter(output, s_options);
        writer.WriteStartObject();
        foreach (var (key, value) in store.All().OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }
        writer.WriteEndObject();
    }

    /// <summary>Writes the dump to <paramref name="path"/>, replacing the file only once it is complete.</summary>
    public static void WriteFile(IPreferenceStore store, string path)
    {
        string full = Path.GetFullPath(path);
        string temp = full + ".tmp";
        using (var file = File.Create(temp)) Write(store, file);
        File.Move(temp, full, overwrite: true);
    }

    public static string ToJson(IPreferenceStore store)
    {
        using var buffer = new MemoryStream();
        Write(store, buffer);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Text:
                writer.WriteStringValue(value.AsText);
                break;
            case StoredKind.Int:
                writer.WriteNumberValue(value.AsInt);
                break;
            case StoredKind.Bool:
                writer.WriteBooleanValue(value.AsBool);
                break;
            case StoredKind.Float:
                WriteFloat(writer, value.AsFloat);
                break;
            case StoredKind.Vector2:
                writer.WriteStartArray();
                WriteFloat(writer, value.AsVector2.X);
                WriteFloat(writer, value.AsVector2.Y);
                writer.WriteEndArray();
                break;
            case StoredKind.Vector3:
                writer.WriteStartArray();
                WriteFloat(writer, value.AsVector3.X);
                WriteFloat(writer, value.AsVector3.Y);
                WriteFloat(writer, value.AsVector3.Z);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, float f)
    {
        if (float.IsFinite(f)) writer.WriteNumberValue(f);
        else writer.WriteStringValue(float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
    }
}
