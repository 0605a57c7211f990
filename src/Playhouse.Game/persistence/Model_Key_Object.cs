using System.Globalization;

namespace Playhouse.Game.Persistence;

/// <summary>
/// The identity of a room object or character: kind, variant and instance, compared by value. "None" is
/// a null key.
/// </summary>
public sealed class Model_Key_Object : IEquatable<Model_Key_Object>
{
    public int m_Type_Object;
    public int m_Type_Sub_Object;
    public int m_Type_Sub_Object_2;

    public Model_Key_Object() { }

    public Model_Key_Object(int type_Object, int type_Sub_Object, int type_Sub_Object_2)
    {
        m_Type_Object = type_Object;
        m_Type_Sub_Object = type_Sub_Object;
        m_Type_Sub_Object_2 = type_Sub_Object_2;
    }

    public Model_Key_Object Clone() => new(m_Type_Object, m_Type_Sub_Object, m_Type_Sub_Object_2);

    /// <summary>The key text: the three numbers joined by "_" (10_0_0).</summary>
    public override string ToString() =>
        m_Type_Object.ToString(CultureInfo.InvariantCulture) + "_" +
        m_Type_Sub_Object.ToString(CultureInfo.InvariantCulture) + "_" +
        m_Type_Sub_Object_2.ToString(CultureInfo.InvariantCulture);

    /// <summary>The transfer text: the three numbers joined by "|".</summary>
    public string To_Transfer_Text() =>
        m_Type_Object.ToString(CultureInfo.InvariantCulture) + "|" +
        m_Type_Sub_Object.ToString(CultureInfo.InvariantCulture) + "|" +
        m_Type_Sub_Object_2.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a key text. Empty gives none; missing pieces stay 0. A piece that is not a number makes the
    /// whole text unreadable (none) rather than throwing: stored texts can be damaged.
    /// </summary>
    public static Model_Key_Object Parse_Key_Text(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('_');
        var key = new Model_Key_Object();
        for (int i = 0; i < 3 && i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return null;
            if (i == 0) key.m_Type_Object = n;
            else if (i == 1) key.m_Type_Sub_Object = n;
            else key.m_Type_Sub_Object_2 = n;
        }
        return key;
    }

    /// <summary>Reads a transfer text; it needs all three pieces, any failure gives none.</summary>
    public static Model_Key_Object Parse_Transfer_Text(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('|');
        if (parts.Length < 3) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var a)) return null;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var b)) return null;
        if (!int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var c)) return null;
        return new Model_Key_Object(a, b, c);
    }

    public bool Equals(Model_Key_Object other) =>
        other is not null && m_Type_Object == other.m_Type_Object && m_Type_Sub_Object == other.m_Type_Sub_Object
        && m_Type_Sub_Object_2 == other.m_Type_Sub_Object_2;

    public override bool Equals(object obj) => obj is Model_Key_Object k && Equals(k);
    public override int GetHashCode() => HashCode.Combine(m_Type_Object, m_Type_Sub_Object, m_Type_Sub_Object_2);

    public static bool operator ==(Model_Key_Object a, Model_Key_Object b) => a is null ? b is null : a.Equals(b);
    public static bool operator !=(Model_Key_Object a, Model_Key_Object b) => !(a == b);
}
