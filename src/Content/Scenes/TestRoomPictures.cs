/*
 * Each picture method allocates a fresh Size by Size buffer, decides every pixel's colour from its
 * coordinates alone, and writes it through Put. There is no shared state or randomness, so
 * repeated calls give identical bytes. TestRoomScene hands the buffers to Texture.FromPixels
 * together with Size, so the two must stay in step.
 */
namespace GorvoSchool.Content.Scenes;

/// <summary>The test room's pictures, drawn in code so the room needs no files.</summary>
public static class TestRoomPictures
{
    public const int Size = 64;

    /// <summary>Rows of bricks with light mortar, every other row shifted by half a brick.</summary>
    public static byte[] Bricks()
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int row = y / 16;
                // Bricks are 32 wide and 16 high. Even rows have upright joints at x = 0 and 32;
                // odd rows shift by 16, which puts them at 16 and 48.
                int shifted = (x + (row % 2 == 0 ? 0 : 16)) % Size;
                bool mortar = y % 16 < 2 || shifted % 32 < 2;
                // Shade runs from 0 to 22, so the brightest brick channel is 172 and the byte
                // casts cannot wrap.
                int shade = ((x * 7) + (y * 13)) % 23;
                Put(px, x, y, mortar ? (byte)200 : (byte)(150 + shade), mortar ? (byte)195 : (byte)(70 + shade), mortar ? (byte)185 : (byte)(55 + shade), 255);
            }
        }
        return px;
    }

    /// <summary>Grey floor tiles with dark joints.</summary>
    public static byte[] Tiles()
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                bool joint = x % 32 < 2 || y % 32 < 2;
                // Tiles alternate like a chessboard: column 0, row 0 sums to 0 and gets 190, while
                // its neighbour sums to 1 and gets 160.
                byte v = joint ? (byte)70 : (byte)(((x / 32) + (y / 32)) % 2 == 0 ? 190 : 160);
                Put(px, x, y, v, v, (byte)(v + (joint ? 0 : 8)), 255);
            }
        }
        return px;
    }

    /// <summary>A white figure (head and body) on transparent ground, tinted by its renderer.</summary>
    public static byte[] Figure()
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // 31.5 lies midway between columns 31 and 32, which makes the figure symmetrical.
                float dx = x - 31.5f, dy = y - 12f;
                bool head = (dx * dx) + (dy * dy) < 80f;
                // The half-width grows from 6 at row 22 to 16.25 at row 63, giving a body that
                // widens downwards.
                bool body = y >= 22 && MathF.Abs(dx) < 6f + ((y - 22) * 0.25f);
                bool eye = y is 10 or 11 && (x is 28 or 29 or 34 or 35);
                byte v = eye ? (byte)20 : (byte)255;
                // Pixels outside the figure stay white with zero alpha, so blending between
                // neighbouring pixels brings no dark colour into the edge.
                Put(px, x, y, v, v, v, head || body ? (byte)255 : (byte)0);
            }
        }
        return px;
    }

    /// <summary>A wooden door with a window and a handle.</summary>
    public static byte[] Door()
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                bool frame = x < 3 || x >= Size - 3 || y < 3;
                bool window = x >= 16 && x < 48 && y >= 10 && y < 26;
                bool handle = x >= 50 && x < 55 && y >= 34 && y < 38;
                byte grain = (byte)((x * 5 % 11) + (y % 4));
                // Window, handle and frame do not overlap at these numbers; the order of the tests
                // matters only if one is moved onto another.
                if (window)
                    Put(px, x, y, 150, 200, 230, 255);
                else if (handle)
                    Put(px, x, y, 230, 200, 60, 255);
                else if (frame)
                    Put(px, x, y, 70, 45, 25, 255);
                else
                    Put(px, x, y, (byte)(120 + grain), (byte)(80 + grain), (byte)(45 + grain), 255);
            }
        }
        return px;
    }

    private static void Put(byte[] px, int x, int y, byte r, byte g, byte b, byte a)
    {
        // Row by row, four bytes a pixel: x = 1, y = 1 starts at (64 + 1) * 4 = 260. An x of 64
        // would land in the next row.
        int i = ((y * Size) + x) * 4;
        px[i] = r;
        px[i + 1] = g;
        px[i + 2] = b;
        px[i + 3] = a;
    }
}
