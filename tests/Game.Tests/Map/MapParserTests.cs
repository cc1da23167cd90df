/*
 * Feeds small hand-written maps to the parser, checking the exact fault texts of broken ones and
 * the cells of a sound one.
 */
using GorvoSchool.Content.Map;

namespace GorvoSchool.Gameplay.Tests.Map;

public class MapParserTests
{
    /// <summary>
    /// Lines and columns count from 1 but cells from 0, so the '?' second in the first grid row is
    /// column 2 yet cell (1, 0). A missing grid or missing rows is reported at the empty line after
    /// the last newline.
    /// </summary>
    [Theory]
    [InlineData("legend:\n# = wall\ngrid:\n#?#\n", "line 4, column 2: '?' at cell (1, 0) is not in the legend")]
    [InlineData("legend:\n# = wall\ngrid:\n###\n##\n###\n", "line 5: grid row 1 has 2 cells, the first row has 3")]
    [InlineData("legend:\n# = wal\ngrid:\n#\n", "line 2, column 5: unknown meaning \"wal\" for '#'")]
    [InlineData("legend:\n#=wall\ngrid:\n#\n", "line 2: a legend line reads \"x = meaning\", not \"#=wall\"")]
    [InlineData("legend:\n# = wall\n# = window\ngrid:\n#\n", "line 3, column 1: '#' is already in the legend")]
    [InlineData("# = wall\ngrid:\n#\n", "line 1: expected \"legend:\" before anything else")]
    [InlineData("legend:\n# = wall\n", "line 3: no \"grid:\" line, so the map has no cells")]
    [InlineData("legend:\n# = wall\ngrid:\n\n", "line 5: the grid has no rows")]
    public void BadText_NamesTheLineAndColumn(string text, string expected)
    {
        var error = Assert.Throws<MapFormatException>(() => MapParser.Parse(text, "test.map"));
        Assert.Contains(expected, error.Errors);
        Assert.StartsWith("test.map:", error.Message);
    }

    [Fact]
    public void EveryFaultOfAText_IsCollected()
    {
        // Three faults: the meaning "wal", the '!' absent from the legend, and a second row of 2
        // cells against 3. A bad legend line must not stop the grid from being read.
        var error = Assert.Throws<MapFormatException>(() => MapParser.Parse("legend:\n# = wal\n. = corridor\ngrid:\n..!\n..\n"));
        Assert.Equal(3, error.Errors.Count);
    }

    [Fact]
    public void CommentsBlankLinesAndLineEndings_DoNotMatter()
    {
        var map = MapParser.Parse("// a hall\r\n\r\nlegend:\r\n// walls first\r\n# = wall\r\n. = corridor\r\ngrid:\r\n###\r\n#.#\r\n###\r\n");
        Assert.Equal((3, 3), (map.Width, map.Height));
        Assert.Equal(CellKind.Corridor, map.KindAt(new GridPos(1, 1)));
        // Cell (5, 5) lies outside the 3 by 3 grid, and outside counts as wall.
        Assert.Equal(CellKind.Wall, map.KindAt(new GridPos(5, 5)));
    }
}
