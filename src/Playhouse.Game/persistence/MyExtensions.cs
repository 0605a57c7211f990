using System.Runtime.InteropServices;

namespace Playhouse.Game.Persistence;

/// <summary>Stored text forms of lists, and integer time stamps of dates.</summary>
public static partial class MyExtensions
{
    private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static string Convert_ListInt_To_String<T>(IList<T> list, string split)
    {
        if (list == null || list.Count == 0) return "";
        // Children lists are saved with every move: joined straight from the list, with no enumerator.
        if (list is List<string> texts) return string.Join(split, CollectionsMarshal.AsSpan(texts));
        return string.Join(split, list.Select(e => e?.ToString() ?? ""));
    }

    /// <summary>
    /// Cuts at every occurrence of the separator's first character; empty pieces stay. Text without the
    /// separator is one element; empty text is an empty list.
    /// </summary>
    public static List<string> Convert_String_To_ListInt(string input, string split)
    {
        var result = new List<string>();
        if (string.IsNullOrEmpty(input)) return result;
        if (string.IsNullOrEmpty(split) || !input.Contains(split))
        {
            result.Add(input);
            return result;
        }
        result.AddRange(input.Split(split[0]));
        return result;
    }

    /// <summary>
    /// Whether <see cref="Convert_String_To_ListInt"/> would cut <paramref name="input"/> into exactly the
    /// texts of <paramref name="list"/> (ordinal, a null text matching nothing), walking the pieces in place.
    /// </summary>
    public static bool Check_Same_As_ListInt(string input, string split, IReadOnlyList<string> list)
    {
        if (string.IsNullOrEmpty(input)) return list.Count == 0;
        if (string.IsNullOrEmpty(split) || !input.Contains(split))
            return list.Count == 1 && string.Equals(list[0], input, StringComparison.Ordinal);
        var rest = input.AsSpan();
        for (int i = 0; ; i++)
        {
            int cut = rest.IndexOf(split[0]);
            var piece = cut < 0 ? rest : rest[..cut];
            if (i >= list.Count || list[i] is not { } text || !piece.SequenceEqual(text)) return false;
            if (cut < 0) return i == list.Count - 1;
            rest = rest[(cut + 1)..];
        }
    }

    /// <summary>
    /// The index of the first key with the same three numbers, or -1; also -1 when the list or the key is
    /// missing. None entries (damaged or empty pieces of a stored list) never match.
    /// </summary>
    public static int Check_Contain_Key(IList<Model_Key_Object> list, Model_Key_Object key)
    {
        if (list == null || key is null) return -1;
        for (int i = 0; i < list.Count; i++)
            if (key.Equals(list[i])) return i;
        return -1;
    }

    // Differences are taken on calendar values: the time zone of the date is ignored.
    private static TimeSpan Since_Epoch(DateTime date) =>
        DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - s_epoch;

    public static int Get_TimeStamp(DateTime date) => (int)Math.Truncate(Since_Epoch(date).TotalSeconds);

    public static int Get_TimeStamp_Not_Second(DateTime date) => Get_TimeStamp(date.Date);

    public static int Get_TimeStamp_Day(DateTime date) => (int)Math.Truncate(Since_Epoch(date).TotalDays);

    public static int Get_TimeStamp_Seconds(DateTime date) => Get_TimeStamp(date);

    public static DateTime TimeStamp_To_Date(int stamp) => s_epoch.AddSeconds(stamp);

    public static int Get_Sub_Day(DateTime a, DateTime b) => Get_TimeStamp_Day(a) - Get_TimeStamp_Day(b);

    public static int Get_Sub_Second(DateTime a, DateTime b) => Get_TimeStamp_Seconds(a) - Get_TimeStamp_Seconds(b);
}
