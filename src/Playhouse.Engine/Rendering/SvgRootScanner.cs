using System.Text;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Reads the attributes of an SVG file's root element, and nothing more. Every start reads the root of
/// every piece (its size, pivot and slice); a full XML reader for that loads a large library and makes a
/// reader per file, where the root tag is a few hundred bytes at the top. Anything the scanner does not
/// understand (an unclosed tag, a bad attribute, no root element) is reported as malformed, as an XML
/// reader would.
/// </summary>
internal static class SvgRootScanner
{
    /// <summary>More than any root tag of ours; a root that does not close within it is taken as broken.</summary>
    private const int MaxHeadBytes = 16 * 1024;

    public enum Outcome
    {
        Root,
        NotSvg,
        Malformed,
    }

    /// <summary>Finds the root element of <paramref name="svg"/> and, when it is an svg, its attributes.</summary>
    public static Outcome Scan(Stream svg, out Dictionary<string, string> attributes)
    {
        attributes = null;
        var text = ReadHead(svg);
        int i = 0;
        while (true)
        {
            i = SkipSpace(text, i);
            if (i >= text.Length || text[i] != '<') return Outcome.Malformed;
            if (Starts(text, i, "<?")) i = After(text, i, "?>");
            else if (Starts(text, i, "<!--")) i = After(text, i, "-->");
            else if (Starts(text, i, "<!")) i = AfterDeclaration(text, i);
            else break;
            if (i < 0) return Outcome.Malformed;
        }

        int nameStart = ++i;
        while (i < text.Length && IsNameChar(text[i])) i++;
        if (i == nameStart) return Outcome.Malformed;
        var name = text[nameStart..i];
        int colon = name.IndexOf(':');
        string local = colon >= 0 ? name[(colon + 1)..] : name;

        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            int spaceStart = i;
            i = SkipSpace(text, i);
            if (i >= text.Length) return Outcome.Malformed;
            if (text[i] == '>' || Starts(text, i, "/>")) break;
            if (i == spaceStart) return Outcome.Malformed; // attributes are set apart by white space
            int attrStart = i;
            while (i < text.Length && IsNameChar(text[i])) i++;
            if (i == attrStart) return Outcome.Malformed;
            var attr = text[attrStart..i];
            i = SkipSpace(text, i);
            if (i >= text.Length || text[i] != '=') return Outcome.Malformed;
            i = SkipSpace(text, i + 1);
            if (i >= text.Length || (text[i] != '"' && text[i] != '\'')) return Outcome.Malformed;
            char quote = text[i];
            int end = text.IndexOf(quote, i + 1);
            if (end < 0) return Outcome.Malformed;
            var value = Decode(text[(i + 1)..end]);
            if (value == null || text.AsSpan(i + 1, end - i - 1).Contains('<')) return Outcome.Malformed;
            if (!found.TryAdd(attr, value)) return Outcome.Malformed; // an attribute given twice
            i = end + 1;
        }
        if (local != "svg") return Outcome.NotSvg;
        attributes = found;
        return Outcome.Root;
    }

    private static string ReadHead(Stream svg)
    {
        var buffer = new byte[MaxHeadBytes];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = svg.Read(buffer, total, buffer.Length - total);
            if (read <= 0) break;
            total += read;
        }
        var bytes = buffer.AsSpan(0, total);
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(bytes);
    }

    private static int SkipSpace(string text, int i)
    {
        while (i < text.Length && text[i] is ' ' or '\t' or '\r' or '\n') i++;
        return i;
    }

    private static bool Starts(string text, int i, string what) => string.CompareOrdinal(text, i, what, 0, what.Length) == 0;

    private static int After(string text, int i, string end)
    {
        int at = text.IndexOf(end, i, StringComparison.Ordinal);
        return at < 0 ? -1 : at + end.Length;
    }

    /// <summary>Past a declaration such as a DOCTYPE, including an internal subset in brackets.</summary>
    private static int AfterDeclaration(string text, int i)
    {
        int depth = 0;
        for (int k = i + 2; k < text.Length; k++)
        {
            char c = text[k];
            if (c == '[') depth++;
            else if (c == ']') depth--;
            else if (c == '>' && depth <= 0) return k + 1;
        }
        return -1;
    }

    private static bool IsNameChar(char c) => char.IsLetterOrDigit(c) || c is '-' or '_' or ':' or '.';

    /// <summary>The value with the XML entities and character references written out; null when one is broken.</summary>
    private static string Decode(string raw)
    {
        if (raw.IndexOf('&') < 0) return raw;
        var sb = new StringBuilder(raw.Length);
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i] != '&')
            {
                sb.Append(raw[i]);
                continue;
            }
            int semi = raw.IndexOf(';', i);
            if (semi < 0) return null;
            var entity = raw[(i + 1)..semi];
            switch (entity)
            {
                case "amp": sb.Append('&'); break;
                case "lt": sb.Append('<'); break;
                case "gt": sb.Append('>'); break;
                case "quot": sb.Append('"'); break;
                case "apos": sb.Append('\''); break;
                default:
                    if (!TryCharacter(entity, out var c)) return null;
                    sb.Append(c);
                    break;
            }
            i = semi;
        }
        return sb.ToString();
    }

    private static bool TryCharacter(string entity, out string c)
    {
        c = null;
        if (entity.Length < 2 || entity[0] != '#') return false;
        bool hex = entity[1] is 'x' or 'X';
        var digits = entity.AsSpan(hex ? 2 : 1);
        if (!int.TryParse(digits, hex ? System.Globalization.NumberStyles.AllowHexSpecifier : System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int code)) return false;
        if (code is <= 0 or > 0x10FFFF || code is >= 0xD800 and <= 0xDFFF) return false;
        c = char.ConvertFromUtf32(code);
        return true;
    }
}
