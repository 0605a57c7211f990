/*
 * Turns WAV bytes into an AudioClip of 16-bit samples, and writes such samples back out as a WAV.
 * Reading from a stream first gathers it in memory, then Parse walks the chunks, remembers the
 * format fields and hands the first data chunk to Decode, which checks the format and converts it.
 * Writing to a path opens the file and uses the stream version, which puts out a fixed 44-byte
 * header and then the samples in blocks. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Playhouse.Engine.Audio;

/// <summary>
/// RIFF/WAVE reading and writing. The game's own clips are 16-bit PCM; reading also accepts 8, 24 and
/// 32-bit PCM and 32-bit float (converted to 16-bit) so that recordings from other tools load too.
/// </summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads a whole WAV stream. Throws <see cref="InvalidDataException"/> for anything it cannot play.</summary>
    public static AudioClip Read(Stream stream, string name)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        // GetBuffer spares a copy, but the array can be longer than what was written, so the span
        // is cut to Length.
        return Parse(memory.GetBuffer().AsSpan(0, (int)memory.Length), name);
    }

    public static AudioClip Parse(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a RIFF/WAVE file.");

        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        bool haveFormat = false;
        int pos = 12;
        // A chunk header takes 8 bytes; fewer left over end the walk.
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(pos + 4, 4));
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > file.Length) throw new InvalidDataException($"{name}: short format chunk.");
                // The slice stops at the end of the file, so an overstated chunk size does not
                // throw here. The check above guarantees the 16 bytes that the fixed fields need.
                var fmt = file.Slice(body, (int)Math.Min(size, (uint)(file.Length - body)));
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The sub-format sits at offset 24, hence 26 bytes. In a shorter chunk the format
                // stays extensible and Decode rejects it.
                if (format == FormatExtensible && fmt.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]); // first two bytes of the sub-format GUID
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException($"{name}: data before format.");
                // A writer that was cut off leaves the size at 0 (or too large): take what is there.
                long available = file.Length - body;
                long length = size == 0 || size > available ? available : size;
                return Decode(file.Slice(body, (int)length), format, channels, bits, rate, name);
            }
            // Chunks are padded to an even length: a body at 20 with size 5 puts the next header
            // at 26. The sum is a long because a uint size could overflow an int; the cast below
            // is reached only once it fits the file.
            long next = (long)body + size + (size & 1);
            if (next > file.Length) break;
            pos = (int)next;
        }
        throw new InvalidDataException($"{name}: no data chunk.");
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, ushort format, ushort channels, ushort bits, int rate, string name)
    {
        if (channels is < 1 or > 2) throw new InvalidDataException($"{name}: {channels} channels.");
        if (rate <= 0) throw new InvalidDataException($"{name}: sample rate {rate}.");
        int bytesPerSample = bits / 8;
        // This must precede the division below, since fewer than 8 bits would make the frame size
        // zero.
        bool ok = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!ok) throw new InvalidDataException($"{name}: format {format} with {bits} bits is not supported.");

        int frameBytes = bytesPerSample * channels;
        // Dividing first drops an incomplete last frame: 10 bytes of 16-bit stereo give 10 / 4 = 2
        // frames, so 4 samples.
        int count = data.Length / frameBytes * channels;
        var samples = new short[count];
        if (format == FormatPcm && bits == 16 && BitConverter.IsLittleEndian)
        {
            // The game's own clips: the bytes already are the samples (the music is megabytes of them).
            data[..(count * 2)].CopyTo(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan()));
            return new AudioClip(name, samples, rate, channels);
        }
        for (int i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // 8-bit samples are unsigned around 128, so 128 becomes 0 and 255 becomes 32512. Wider
            // integers keep their top 16 bits, and only 32-bit float reaches the last arm.
            samples[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (short)((s[0] - 128) << 8),
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (FormatPcm, 24) => (short)((s[2] << 8) | s[1]),
                (FormatPcm, 32) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                _ => ToPcm16(BinaryPrimitives.ReadSingleLittleEndian(s)),
            };
        }
        return new AudioClip(name, samples, rate, channels);
    }

    public static short ToPcm16(float value)
    {
        if (!float.IsFinite(value)) return 0;
        // Clamping comes before the cast so loud input saturates: 1.5 gives 32767 rather than
        // wrapping round.
        return (short)Math.Clamp(MathF.Round(value * 32767f), -32768f, 32767f);
    }

    /// <summary>Writes 16-bit PCM.</summary>
    public static void Write(Stream stream, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        int dataBytes = samples.Length * 2;
        Span<byte> header = stackalloc byte[44];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        stream.Write(header);

        // A block holds at most 65536 bytes, or 32768 samples. With no samples the buffer is empty
        // and the loop never runs.
        var buffer = new byte[Math.Min(dataBytes, 1 << 16)];
        for (int start = 0; start < samples.Length; start += buffer.Length / 2)
        {
            int n = Math.Min(buffer.Length / 2, samples.Length - start);
            for (int i = 0; i < n; i++) BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * 2), samples[start + i]);
            stream.Write(buffer, 0, n * 2);
        }
    }

    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        using var stream = File.Create(path);
        Write(stream, samples, sampleRate, channels);
    }
}
