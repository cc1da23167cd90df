using GorvoSchool.Content.Map;

namespace GorvoSchool.Gameplay.Tests.Map;

/// <summary>
/// The shipped map's text with edits applied, written as a short list separated by '|':
/// "c,r=X" sets cell (c, r) to X, "X>Y" turns every X of the grid into Y, "+X = meaning" adds a legend line.
/// </summary>
public static class EditedSchoolMap
{
    public static string Text(string edits)
    {
        var lines = File.ReadAllLines(SchoolMapFile.FullPath).ToList();
        int grid = lines.IndexOf(MapParser.GridHeader);
        foreach (string edit in edits.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (edit[0] == '+')
            {
                lines.Insert(grid++, edit[1..]);
            }
            else if (edit.Length == 3 && edit[1] == '>')
            {
                for (int i = grid + 1; i < lines.Count; i++)
                    lines[i] = lines[i].Replace(edit[0], edit[2]);
            }
            else
            {
                var place = edit[..edit.IndexOf('=')].Split(',');
                int col = int.Parse(place[0], System.Globalization.CultureInfo.InvariantCulture);
                int row = int.Parse(place[1], System.Globalization.CultureInfo.InvariantCulture);
                var chars = lines[grid + 1 + row].ToCharArray();
                chars[col] = edit[^1];
                lines[grid + 1 + row] = new string(chars);
            }
        }
        return string.Join('\n', lines);
    }

    public static List<string> Problems(string edits) =>
        MapLint.Check(MapParser.Parse(Text(edits))).Select(p => p.ToString()).ToList();
}
