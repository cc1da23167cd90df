using System.Buffers;
using System.Buffers.Binary;

namespace GorvoSchool.Engine;

/// <summary>
/// Walks an Ogg file page by page: the first page's Vorbis identification header gives the sample rate,
/// the last page of that stream to carry a granule position gives the number of frames. Every page's
/// checksum is verified; no audio is decoded.
/// </summary>
internal static class OggVorbisHeaderReader
{
    private const int PageHeaderSize = 27;
    private const int MaxPageSize = PageHeaderSize + 255 + (255 * 255);
    private const byte BeginningOfStream = 0x02;
    private const int IdentificationSize = 30;

    public static ClipHeader Read(Stream stream)
    {
        // Every clip of a scene passes through here at load: one borrowed page buffer instead of 64 KB each.
        var page = ArrayPool<byte>.Shared.Rent(MaxPageSize);
        try
        {
            long at = 0;
            int length = ReadPage(stream, page, at) ?? throw new InvalidDataException("no Ogg page at the start of the file");
            if ((page[5] & BeginningOfStream) == 0)
                throw new InvalidDataException("the first Ogg page does not begin a stream");
            var (channels, sampleRate) = ReadIdentification(page.AsSpan(0, length));
            uint serial = BinaryPrimitives.ReadUInt32LittleEndian(page.AsSpan(14));

            long frames = -1;
            while (true)
            {
                long granule = BinaryPrimitives.ReadInt64LittleEndian(page.AsSpan(6));
                // A granule of -1 marks a page on which no packet ends; other streams of the file do not count.
                if (granule != -1 && BinaryPrimitives.ReadUInt32LittleEndian(page.AsSpan(14)) == serial)
                {
                    if (granule < 0)
                        throw new InvalidDataException($"the Ogg page at byte {at} has a negative granule position");
                    frames = granule;
                }
                at += length;
                int? next = ReadPage(stream, page, at);
                if (next is null)
                    break;
                length = next.Value;
            }
            if (frames < 0)
                throw new InvalidDataException("no Ogg page of the Vorbis stream gives a granule position");
            return new ClipHeader(ClipFormat.OggVorbis, sampleRate, channels, frames);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(page);
        }
    }

    /// <summary>Reads the whole page at <paramref name="at"/> into <paramref name="page"/>; null at the end of the file.</summary>
    private static int? ReadPage(Stream stream, byte[] page, long at)
    {
        int got = stream.ReadAtLeast(page.AsSpan(0, PageHeaderSize), PageHeaderSize, throwOnEndOfStream: false);
        if (got == 0)
            return null;
        if (got < PageHeaderSize)
            throw new InvalidDataException($"the file ends inside the Ogg page header at byte {at} (truncated file)");
        if (!page.AsSpan(0, 4).SequenceEqual("OggS"u8) || page[4] != 0)
            throw new InvalidDataException($"no valid Ogg page at byte {at}");
        int segments = page[26];
        int length = PageHeaderSize + segments;
        if (stream.ReadAtLeast(page.AsSpan(PageHeaderSize, segments), segments, throwOnEndOfStream: false) < segments)
            throw new InvalidDataException($"the file ends inside the Ogg page at byte {at} (truncated file)");
        for (int i = 0; i < segments; i++)
            length += page[PageHeaderSize + i];
        int body = length - PageHeaderSize - segments;
        if (stream.ReadAtLeast(page.AsSpan(PageHeaderSize + segments, body), body, throwOnEndOfStream: false) < body)
            throw new InvalidDataException($"the file ends inside the Ogg page at byte {at} (truncated file)");

        uint stored = BinaryPrimitives.ReadUInt32LittleEndian(page.AsSpan(22));
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), 0);
        if (OggCrc.Compute(page.AsSpan(0, length)) != stored)
            throw new InvalidDataException($"the Ogg page at byte {at} fails its checksum (damaged file)");
        return length;
    }

    private static (int Channels, int SampleRate) ReadIdentification(ReadOnlySpan<byte> page)
    {
        int segments = page[26];
        var packet = page[(PageHeaderSize + segments)..];
        if (packet.StartsWith("OpusHead"u8))
            throw new InvalidDataException("the Ogg file holds Opus, only Vorbis is supported");
        if (packet.Length < IdentificationSize || packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8))
            throw new InvalidDataException("the first Ogg packet is not a Vorbis identification header");
        if (BinaryPrimitives.ReadUInt32LittleEndian(packet[7..]) != 0)
            throw new InvalidDataException("unknown Vorbis version");
        int channels = packet[11];
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        if (channels == 0 || sampleRate == 0 || sampleRate > int.MaxValue || (packet[29] & 1) == 0)
            throw new InvalidDataException("the Vorbis identification header is damaged");
        return (channels, (int)sampleRate);
    }
}
