/*
 * Turns map text into a SchoolMap in one pass over the lines, followed by one over the grid. Parse
 * moves from preamble to legend to grid and never leaves the grid again; legend lines fill a
 * symbol table, and grid rows are kept with their line numbers until ReadGrid looks their symbols
 * up. All steps add to one error list, and Parse throws a MapFormatException if it holds anything,
 * so a returned map had no format errors. Whether the map is playable is MapLint's concern.
 */
namespace GorvoSchool.Content.Map;

/// <summary>
/// Reads the text form of a school map: comment lines ("//"), a "legend:" block of "x = meaning" lines,
/// then a "grid:" block with one character per cell. Every fault is collected before it gives up, so
/// one run names them all.
/// </summary>
public static class MapParser
{
    public const string LegendHeader = "legend:";
    public const string GridHeader = "grid:";
    public const string Comment = "//";

    public static SchoolMap Parse(string text, string source = "map")
    {
        var errors = new List<string>();
        var legend = new Dictionary<char, CellKind>();
        var rows = new List<(int Line, string Text)>();
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        var section = Section.Preamble;

        for (int i = 0; i < lines.Length; i++)
        {
            int lineNumber = i + 1;
            // Trailing blanks are dropped in the grid too, so they don't count towards a row's
            // width.
            string line = lines[i].TrimEnd();
            // Tested before comments and headers: after "grid:" a line starting with "//" is a row
            // of cells. Blank lines are skipped, which is why each row keeps its own line number.
            if (section == Section.Grid)
            {
                if (line.Length > 0)
                    rows.Add((lineNumber, line));
                continue;
            }
            if (line.Length == 0 || line.StartsWith(Comment, StringComparison.Ordinal))
                continue;
            if (line == LegendHeader)
                section = Section.Legend;
            else if (line == GridHeader)
                section = Section.Grid;
            else if (section == Section.Legend)
                ReadLegendLine(line, lineNumber, legend, errors);
            else
                errors.Add($"line {lineNumber}: expected \"{LegendHeader}\" before anything else");
        }

        if (section != Section.Grid)
            errors.Add($"line {lines.Length}: no \"{GridHeader}\" line, so the map has no cells");
        else if (rows.Count == 0)
            errors.Add($"line {lines.Length}: the grid has no rows");
        // ReadGrid takes the width from the first row, so it can't run without one. If there are
        // rows, legend errors wait, so that the grid's faults are listed with them.
        if (errors.Count > 0 && rows.Count == 0)
            throw new MapFormatException(source, errors);

        var map = ReadGrid(rows, legend, errors);
        if (errors.Count > 0)
            throw new MapFormatException(source, errors);
        return map;
    }

    private static void ReadLegendLine(string line, int lineNumber, Dictionary<char, CellKind> legend, List<string> errors)
    {
        // The length test comes first because it guards the indexing after it. The shortest line
        // that passes has five characters, such as "x = y".
        if (line.Length < 5 || line[1] != ' ' || line[2] != '=' || line[3] != ' ' || char.IsWhiteSpace(line[0]))
        {
            errors.Add($"line {lineNumber}: a legend line reads \"x = meaning\", not \"{line}\"");
            return;
        }
        char symbol = line[0];
        string meaning = line[4..].Trim();
        // Meanings are matched by exact case: "wall" is known, "Wall" is not. Several symbols may
        // share one meaning, which lets exits have different names, but a symbol keeps its first
        // meaning. A rejected symbol stays out of the legend, so its cells in the grid are
        // reported too.
        if (!CellKinds.TryParseMeaning(meaning, out var kind))
            errors.Add($"line {lineNumber}, column 5: unknown meaning \"{meaning}\" for '{symbol}'");
        else if (!legend.TryAdd(symbol, kind))
            errors.Add($"line {lineNumber}, column 1: '{symbol}' is already in the legend");
    }

    private static SchoolMap ReadGrid(List<(int Line, string Text)> rows, Dictionary<char, CellKind> legend, List<string> errors)
    {
        int width = rows[0].Text.Length;
        int height = rows.Count;
        var kinds = new CellKind[width * height];
        var symbols = new char[width * height];
        for (int r = 0; r < height; r++)
        {
            var (lineNumber, row) = rows[r];
            if (row.Length != width)
                errors.Add($"line {lineNumber}: grid row {r} has {row.Length} cells, the first row has {width}");
            // Stops at the shorter of the two widths, so a long row can't spill into the next.
            // Cells a short row lacks keep the enum's default, but the error just added makes
            // Parse throw before anyone sees them.
            for (int c = 0; c < row.Length && c < width; c++)
            {
                char symbol = row[c];
                if (legend.TryGetValue(symbol, out var kind))
                    kinds[(r * width) + c] = kind;
                else
                    errors.Add($"line {lineNumber}, column {c + 1}: '{symbol}' at cell ({c}, {r}) is not in the legend");
                // Cells are stored row by row: at width 10, cell (3, 2) is index 23. The symbol is
                // kept beside the kind because MapLint reads an exit's name from it.
                symbols[(r * width) + c] = symbol;
            }
        }
        return new SchoolMap(width, height, kinds, symbols);
    }

    private enum Section
    {
        Preamble,
        Legend,
        Grid,
    }
}
