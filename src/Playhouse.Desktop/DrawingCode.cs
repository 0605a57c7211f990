using System.Globalization;
using System.Runtime.InteropServices;

namespace Playhouse.Desktop;

/// <summary>
/// The code that draws the art from SVG (Skia, HarfBuzz, the SVG and CSS readers, and the XML, network
/// and hashing assemblies the SVG reader loads for itself) runs in the window's process only when the
/// art could not be drawn in a process of its own (<see cref="DrawingProcess"/>: no cache to write to,
/// or no way to start it), and then not again until the window is rescaled. Its pages would stay
/// resident, megabytes the game never touches; once the art is drawn they leave the process. They are
/// pages of files on disk, so a later redraw reads them back in.
/// </summary>
public static class DrawingCode
{
    // Files of the libraries only the SVG drawing uses: native libraries and assemblies.
    private static readonly string[] s_files =
    {
        "libSkiaSharp.so", "libHarfBuzzSharp.so", "SkiaSharp.dll", "HarfBuzzSharp.dll", "ShimSkiaSharp.dll",
        "Svg.Custom.dll", "Svg.Model.dll", "Svg.Skia.dll", "Svg.SceneGraph.dll", "Svg.Animation.dll",
        "ExCSS.dll", "System.Private.Xml.dll", "System.Private.Xml.Linq.dll", "System.Net.Http.dll",
        "System.Net.Security.dll", "System.Security.Cryptography.dll", "System.Diagnostics.DiagnosticSource.dll",
    };

    private const int MADV_DONTNEED = 4;

    /// <summary>
    /// Drops those files' pages from the process. Only mappings that cannot be written and hold no page
    /// of their own (smaps' Anonymous: 0) are dropped: their every page is the file's, so dropping it
    /// loses nothing. A read-only mapping the loader wrote before protecting it (relocations) keeps its
    /// pages. Returns the bytes dropped (0 without /proc or libc).
    /// </summary>
    public static long PageOut()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        long dropped = 0;
        try
        {
            foreach (var mapping in Droppable(File.ReadLines("/proc/self/smaps")))
                if (madvise((nint)mapping.Start, (nuint)(mapping.End - mapping.Start), MADV_DONTNEED) == 0)
                    dropped += mapping.Resident;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // No maps to read or no libc to ask: the pages stay, as they would anyway.
        }
        return dropped;
    }

    public readonly record struct Mapping(ulong Start, ulong End, long Resident);

    /// <summary>The drawing libraries' mappings in an smaps listing that can be dropped whole.</summary>
    public static IEnumerable<Mapping> Droppable(IEnumerable<string> smaps)
    {
        bool candidate = false;
        ulong start = 0, end = 0;
        long resident = 0, own = -1;
        foreach (var line in smaps)
        {
            if (Parse(line, out ulong s, out ulong e, out bool writable, out string path))
            {
                if (candidate && own == 0) yield return new Mapping(start, end, resident);
                candidate = !writable && Is_Drawing_File(path);
                (start, end, resident, own) = (s, e, 0, -1);
            }
            else if (candidate && line.StartsWith("Rss:", StringComparison.Ordinal)) resident = Kilobytes(line) * 1024;
            else if (candidate && line.StartsWith("Anonymous:", StringComparison.Ordinal)) own = Kilobytes(line);
        }
        if (candidate && own == 0) yield return new Mapping(start, end, resident);
    }

    private static long Kilobytes(string line)
    {
        var digits = line.AsSpan(line.IndexOf(':') + 1).Trim();
        int space = digits.IndexOf(' ');
        if (space > 0) digits = digits[..space];
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : -1;
    }

    public static bool Is_Drawing_File(string path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        var name = Path.GetFileName(path);
        foreach (var file in s_files)
            if (string.Equals(name, file, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>A mapping's first line in /proc/self/maps or smaps: "start-end perms offset dev inode [path]".</summary>
    public static bool Parse(string line, out ulong start, out ulong end, out bool writable, out string path)
    {
        start = end = 0;
        writable = false;
        path = null;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5) return false;
        int dash = fields[0].IndexOf('-');
        if (dash <= 0
            || !ulong.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out start)
            || !ulong.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out end)
            || end <= start)
            return false;
        writable = fields[1].Length > 1 && fields[1][1] == 'w';
        path = fields.Length > 5 ? fields[5].Trim() : null;
        return true;
    }

    [DllImport("libc.so.6", ExactSpelling = true, SetLastError = true)]
    private static extern int madvise(nint addr, nuint length, int advice);
}
