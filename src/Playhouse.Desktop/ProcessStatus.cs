using System.Globalization;

namespace Playhouse.Desktop;

/// <summary>Figures of this process from /proc/self/status (Linux): resident memory now and at its peak.</summary>
public static class ProcessStatus
{
    /// <summary>The field's value in MB ("VmRSS", "VmHWM"), or null where there is no /proc.</summary>
    public static long? Mb(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.Length > field.Length && line.StartsWith(field, StringComparison.Ordinal) && line[field.Length] == ':')
                    return long.Parse(line.AsSpan(field.Length + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) >> 10;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // Not on Linux, or /proc not mounted.
        }
        return null;
    }
}
