/*
 * Keeps the clip table in code in step with the sound generator's tab-separated file and with the
 * loaded clips. One test compares the two tables row by row; the other takes the manager's field
 * names, finds the single table line for each and checks the group on its loaded clip.
 */
using GorvoSchool.Content.Audio;

namespace GorvoSchool.Gameplay.Tests.Content;

/// <summary>The committed table of clips against the table the sounds are made from, which sits beside their generator.</summary>
public class ClipLinesTests
{
    private static string[][] SoundTableRows()
    {
        // Climbs from the test output folder to the nearest parent holding the file, so the tests
        // need no fixed working directory; finding none throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string table = Path.Combine(dir.FullName, "tools", "sounds", "clips.tsv");
            if (File.Exists(table))
            {
                return [.. File.ReadAllLines(table)
                    .Where(l => l.Length > 0 && !l.StartsWith('#') && !l.StartsWith("field\t", StringComparison.Ordinal))
                    .Select(l => l.Split('\t'))];
            }
        }
        throw new InvalidOperationException("tools/sounds/clips.tsv is not above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void TheTable_SaysWhatTheSoundTableSays_RowForRow_SoCaptionsAndVolumesNeverDisagreeWithTheSound()
    {
        var rows = SoundTableRows();
        Assert.Equal(rows.Length, ClipLines.All.Length);
        for (int i = 0; i < rows.Length; i++)
        {
            var (row, line) = (rows[i], ClipLines.All[i]);
            Assert.Equal(row[0], line.Field);
            // Column 2 gives the group: speech is Voices, music is Music, anything else Effects.
            // Only speech rows carry words, taken from column 4, and a speaker.
            var group = row[2] switch { "speech" => AudioGroup.Voices, "music" => AudioGroup.Music, _ => AudioGroup.Effects };
            Assert.True(group == line.Group, $"{line.Field}: {line.Group}, the sound table says {row[2]}");
            Assert.Equal(row[2] == "speech" ? row[4] : null, line.Words);
            Assert.Equal(row[2] == "speech", line.Speaker is { Length: > 0 });
        }
    }

    [Fact]
    public void EveryClipField_IsInTheTable_AndItsLoadedClipCarriesTheTablesGroup()
    {
        foreach (string field in AudioManager.ClipFieldNames)
        {
            var line = Assert.Single(ClipLines.All, l => l.Field == field);
            Assert.Equal(line.Group, ClipLibrary.Get(field, out _)!.Group);
        }
    }
}
