/*
 * Turns a buffer of RGBA bytes into a complete PNG in memory. Encode drops the alpha channel if no
 * pixel needs it, filters each row, compresses the result and wraps it in chunks. Filter serves
 * both to score a trial and to write the chosen row, with Paeth as one of its predictors, and
 * Chunk adds the length and checksum that frame each block. The chunk order IHDR, IDAT, IEND is
 * required by the format.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// Writes 8-bit PNGs: RGB when the picture is fully opaque, RGBA otherwise, with a
/// per-row filter picked by the smallest sum of absolute residuals.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Expects w * h * 4 bytes, row by row from the top, with alpha as each fourth byte.
    /// </summary>
    public static byte[] Encode(int w, int h, byte[] rgba)
    {
        var opaque = true;
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                opaque = false;
                break;
            }
        }

        var bpp = opaque ? 3 : 4;
        var stride = w * bpp;
        var raw = new byte[h * stride];
        for (var i = 0; i < w * h; i++)
        {
            for (var k = 0; k < bpp; k++)
            {
                raw[(i * bpp) + k] = rgba[(i * 4) + k];
            }
        }

        // Each row gains one leading byte naming its filter: an RGB picture 10 wide has a stride
        // of 30, so row y starts at 31 * y.
        var filtered = new byte[h * (stride + 1)];
        var trial = new byte[stride];
        for (var y = 0; y < h; y++)
        {
            var best = long.MaxValue;
            var bestType = 0;
            for (var type = 0; type < 5; type++)
            {
                var score = Filter(raw, y, stride, bpp, type, trial);
                // The strict comparison keeps the lower filter number on a tie. The scratch row is
                // overwritten by each trial, so the winner is run again into the output.
                if (score < best)
                {
                    best = score;
                    bestType = type;
                }
            }

            filtered[y * (stride + 1)] = (byte)bestType;
            Filter(raw, y, stride, bpp, bestType, filtered.AsSpan((y * (stride + 1)) + 1, stride));
        }

        using var ms = new MemoryStream();
        ms.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        // Eight bits per channel, then colour type 2 for RGB or 6 for RGBA. The last three bytes
        // stay zero: standard compression, standard filtering, no interlacing.
        ihdr[8] = 8;
        ihdr[9] = (byte)(opaque ? 2 : 6);
        Chunk(ms, "IHDR", ihdr);
        using (var zs = new MemoryStream())
        {
            // The compressor must be closed before zs is read, because closing writes its final
            // bytes; the true argument keeps zs open.
            using (var z = new ZLibStream(zs, CompressionLevel.SmallestSize, true))
            {
                z.Write(filtered);
            }

            Chunk(ms, "IDAT", zs.ToArray());
        }

        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    private static long Filter(byte[] raw, int y, int stride, int bpp, int type, Span<byte> dst)
    {
        var row = y * stride;
        var prev = (y - 1) * stride;
        long score = 0;
        for (var i = 0; i < stride; i++)
        {
            int x = raw[row + i];
            // Neighbours to the left, above and above left count as 0 outside the picture. They
            // are read from the unfiltered bytes, which a decoder has already rebuilt at that
            // point.
            var a = i >= bpp ? raw[row + i - bpp] : 0;
            var b = y > 0 ? raw[prev + i] : 0;
            var c = y > 0 && i >= bpp ? raw[prev + i - bpp] : 0;
            var v = type switch
            {
                1 => x - a,
                2 => x - b,
                3 => x - ((a + b) >> 1),
                4 => x - Paeth(a, b, c),
                _ => x,
            };
            // Residuals wrap modulo 256: 3 - 250 = -247 is stored as 9. For the score, bytes from
            // 128 up count as negative, so 250 adds 6.
            var bv = (byte)v;
            dst[i] = bv;
            score += bv < 128 ? bv : 256 - bv;
        }

        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Picks the neighbour closest to a + b - c; ties must go to a, then b, then c, to match
        // decoders. For a = 100, b = 110, c = 100 the estimate is 110, so b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (var i = 0; i < 4; i++)
        {
            head[4 + i] = (byte)type[i];
        }

        s.Write(head);
        s.Write(data);
        Span<byte> crc = stackalloc byte[4];
        // The checksum covers the type and the data but not the length, hence the slice from 4.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.Compute(head[4..], data));
        s.Write(crc);
    }
}
