/*
 * Checks UiFont.SlashZero on small images drawn from text patterns, where '#' is an opaque pixel
 * and '.' a transparent one. Draw turns a pattern into an image, the test passes it with a glyph
 * rectangle, and Read turns pixels back into rows for comparison. One test expects the slash to
 * appear; the other expects a false result and an unchanged image.
 */
using GorvoSchool.Desktop;
using Raylib_cs;

namespace GorvoSchool.Desktop.Tests.Ui;

public class UiFontTests
{
    private static readonly string[] BoxZero =
    [
        ".....",
        "#####",
        "#...#",
        "#...#",
        "#...#",
        "#...#",
        "#...#",
        "#####",
        ".....",
        ".....",
    ];

    /// <summary>
    /// Differs from BoxZero by one pixel in each of rows 3, 4 and 5, at columns 3, 2 and 1, so the
    /// slash rises to the right inside the box.
    /// </summary>
    private static readonly string[] SlashedZero =
    [
        ".....",
        "#####",
        "#...#",
        "#..##",
        "#.#.#",
        "##..#",
        "#...#",
        "#####",
        ".....",
        ".....",
    ];

    /// <summary>
    /// The caller owns the returned image and must unload it, which the tests do in a finally block
    /// so a failed assertion does not leak it.
    /// </summary>
    private static Image Draw(string[] rows, int left, int top, int width = 16, int height = 16)
    {
        var image = Raylib.GenImageColor(width, height, Color.Blank);
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] == '#')
                    Raylib.ImageDrawPixel(ref image, left + x, top + y, Color.White);
            }
        }
        return image;
    }

    /// <summary>
    /// An alpha above 127 reads as '#', so the colour of a pixel plays no part in the comparison.
    /// </summary>
    private static string[] Read(Image image, int left, int top, int width, int height) =>
        [.. Enumerable.Range(top, height).Select(y => new string([.. Enumerable.Range(left, width).Select(x => Raylib.GetImageColor(image, x, y).A > 127 ? '#' : '.')]))];

    [Fact]
    public void SlashZero_DrawsTheSlashInsideTheBuiltInBox()
    {
        var image = Draw(BoxZero, 3, 2);
        try
        {
            Assert.True(UiFont.SlashZero(ref image, new Rectangle(3, 2, 5, 10)));
            Assert.Equal(SlashedZero, Read(image, 3, 2, 5, 10));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Each case breaks one condition: the pattern, the width (6 instead of 5), or the bounds,
    /// where left 13 plus width 5 gives 18 in an image 16 wide.
    /// </summary>
    public static TheoryData<string, string[], Rectangle> Untouched => new()
    {
        { "already slashed", SlashedZero, new Rectangle(3, 2, 5, 10) },
        { "another glyph", [".....", "#####", "#...#", "#...#", "#####", "#...#", "#...#", "#####", ".....", "....."], new Rectangle(3, 2, 5, 10) },
        { "another width", BoxZero, new Rectangle(3, 2, 6, 10) },
        { "outside the atlas", BoxZero, new Rectangle(13, 2, 5, 10) },
    };

    [Theory]
    [MemberData(nameof(Untouched))]
    public void SlashZero_LeavesAnyOtherShapeAlone(string why, string[] glyph, Rectangle rect)
    {
        var image = Draw(glyph, 3, 2);
        try
        {
            // The whole image is compared, not just the rectangle, so a stray pixel outside the
            // glyph fails too.
            var before = Read(image, 0, 0, 16, 16);
            Assert.False(UiFont.SlashZero(ref image, rect), why);
            Assert.Equal(before, Read(image, 0, 0, 16, 16));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
