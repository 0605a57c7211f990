using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>
/// How the catalogue files are read: the game's own field names, enumerations by name or number,
/// vectors as [x, y] or [x, y, z], colours as "#RRGGBB(AA)" or [r, g, b, a], object keys as
/// "Kind/variant/instance". Comments and trailing commas are allowed; an unknown field is an error,
/// so a misspelt field shows up in the content check instead of silently reading as its default.
/// </summary>
internal static class CatalogueJson
{
    public static readonly JsonSerializerOptions Options = Create(strict: true);

    /// <summary>For behaviour fields read by their own subsystem: unknown fields are left to it.</summary>
    public static readonly JsonSerializerOptions LenientOptions = Create(strict: false);

    private static JsonSerializerOptions Create(bool strict)
    {
        var options = new JsonSerializerOptions
        {
            // Catalogue files read through code written at build time (Catalogue_Json_Context), with
            // no reflection to fall back on: a type not listed there fails to read, loudly. Behaviour
            // fields (lenient) may be of any type a behaviour declares, listed or not.
            TypeInfoResolver = strict
                ? Catalogue_Json_Context.Default
                : JsonTypeInfoResolver.Combine(Catalogue_Json_Context.Default, new DefaultJsonTypeInfoResolver()),
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = strict ? JsonUnmappedMemberHandling.Disallow : JsonUnmappedMemberHandling.Skip,
            WriteIndented = true,
        };
        // Enumerations by name or number: the generated code has a converter per enumeration; the
        // general one (which builds each by reflection at first use) is for the types it does not know.
        if (!strict) options.Converters.Add(new JsonStringEnumConverter());
        options.Converters.Add(new Vector2Converter());
        options.Converters.Add(new Vector3Converter());
        options.Converters.Add(new ColorConverter());
        options.Converters.Add(new KeyConverter());
        return options;
    }

    /// <summary>
    /// Reads one file. A missing or unreadable file gives null and one problem (and a warning in the
    /// log); nothing is thrown to the game.
    /// </summary>
    public static T Read<T>(string contentRoot, string relativePath, List<ContentProblem> problems, bool required = true)
        where T : class
    {
        var path = Path.Combine(contentRoot, relativePath);
        if (!File.Exists(path))
        {
            if (required) Report(problems, relativePath, "", "file is missing; the catalogue is empty");
            return null;
        }
        try
        {
            using var stream = File.OpenRead(path);
            var value = JsonSerializer.Deserialize<T>(stream, Options);
            if (value is null)
            {
                Report(problems, relativePath, "", "file holds null; the catalogue is empty");
                return null;
            }
            Fill_Null_Lists(value);
            return value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            var where = e is JsonException je && je.Path is not null ? je.Path : "";
            Report(problems, relativePath, where, "file does not read: " + e.Message.Split('\n')[0] + "; the catalogue is empty");
            return null;
        }
    }

    public static void Report(List<ContentProblem> problems, string file, string name, string message)
    {
        var problem = new ContentProblem(file, name, message);
        problems?.Add(problem);
        Engine.Core.Log.Warning("=====> Content: " + problem);
    }

    /// <summary>
    /// A list written as null in a file would make every lookup on it fail later; it is replaced by
    /// an empty list, through the whole object graph of the game's own types. A null entry of a list
    /// of catalogue entries becomes a blank entry, so the positions of the others (which are their
    /// numbers) stay as written.
    /// </summary>
    public static void Fill_Null_Lists(object value)
    {
        if (value is null) return;
        var type = value.GetType();
        if (value is IList list)
        {
            var element = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[0] : null;
            bool blank = element is { IsClass: true } && element.Namespace == typeof(CatalogueJson).Namespace
                && element.GetConstructor(Type.EmptyTypes) is not null;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is null && blank) list[i] = Activator.CreateInstance(element);
                Fill_Null_Lists(list[i]);
            }
            return;
        }
        if (value is IDictionary dictionary)
        {
            foreach (var item in dictionary.Values) Fill_Null_Lists(item);
            return;
        }
        if (!type.IsClass || type.Namespace is null || !type.Namespace.StartsWith("Playhouse.Game", StringComparison.Ordinal)) return;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var current = field.GetValue(value);
            if (current is null)
            {
                var fieldType = field.FieldType;
                if (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>))
                    field.SetValue(value, Activator.CreateInstance(fieldType));
                else if (fieldType.IsArray)
                    field.SetValue(value, Array.CreateInstance(fieldType.GetElementType()!, 0));
                continue;
            }
            if (field.FieldType != typeof(string)) Fill_Null_Lists(current);
        }
    }

    private static float[] ReadNumbers(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected an array of numbers");
        var numbers = new List<float>(4);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("expected a number");
            numbers.Add(reader.GetSingle());
        }
        return numbers.ToArray();
    }

    internal sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var n = ReadNumbers(ref reader);
            if (n.Length != 2) throw new JsonException("a 2D vector is [x, y]");
            return new Vector2(n[0], n[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    internal sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var n = ReadNumbers(ref reader);
            return n.Length switch
            {
                2 => new Vector3(n[0], n[1], 0),
                3 => new Vector3(n[0], n[1], n[2]),
                _ => throw new JsonException("a 3D vector is [x, y] or [x, y, z]"),
            };
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    internal sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                var text = reader.GetString();
                if (Color.TryFromHex(text, out var c)) return c;
                throw new JsonException($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)");
            }
            var n = ReadNumbers(ref reader);
            return n.Length switch
            {
                3 => new Color(n[0], n[1], n[2]),
                4 => new Color(n[0], n[1], n[2], n[3]),
                _ => throw new JsonException("a colour is \"#RRGGBB\", [r, g, b] or [r, g, b, a]"),
            };
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToHex());
    }

    /// <summary>
    /// Object keys in files: "Room_Normal_F1_LV3_Sofa/0/0" (names or numbers, missing pieces 0), the
    /// store's own key text "10_0_0", or an object with the three fields.
    /// </summary>
    internal sealed class KeyConverter : JsonConverter<Model_Key_Object>
    {
        public override Model_Key_Object Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                var key = new Model_Key_Object();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var name = reader.GetString();
                    reader.Read();
                    switch (name)
                    {
                        case nameof(Model_Key_Object.m_Type_Object):
                            key.m_Type_Object = (Type_Object)ReadEnumValue(ref reader, typeof(Type_Object));
                            break;
                        case nameof(Model_Key_Object.m_Type_Sub_Object):
                            key.m_Type_Sub_Object = (Type_Sub_Object)ReadEnumValue(ref reader, typeof(Type_Sub_Object));
                            break;
                        case nameof(Model_Key_Object.m_Type_Sub_Object_2):
                            key.m_Type_Sub_Object_2 = (Type_Sub_Object_2)ReadEnumValue(ref reader, typeof(Type_Sub_Object_2));
                            break;
                        default:
                            throw new JsonException($"'{name}' is not a field of an object key");
                    }
                }
                return key;
            }
            if (reader.TokenType != JsonTokenType.String) throw new JsonException("an object key is \"Kind/variant/instance\"");
            var text = reader.GetString();
            return Parse(text) ?? throw new JsonException($"'{text}' is not an object key (\"Kind/variant/instance\")");
        }

        public override void Write(Utf8JsonWriter writer, Model_Key_Object value, JsonSerializerOptions options)
        {
            if (value is null)
            {
                writer.WriteNullValue();
                return;
            }
            var kind = Enum.IsDefined(value.m_Type_Object) ? value.m_Type_Object.ToString() : ((int)value.m_Type_Object).ToString(CultureInfo.InvariantCulture);
            writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture, $"{kind}/{(int)value.m_Type_Sub_Object}/{(int)value.m_Type_Sub_Object_2}"));
        }

        private static int ReadEnumValue(ref Utf8JsonReader reader, Type enumType)
        {
            if (reader.TokenType == JsonTokenType.Number) return reader.GetInt32();
            if (reader.TokenType == JsonTokenType.String && TryEnum(enumType, reader.GetString(), out var v)) return v;
            throw new JsonException($"not a {enumType.Name}");
        }
    }

    /// <summary>Reads the file form of an object key; null when it is not one.</summary>
    public static Model_Key_Object Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!text.Contains('/')) return Model_Key_Object.Get_Model_Key_Object(text);
        var pieces = text.Split('/');
        if (pieces.Length > 3) return null;
        var types = new[] { typeof(Type_Object), typeof(Type_Sub_Object), typeof(Type_Sub_Object_2) };
        var numbers = new int[3];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!TryEnum(types[i], pieces[i].Trim(), out numbers[i])) return null;
        }
        return new Model_Key_Object(numbers[0], numbers[1], numbers[2]);
    }

    private static bool TryEnum(Type enumType, string text, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text)) return false;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        if (Enum.TryParse(enumType, text, ignoreCase: false, out var parsed) && Enum.IsDefined(enumType, parsed))
        {
            value = Convert.ToInt32(parsed, CultureInfo.InvariantCulture);
            return true;
        }
        return false;
    }
}
