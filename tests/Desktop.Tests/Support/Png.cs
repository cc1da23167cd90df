/*
 * Decodes a screenshot in two stages so that tests can look at its pixels. Read walks the chunks,
 * takes size and colour type from IHDR, joins the IDAT data and inflates it; Unfilter then undoes
 * the row filters and widens RGB to RGBA. The private constructor makes Read the only way to get
 * an instance. Unsupported formats raise InvalidDataException rather than giving wrong pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace GorvoSchool.Desktop.Tests;

/// <summary>Reads an 8-bit RGB or RGBA, non-interlaced PNG (what the host writes) into RGBA pixels.</summary>
public sealed class Png
{
    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>
    /// Alpha is left out. In an image 10 wide, pixel (3, 2) starts at byte ((2 * 10) + 3) * 4 = 92.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = ((y * Width) + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    /// <summary>The distinct colours on a grid of every <paramref name="step"/>th pixel across and down.</summary>
    public int DistinctColours(int step)
    {
        // Each colour is packed into one integer, so (255, 128, 0) becomes 0xFF8000. The step must
        // be above 0 or the loops would not advance.
        var colours = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
        {
            for (int x = 0; x < Width; x += step)
            {
                var (r, g, b) = this[x, y];
                colours.Add((r << 16) | (g << 8) | b);
            }
        }
        return colours.Count;
    }

    public static Png Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException($"{path} is not a PNG.");
        int width = 0, height = 0, channels = 0;
        // The compressed stream may be split between IDAT chunks at any byte, so the pieces are
        // joined before inflating.
        using var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= bytes.Length;)
        {
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence the 12
            // added below. The 13-byte IHDR at 8 puts the next chunk at 33.
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 of IHDR is the bit depth, byte 9 the colour type and byte 12 the
                // interlace method.
                if (data[8] != 8 || data[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit non-interlaced images are read here.");
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"{path}: colour type {data[9]} is not RGB or RGBA."),
                };
            }
            else if (type == "IDAT")
                idat.Write(data);
            else if (type == "IEND")
                break;
            pos += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new Png(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var cur = new byte[stride];
        // Starts as zeros, which is what PNG prescribes for the row above the first. The two
        // buffers swap after each row, and cur is overwritten in full.
        var prev = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row is led by its filter byte: at width 2 in RGB the stride is 6, so row 1
            // starts at 7.
            int rowStart = y * (stride + 1);
            byte filter = raw[rowStart];
            for (int i = 0; i < stride; i++)
            {
                byte x = raw[rowStart + 1 + i];
                // The left neighbour is the same channel one pixel back, so it lies 3 or 4 bytes
                // away, and is 0 for the first pixel.
                int a = i >= channels ? cur[i - channels] : 0;
                int b = prev[i];
                int c = i >= channels ? prev[i - channels] : 0;
                // The byte casts wrap modulo 256 as the format requires: 200 + 100 gives 44. The
                // average is taken in int, so its sum keeps the carry.
                cur[i] = filter switch
                {
                    0 => x,
                    1 => (byte)(x + a),
                    2 => (byte)(x + b),
                    3 => (byte)(x + ((a + b) >> 1)),
                    4 => (byte)(x + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter} on row {y}."),
                };
            }
            for (int px = 0; px < width; px++)
            {
                int o = ((y * width) + px) * 4;
                rgba[o] = cur[px * channels];
                rgba[o + 1] = cur[(px * channels) + 1];
                rgba[o + 2] = cur[(px * channels) + 2];
                rgba[o + 3] = channels == 4 ? cur[(px * channels) + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, the distances are 5, 5 and 0, and c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
