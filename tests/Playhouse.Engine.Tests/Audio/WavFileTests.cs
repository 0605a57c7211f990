/*
 * Round-trips 16-bit samples through WavFile.Write and WavFile.Read, and feeds WavFile.Parse byte
 * arrays that Write does not produce: float samples, a data size of zero and malformed headers.
 * Those arrays come from Header, which lays out 44 header bytes and 4 zero data bytes, and from
 * FloatWav, which enlarges that result to hold its values. Everything stays in memory.
 */
using System.Buffers.Binary;
using Playhouse.Engine.Audio;

namespace Playhouse.Engine.Tests.Audio;

public class WavFileTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Pcm16_round_trips(int channels)
    {
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 1234, -4321, 7];
        using var stream = new MemoryStream();
        WavFile.Write(stream, samples.AsSpan(0, samples.Length / channels * channels), 22050, channels);
        stream.Position = 0;
        var clip = WavFile.Read(stream, "x");
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(samples, clip.Samples);
        // The integer division gives whole frames: 8 samples are 8 mono frames or 4 stereo frames,
        // and frames divided by the rate give seconds.
        Assert.Equal(8 / channels / 22050f, clip.Length, 6);
    }

    [Fact]
    public void A_file_whose_writer_was_cut_off_reads_what_is_there()
    {
        using var stream = new MemoryStream();
        WavFile.Write(stream, new short[] { 10, 20, 30 }, 8000);
        var bytes = stream.ToArray();
        // Offset 40 holds the data chunk's size. The six sample bytes still follow it, so all
        // three samples must come back.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), 0); // streaming writers leave 0 until they close
        var clip = WavFile.Parse(bytes, "cut");
        Assert.Equal([10, 20, 30], clip.Samples);
    }

    [Fact]
    public void Float_samples_are_converted_and_held_to_range()
    {
        var bytes = FloatWav([0f, 0.5f, -1f, 2f]);
        var clip = WavFile.Parse(bytes, "f");
        // The scale is 32767: 0.5 gives 16383.5 and rounds to 16384, -1 gives -32767 rather than
        // short.MinValue, and 2 is held at 32767.
        Assert.Equal([0, 16384, -32767, 32767], clip.Samples);
    }

    public static TheoryData<byte[]> BrokenFiles => new()
    {
        Array.Empty<byte>(),
        "RIFF\0\0\0\0WAVX"u8.ToArray(),
        "RIFF\0\0\0\0WAVEfmt "u8.ToArray(),
        Header(format: 1, bits: 12),
        Header(format: 2, bits: 16),
        Header(format: 1, bits: 16, channels: 6),
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_files_are_refused_with_invalid_data(byte[] file)
    {
        Assert.Throws<InvalidDataException>(() => WavFile.Parse(file, "broken"));
    }

    /// <summary>
    /// The RIFF size and the fields at offsets 28 and 32 stay zero. FloatWav builds on this header
    /// and is still read, so Parse does not depend on them.
    /// </summary>
    private static byte[] Header(ushort format, ushort bits, ushort channels = 1)
    {
        var b = new byte[48];
        "RIFF"u8.CopyTo(b);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), 44100);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(34), bits);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), 4);
        return b;
    }

    private static byte[] FloatWav(float[] values)
    {
        var b = Header(format: 3, bits: 32);
        // Resize puts a new array into b and keeps the header bytes. The size written by Header
        // was 4, so it has to be written again for the new length.
        Array.Resize(ref b, 44 + values.Length * 4);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), values.Length * 4);
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(44 + i * 4), values[i]);
        return b;
    }
}
