using System.Buffers.Binary;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// FNV-1a over 64 bits, run twice with different starting values: a quick fingerprint of content files
/// for naming disk caches (not a defence against anyone forging a collision).
/// </summary>
public struct ContentHash
{
    private const ulong Prime = 1099511628211UL;
    private ulong _a = 14695981039346656037UL;
    private ulong _b = 0x9E3779B97F4A7C15UL;
    private long _length;

    public ContentHash()
    {
    }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        ulong a = _a, b = _b;
        foreach (byte x in bytes)
        {
            a = (a ^ x) * Prime;
            b = (b ^ (byte)(x + 0x55)) * Prime;
        }
        _a = a;
        _b = b;
        _length += bytes.Length;
    }

    /// <summary>24 hex digits of the fingerprint (with the length folded in).</summary>
    public readonly string ToHex()
    {
        Span<byte> bytes = stackalloc byte[16];
        BinaryPrimitives.WriteUInt64BigEndian(bytes, _a ^ (ulong)_length);
        BinaryPrimitives.WriteUInt64BigEndian(bytes[8..], _b);
        return Convert.ToHexString(bytes)[..24].ToLowerInvariant();
    }
}
