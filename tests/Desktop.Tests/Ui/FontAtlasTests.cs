/*
 * Guards the committed font atlas from three sides: it matches the generator's output, covers the
 * characters the game's source uses, and has plausible measurements. The first test compares
 * FontAtlas output with the files on disk; the next two parse the committed metrics with
 * UiFontMetrics, the desktop project's own parser. The last feeds that parser damaged text. All
 * paths hang from the repository root, so the tests need the source tree as well as the binaries.
 */
using System.Text;
using GorvoSchool.Desktop;
using GorvoSchool.Tools.ArtGen;

namespace GorvoSchool.Desktop.Tests.Ui;

/// <summary>The committed font atlas: what the generator draws, complete for the game's texts, and measured sanely.</summary>
public class FontAtlasTests
{
    /// <summary>
    /// Must stay above Textures, since static fields are initialised in the order written and
    /// Textures is built from this one.
    /// </summary>
    private static readonly string Root = FindRoot();
    private static readonly string Textures = Path.Combine(Root, "src", "Content", "assets", "textures");

    private static UiFontMetrics.Atlas Committed() => UiFontMetrics.Parse(File.ReadAllText(Path.Combine(Textures, UiFont.MetricsFile)));

    /// <summary>
    /// Renders and encodes afresh on each call, which is what gives the comparison of two calls its
    /// meaning.
    /// </summary>
    private static byte[] Picture()
    {
        var job = FontAtlas.Job();
        return PngWriter.Encode(job.Width, job.Height, job.Rgba(job.Render()));
    }

    [Fact]
    public void Generator_DrawsTheSameBytesTwice_AndTheyAreTheCommittedFiles()
    {
        var first = Picture();
        Assert.Equal(first, Picture());
        Assert.Equal(FontAtlas.Metrics(), FontAtlas.Metrics());

        // A glyph changed without running the generator leaves the game drawing the old one.
        Assert.True(first.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Textures, FontAtlas.PicturePath))), "the committed atlas is not what the generator draws: run it");
        Assert.Equal(Encoding.ASCII.GetString(FontAtlas.Metrics()), File.ReadAllText(Path.Combine(Textures, FontAtlas.MetricsPath)));
    }

    [Fact]
    public void EveryCharacterOfTheGamesTexts_AndAllPrintableAscii_HasAGlyphInEverySize()
    {
        // 95 codes from 32 run from the space to '~' at 126.
        var used = new SortedSet<char>(Enumerable.Range(32, 95).Select(c => (char)c));
        foreach (string folder in new[] { "Game", "Content" })
        {
            // Takes characters from the literals in the source, so a new text with a new character
            // fails here until the atlas has its glyph. Control characters such as line breaks are
            // dropped, as they need no picture.
            foreach (string file in Directory.EnumerateFiles(Path.Combine(Root, "src", folder), "*.cs", SearchOption.AllDirectories))
                used.UnionWith(SourceLiterals.Characters(File.ReadAllText(file)).Where(c => c >= ' '));
        }
        Assert.Contains('\u2019', used); // "That’s more like it...": the scan sees what the texts hold

        var atlas = Committed();
        Assert.InRange(atlas.Faces.Count, 3, 4);
        foreach (var face in atlas.Faces)
        {
            // Gathers the missing characters for a size before failing, so one run lists them
            // together.
            var lacking = used.Where(c => !face.Has(c)).Select(c => $"U+{(int)c:X4} '{c}'").ToArray();
            Assert.True(lacking.Length == 0, $"size {face.Size} lacks {string.Join(", ", lacking)}");
        }
    }

    [Fact]
    public void Metrics_AreSane_DigitsShareAWidth_AndInkStaysNearItsLine()
    {
        var atlas = Committed();
        float previous = 0f;
        foreach (var face in atlas.Faces)
        {
            Assert.True(face.Size > previous, "sizes grow");
            previous = face.Size;
            // One distinct advance means a changing number keeps its width on screen.
            var digits = "0123456789".Select(c => face.Get(c).Advance).Distinct().ToArray();
            Assert.True(digits.Length == 1, $"size {face.Size}: digit advances {string.Join(", ", digits)}");
            // The snowman is expected to be absent from the atlas, so looking it up must give the
            // face's fallback glyph.
            Assert.Equal(face.Missing, face.Get('\u2603'));
            foreach (char c in "AHMWgjy0@")
            {
                var g = face.Get(c);
                Assert.True(g.Source.Width > 0 && g.Source.Height > 0, $"size {face.Size}: '{c}' has no picture");
                // Ink within the line, give or take the descenders and the pen's edge.
                Assert.InRange(g.OffsetY, -0.1f * face.Size, face.Size);
                // The bounds scale with the size: at 16 the bottom of the ink must lie between 4.8
                // and 18.4, and the advance between 3.2 and 14.4.
                Assert.InRange(g.OffsetY + g.Source.Height, 0.3f * face.Size, 1.15f * face.Size);
                Assert.InRange(g.Advance, 0.2f * face.Size, 0.9f * face.Size);
            }
            Assert.True(face.Get('i').Advance < face.Get('m').Advance, $"size {face.Size}: the font is proportional");
            Assert.Equal(0f, face.Get(' ').Source.Width);
        }
    }

    /// <summary>
    /// The damage is, in order: empty text, a glyph whose x of 60 plus width of 10 passes the
    /// 64-pixel edge, no glyph 65533 (U+FFFD), a word where a number belongs, and a size before any
    /// atlas line.
    /// </summary>
    [Theory]
    [InlineData("", "no atlas line")]
    [InlineData("atlas a.png 64 64\nsize 16 ascent 12 line 19\ng 65 60 0 10 10 0 0 9\ng 65533 0 0 4 4 0 0 5", "outside")]
    [InlineData("atlas a.png 64 64\nsize 16 ascent 12 line 19\ng 65 0 0 10 10 0 0 9", "U+FFFD")]
    [InlineData("atlas a.png 64 64\nsize 16 ascent 12 line 19\ng 65 0 0 ten 10 0 0 9", "line 3")]
    [InlineData("size 16 ascent 12 line 19", "line 1")]
    public void Parse_RefusesDamagedMetrics_SayingWhere(string text, string said)
    {
        var e = Assert.Throws<FormatException>(() => UiFontMetrics.Parse(text));
        Assert.Contains(said, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file. It runs in a static
    /// initialiser, so a failure here stops every test in the class.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GorvoSchool.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The repository root (GorvoSchool.sln) is not above " + AppContext.BaseDirectory);
    }
}
