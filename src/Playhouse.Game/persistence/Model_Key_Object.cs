using System.Globalization;
using Playhouse.Game.Catalogues;

namespace Playhouse.Game.Persistence;

/// <summary>
/// The identity of one room object or character: kind, variant and instance. Two keys name the same
/// object when all three numbers are equal, so the key compares by value.
/// </summary>
/// <remarks>
/// The fields stay writable like every other record of the game; a key used in a hashed collection must
/// not be changed while it is in there.
/// </remarks>
public sealed class Model_Key_Object : IEquatable<Model_Key_Object>
{
    public Type_Object m_Type_Object;
    public Type_Sub_Object m_Type_Sub_Object;
    public Type_Sub_Object_2 m_Type_Sub_Object_2;

    public Model_Key_Object()
    {
    }

    public Model_Key_Object(Type_Object type_Object, Type_Sub_Object type_Sub_Object, Type_Sub_Object_2 type_Sub_Object_2)
    {
        m_Type_Object = type_Object;
        m_Type_Sub_Object = type_Sub_Object;
        m_Type_Sub_Object_2 = type_Sub_Object_2;
    }

    public Model_Key_Object(int type_Object, int type_Sub_Object, int type_Sub_Object_2)
        : this((Type_Object)type_Object, (Type_Sub_Object)type_Sub_Object, (Type_Sub_Object_2)type_Sub_Object_2)
    {
    }

    /// <summary>The key text: kind, variant and instance in decimal joined by "_" (10_0_0).</summary>
    /// <remarks>Asked for on every save and registry lookup, so it comes from <see cref="Stored_Key_Texts"/>.</remarks>
    public string Get_String_Key_Object() => Stored_Key_Texts.Key_Text(this);

    /// <summary>The key text of three numbers (10_0_0); the one place that says how a key is written.</summary>
    public static string Format_Key_Text(int type_Object, int type_Sub_Object, int type_Sub_Object_2) =>
        string.Create(CultureInfo.InvariantCulture, $"{type_Object}_{type_Sub_Object}_{type_Sub_Object_2}");

    /// <summary>
    /// Reads a key text. Empty text gives none; missing pieces leave 0 (12_3 is (12, 3, 0)); a piece that
    /// is not a decimal number gives none, so a damaged store entry never turns into a wrong key.
    /// </summary>
    public static Model_Key_Object Get_Model_Key_Object(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // Piece by piece over the text rather than split into strings: every stored parent is read this way.
        Span<int> numbers = stackalloc int[3];
        numbers.Clear();
        var rest = text.AsSpan();
        for (int i = 0; i < numbers.Length; i++)
        {
            int cut = rest.IndexOf('_');
            var piece = cut < 0 ? rest : rest[..cut];
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
            if (cut < 0) break;
            rest = rest[(cut + 1)..];
        }
        return new Model_Key_Object(numbers[0], numbers[1], numbers[2]);
    }

    public Model_Key_Object Clone() => new(m_Type_Object, m_Type_Sub_Object, m_Type_Sub_Object_2);

    public bool Equals(Model_Key_Object other) =>
        other is not null
        && m_Type_Object == other.m_Type_Object
        && m_Type_Sub_Object == other.m_Type_Sub_Object
        && m_Type_Sub_Object_2 == other.m_Type_Sub_Object_2;

    public override bool Equals(object obj) => Equals(obj as Model_Key_Object);

    public override int GetHashCode() => HashCode.Combine((int)m_Type_Object, (int)m_Type_Sub_Object, (int)m_Type_Sub_Object_2);

    public static bool operator ==(Model_Key_Object a, Model_Key_Object b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Model_Key_Object a, Model_Key_Object b) => !(a == b);

    public override string ToString() => Get_String_Key_Object();
}
