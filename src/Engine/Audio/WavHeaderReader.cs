/*
 * Walks the chunks of a WAV file in one forward pass until it reaches 'data', then returns a
 * ClipHeader without touching the samples. Read keeps the format fields in locals as the loop goes
 * round, so 'fmt ' has to come before 'data'. Validate checks those fields as soon as they are
 * read. Chunks of other kinds are stepped over by their stated size, and a file that cannot be
 * followed ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace GorvoSchool.Engine;

/// <summary>Reads a RIFF/WAVE file's 'fmt ' and 'data' chunk headers; the samples are skipped, never read.</summary>
internal static class WavHeaderReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads from the start of a seekable stream; throws <see cref="InvalidDataException"/> with the reason.</summary>
    public static ClipHeader Read(Stream stream)
    {
        Span<byte> riff = stackalloc byte[12];
        if (stream.ReadAtLeast(riff, riff.Length, throwOnEndOfStream: false) < riff.Length
            || !riff[..4].SequenceEqual("RIFF"u8) || !riff[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");

        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[26];
        // Stays -1 until a 'fmt ' chunk has been read, which is how the loop tells a missing or
        // late 'fmt ' from a missing 'data'.
        int formatCode = -1;
        int channels = 0;
        int sampleRate = 0;
        int blockAlign = 0;
        while (true)
        {
            long at = stream.Position;
            int got = stream.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false);
            if (got == 0)
                throw new InvalidDataException(formatCode < 0 ? "no 'fmt ' chunk" : "no 'data' chunk");
            if (got < chunk.Length)
                throw new InvalidDataException($"the file ends inside the chunk header at byte {at}");
            string id = Encoding.ASCII.GetString(chunk[..4]);
            // Held as a long so that sizes above int.MaxValue stay positive in the comparisons and
            // seeks below.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long follows = stream.Length - stream.Position;

            if (id == "data")
            {
                if (formatCode < 0)
                    throw new InvalidDataException("the 'data' chunk comes before the 'fmt ' chunk");
                // Streaming writers leave the size unknown; the samples then run to the end of the file.
                if (size == uint.MaxValue)
                    size = follows;
                // Runs after the unknown size is replaced, otherwise 4294967295 would be reported
                // as a truncated file.
                if (size > follows)
                    throw new InvalidDataException($"the 'data' chunk claims {size} bytes but only {follows} follow (truncated file)");
                // Validate has already refused a blockAlign of 0, so the division cannot fail.
                // 1000 bytes at 4 bytes a frame give 250 frames; an incomplete last frame is not
                // counted.
                return new ClipHeader(ClipFormat.Wav, sampleRate, channels, size / blockAlign);
            }

            if (size > follows)
                throw new InvalidDataException($"the '{id}' chunk at byte {at} claims {size} bytes but only {follows} follow");
            if (id == "fmt ")
            {
                if (size < 16)
                    throw new InvalidDataException($"the 'fmt ' chunk is {size} bytes, at least 16 expected");
                // Takes at most 26 bytes, enough to reach the sub-format code. A 40-byte chunk is
                // read for 26 and the Seek passes the other 14; a 16-byte one is read whole.
                var f = fmt[..(int)Math.Min(size, fmt.Length)];
                stream.ReadExactly(f);
                stream.Seek(size - f.Length, SeekOrigin.Current);
                formatCode = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                // Capped before the cast, so a huge rate cannot turn negative.
                sampleRate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(f[4..]), int.MaxValue);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
                // The extensible header names the real encoding in the first two bytes of its sub-format.
                if (formatCode == FormatExtensible && f.Length >= 26)
                    formatCode = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                // Comes after the sub-format lookup: an extensible header too short to hold one
                // keeps 0xFFFE and is refused here.
                Validate(formatCode, channels, sampleRate, blockAlign);
            }
            else
                stream.Seek(size, SeekOrigin.Current);
            // Chunks of odd size carry one pad byte.
            if ((size & 1) != 0 && stream.Position < stream.Length)
                stream.Seek(1, SeekOrigin.Current);
        }
    }

    private static void Validate(int formatCode, int channels, int sampleRate, int blockAlign)
    {
        if (formatCode is not (FormatPcm or FormatFloat))
            throw new InvalidDataException($"encoding {formatCode} is neither PCM nor float (compressed WAV is not supported)");
        if (channels == 0)
            throw new InvalidDataException("the 'fmt ' chunk gives 0 channels");
        if (sampleRate == 0)
            throw new InvalidDataException("the 'fmt ' chunk gives a sample rate of 0");
        if (blockAlign == 0)
            throw new InvalidDataException("the 'fmt ' chunk gives a block size of 0");
    }
}
