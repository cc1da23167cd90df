using System.Buffers.Binary;
using System.Text;

namespace GorvoSchool.Engine.Tests.Audio;

/// <summary>Tiny WAV and Ogg files built byte by byte, so each test shows the header it feeds the reader.</summary>
public static class SoundFiles
{
    public static byte[] Chunk(string id, byte[] body)
    {
        var bytes = new List<byte>(Encoding.ASCII.GetBytes(id));
        bytes.AddRange(U32((uint)body.Length));
        bytes.AddRange(body);
        if (body.Length % 2 == 1)
            bytes.Add(0);
        return bytes.ToArray();
    }

    public static byte[] Fmt(int format, int channels, int rate, int bits)
    {
        int block = channels * ((bits + 7) / 8);
        return [.. U16(format), .. U16(channels), .. U32((uint)rate), .. U32((uint)(rate * block)), .. U16(block), .. U16(bits)];
    }

    /// <summary>The extensible form, whose sub-format names the real encoding.</summary>
    public static byte[] FmtExtensible(int subFormat, int channels, int rate, int bits) =>
        [.. Fmt(0xFFFE, channels, rate, bits), .. U16(22), .. U16(bits), .. U32(3), .. U16(subFormat), .. new byte[14]];

    public static byte[] Riff(params byte[][] chunks) =>
        [.. "RIFF"u8, .. U32((uint)(4 + chunks.Sum(c => c.Length))), .. "WAVE"u8, .. chunks.SelectMany(c => c)];

    public static byte[] Wav(int rate, int channels, int bits, int frames) =>
        Riff(Chunk("fmt ", Fmt(1, channels, rate, bits)), Chunk("data", new byte[frames * channels * ((bits + 7) / 8)]));

    public static byte[] VorbisIdentification(int channels, int rate) =>
        [1, .. "vorbis"u8, .. U32(0), (byte)channels, .. U32((uint)rate), .. U32(0), .. U32(128000), .. U32(0), 0xB8, 1];

    /// <summary>One Ogg page holding <paramref name="body"/> as one packet, with a correct checksum.</summary>
    public static byte[] OggPage(byte flags, long granule, uint serial, uint sequence, byte[] body)
    {
        var lacing = new List<byte>();
        int left = body.Length;
        while (left >= 255)
        {
            lacing.Add(255);
            left -= 255;
        }
        lacing.Add((byte)left);
        byte[] page = [.. "OggS"u8, 0, flags, .. U64(granule), .. U32(serial), .. U32(sequence), .. U32(0), (byte)lacing.Count, .. lacing, .. body];
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), OggCrc.Compute(page));
        return page;
    }

    /// <summary>A Vorbis stream: identification page, then pages ending at each granule (the last one flagged end of stream).</summary>
    public static byte[] OggVorbis(int channels, int rate, params long[] granules)
    {
        var file = new List<byte>(OggPage(0x02, 0, 7, 0, VorbisIdentification(channels, rate)));
        for (int i = 0; i < granules.Length; i++)
            file.AddRange(OggPage(i == granules.Length - 1 ? (byte)0x04 : (byte)0, granules[i], 7, (uint)i + 1, new byte[300]));
        return file.ToArray();
    }

    public static byte[] U16(int v) => [(byte)v, (byte)(v >> 8)];

    public static byte[] U32(uint v) => BitConverter.GetBytes(v);

    public static byte[] U64(long v) => BitConverter.GetBytes(v);
}
