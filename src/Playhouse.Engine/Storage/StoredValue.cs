/*
 * Holds one preference value of any supported kind in a single immutable struct, tagged by Kind.
 * The factory methods set the tag and fill the one field that kind uses, leaving the others at
 * their defaults. The As properties read those fields back without looking at Kind, so callers
 * check it first.
 */
using System.Globalization;
using System.Numerics;

namespace Playhouse.Engine.Storage;

/// <summary>The types a preference entry can hold. The numbers are written to disk: never renumber.</summary>
public enum StoredKind
{
    Text = 0,
    Int = 1,
    Float = 2,
    Bool = 3,
    Vector2 = 4,
    Vector3 = 5,
}

/// <summary>One typed preference value.</summary>
public readonly struct StoredValue : IEquatable<StoredValue>
{
    private readonly string _text;
    /// <summary>
    /// Shared by the three floating-point kinds: Float uses X, Vector2 uses X and Y, and Vector3
    /// uses all of it.
    /// </summary>
    private readonly Vector3 _vector;
    /// <summary>
    /// Holds an Int as it is, and a Bool as 1 or 0.
    /// </summary>
    private readonly int _int;

    private StoredValue(StoredKind kind, string text = null, int i = 0, Vector3 v = default)
    {
        Kind = kind;
        _text = text;
        _int = i;
        _vector = v;
    }

    public StoredKind Kind { get; }

    public static StoredValue Text(string value) => new(StoredKind.Text, text: value ?? "");
    public static StoredValue Int(int value) => new(StoredKind.Int, i: value);
    public static StoredValue Float(float value) => new(StoredKind.Float, v: new Vector3(value, 0, 0));
    public static StoredValue Bool(bool value) => new(StoredKind.Bool, i: value ? 1 : 0);
    public static StoredValue Vec2(Vector2 value) => new(StoredKind.Vector2, v: new Vector3(value, 0));
    public static StoredValue Vec3(Vector3 value) => new(StoredKind.Vector3, v: value);

    /// <summary>
    /// default(StoredValue) has Kind Text, the zero member, and a null _text; the fallback makes it
    /// read as empty text.
    /// </summary>
    public string AsText => _text ?? "";
    public int AsInt => _int;
    public float AsFloat => _vector.X;
    public bool AsBool => _int != 0;
    public Vector2 AsVector2 => new(_vector.X, _vector.Y);
    public Vector3 AsVector3 => _vector;

    /// <summary>
    /// Compares AsText, not _text, so a default value equals Text(""); GetHashCode uses AsText too,
    /// keeping equal values on equal hashes.
    /// </summary>
    public bool Equals(StoredValue other) =>
        Kind == other.Kind && _int == other._int && _vector.Equals(other._vector) && AsText == other.AsText;

    public override bool Equals(object obj) => obj is StoredValue v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(Kind, _int, _vector, AsText);

    /// <summary>
    /// The invariant culture keeps the decimal separator a point on every device.
    /// </summary>
    public override string ToString() => Kind switch
    {
        StoredKind.Text => $"\"{AsText}\"",
        StoredKind.Int => AsInt.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => AsFloat.ToString("R", CultureInfo.InvariantCulture),
        StoredKind.Bool => AsBool ? "true" : "false",
        StoredKind.Vector2 => $"({AsVector2.X.ToString(CultureInfo.InvariantCulture)}, {AsVector2.Y.ToString(CultureInfo.InvariantCulture)})",
        _ => $"({AsVector3.X.ToString(CultureInfo.InvariantCulture)}, {AsVector3.Y.ToString(CultureInfo.InvariantCulture)}, {AsVector3.Z.ToString(CultureInfo.InvariantCulture)})",
    };
}
