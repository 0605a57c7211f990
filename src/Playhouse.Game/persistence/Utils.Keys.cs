using System.Globalization;

namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>The key text (10_0_0); "" for no key.</summary>
    public static string Get_String_Key_Object(Model_Key_Object key) => key?.Get_String_Key_Object() ?? "";

    /// <summary>Reads a key text; empty or damaged text gives none.</summary>
    public static Model_Key_Object Get_Model_Key_Object(string text) => Model_Key_Object.Get_Model_Key_Object(text);

    /// <summary>The transfer text: the three numbers joined by "|".</summary>
    public static string Convert_Model_Key_To_String(Model_Key_Object key) =>
        key == null
            ? ""
            : string.Create(CultureInfo.InvariantCulture,
                $"{(int)key.m_Type_Object}|{(int)key.m_Type_Sub_Object}|{(int)key.m_Type_Sub_Object_2}");

    /// <summary>Reads a transfer text; it needs all three pieces, and any failure gives none.</summary>
    public static Model_Key_Object Convert_String_To_Model_Key(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('|');
        if (parts.Length < 3) return null;
        var n = new int[3];
        for (int i = 0; i < 3; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i])) return null;
        return new Model_Key_Object(n[0], n[1], n[2]);
    }
}
