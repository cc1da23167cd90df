/*
 * Feeds small WAV and Ogg files, built in memory, to ClipFileReader and AudioClip, and checks the
 * header they report or the error they give. Two tables drive most of it: one of readable files
 * with the expected values, one of damaged files with a piece of the expected message. Each row is
 * written to a temporary folder first, because the reader takes a path. The private helpers at the
 * end alter a well-formed file in one particular way.
 */
using System.Text;
using static GorvoSchool.Engine.Tests.Audio.SoundFiles;

namespace GorvoSchool.Engine.Tests.Audio;

public sealed class ClipFileReaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so every row writes into an
    /// empty folder of its own.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The columns are label, bytes, format, sample rate, channels and seconds. WAV length is data
    /// bytes over bytes per second: the extensible row has 16000 bytes at 16000 x 2 x 2 a second,
    /// so 0.25. Ogg length is the last granule over the rate: 33075 / 22050 = 1.5.
    /// </summary>
    public static TheoryData<string, byte[], ClipFormat, int, int, double> ReadableFiles => new()
    {
        { "mono 16-bit", Wav(44100, 1, 16, 44100), ClipFormat.Wav, 44100, 1, 1.0 },
        { "stereo 24-bit", Wav(48000, 2, 24, 12000), ClipFormat.Wav, 48000, 2, 0.25 },
        { "8-bit, no samples", Wav(8000, 1, 8, 0), ClipFormat.Wav, 8000, 1, 0.0 },
        { "float", Riff(Chunk("fmt ", Fmt(3, 1, 22050, 32)), Chunk("data", new byte[4 * 11025])), ClipFormat.Wav, 22050, 1, 0.5 },
        { "extensible PCM", Riff(Chunk("fmt ", FmtExtensible(1, 2, 16000, 16)), Chunk("data", new byte[4 * 4000])), ClipFormat.Wav, 16000, 2, 0.25 },
        // An odd-sized chunk carries a pad byte; missing it would misread every chunk after.
        { "odd chunk before data", Riff(Chunk("fmt ", Fmt(1, 1, 8000, 16)), Chunk("LIST", new byte[5]), Chunk("data", new byte[16000])), ClipFormat.Wav, 8000, 1, 1.0 },
        { "data size left unknown", UnknownDataSize(), ClipFormat.Wav, 8000, 1, 0.5 },
        { "ogg, one audio page", OggVorbis(2, 44100, 88200), ClipFormat.OggVorbis, 44100, 2, 2.0 },
        { "ogg, many pages", OggVorbis(1, 22050, 4096, 8192, 33075), ClipFormat.OggVorbis, 22050, 1, 1.5 },
        // A page on which no packet ends carries granule -1: the last real granule counts.
        { "ogg, last page without granule", OggVorbis(1, 48000, 12000, -1), ClipFormat.OggVorbis, 48000, 1, 0.25 },
        { "ogg, another stream interleaved", WithForeignPage(), ClipFormat.OggVorbis, 8000, 1, 1.0 },
        { "ogg, headers only", OggVorbis(1, 44100), ClipFormat.OggVorbis, 44100, 1, 0.0 },
    };

    /// <summary>
    /// The last column is a fragment of the reason, not all of it. Byte 100 of the flipped Ogg lies
    /// in the zero-filled body of the second page, so only the checksum can reveal the change. Byte
    /// 36 in the cut WAV is 12 for the RIFF header plus 24 for the 'fmt ' chunk.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "empty", [], "the file is empty" },
        { "text", Encoding.ASCII.GetBytes("not a sound at all"), "not a WAV or Ogg Vorbis file" },
        { "mp3", [.. "ID3"u8, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0], "not a WAV or Ogg Vorbis file" },
        { "wav without fmt", Riff(Chunk("data", new byte[8])), "comes before the 'fmt ' chunk" },
        { "wav without data", Riff(Chunk("fmt ", Fmt(1, 1, 8000, 16))), "no 'data' chunk" },
        { "wav header only", Riff(), "no 'fmt ' chunk" },
        { "wav, short fmt", Riff(Chunk("fmt ", new byte[10]), Chunk("data", new byte[2])), "at least 16 expected" },
        { "wav, ADPCM", Riff(Chunk("fmt ", Fmt(2, 1, 8000, 4)), Chunk("data", new byte[2])), "neither PCM nor float" },
        { "wav, 0 channels", Riff(Chunk("fmt ", Fmt(1, 0, 8000, 16)), Chunk("data", new byte[2])), "0 channels" },
        { "wav, rate 0", Riff(Chunk("fmt ", Fmt(1, 1, 0, 16)), Chunk("data", new byte[2])), "sample rate of 0" },
        { "wav, truncated", Wav(8000, 1, 16, 100)[..100], "truncated" },
        { "wav, cut in a chunk header", Riff(Chunk("fmt ", Fmt(1, 1, 8000, 16)), [1, 2, 3]), "ends inside the chunk header at byte 36" },
        { "ogg, damaged byte", Flip(OggVorbis(1, 8000, 8000), 100), "fails its checksum" },
        { "ogg, truncated", OggVorbis(1, 8000, 8000)[..^10], "truncated" },
        { "ogg, garbage after the end", [.. OggVorbis(1, 8000, 8000), .. "junk junk junk junk junk junk"u8], "no valid Ogg page at byte" },
        { "ogg, opus", OggPage(0x02, 0, 1, 0, [.. "OpusHead"u8, 1, 1, 56, 1, .. U32(48000), 0, 0, 0]), "only Vorbis is supported" },
        { "ogg, not vorbis", OggPage(0x02, 0, 1, 0, new byte[40]), "not a Vorbis identification header" },
        { "ogg, rate 0", OggVorbis(1, 0, 100), "identification header is damaged" },
        { "ogg, no stream start", OggPage(0, 0, 1, 0, VorbisIdentification(1, 8000)), "does not begin a stream" },
        { "ogg, no granule at all", OggPage(0x02, -1, 1, 0, VorbisIdentification(1, 8000)), "gives a granule position" },
    };

    /// <summary>
    /// The label also becomes the file name, with spaces turned into underscores, so a new row's
    /// label must hold no character that a file name cannot.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadableFiles))]
    public void Header_GivesFormatRateChannelsAndLength(string label, byte[] file, ClipFormat format, int rate, int channels, double seconds)
    {
        // The name does not tell the format: the reader must look at the bytes.
        var header = ClipFileReader.Read(_folder.Write(label.Replace(' ', '_') + ".snd", file));

        Assert.Equal(format, header.Format);
        Assert.Equal(rate, header.SampleRate);
        Assert.Equal(channels, header.Channels);
        Assert.Equal(seconds, header.Seconds, 9);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFile_FailsWithThePathAndWhatIsWrong(string label, byte[] file, string fault)
    {
        // WAV rows get the .ogg ending too, so the reported fault has to come from the content.
        string path = _folder.Write(label.Replace(' ', '_') + ".ogg", file);

        var e = Assert.Throws<AudioClipLoadException>(() => AudioClip.Load(path));
        Assert.Equal(path, e.FilePath);
        Assert.Contains(path, e.Message, StringComparison.Ordinal);
        Assert.Contains(fault, e.Reason, StringComparison.Ordinal);

        // TryLoad must report the same failure without throwing: no clip, and the very message the
        // exception carries.
        Assert.False(AudioClip.TryLoad(path, out var clip, out string? error));
        Assert.Null(clip);
        Assert.Equal(e.Message, error);
    }

    /// <summary>
    /// The reason is compared whole here. The empty string joins to the folder itself, which cannot
    /// be opened as a file, hence the access wording; the null row skips the join.
    /// </summary>
    [Theory]
    [InlineData("missing.wav", "the file does not exist")]
    [InlineData("no-such-folder/a.wav", "its folder does not exist")]
    [InlineData("", "access is denied (or it is a folder)")]
    [InlineData("bad\0name.wav", "the path is not valid")]
    [InlineData(null, "the path is not valid")] // null stands for an empty path
    public void UnreadablePath_FailsWithThePath(string? relative, string fault)
    {
        string path = relative is null ? "" : Path.Combine(_folder.Path, relative);

        var e = Assert.Throws<AudioClipLoadException>(() => ClipFileReader.Read(path));
        Assert.Equal(fault, e.Reason);
        Assert.False(ClipFileReader.TryRead(path, out _, out string? error));
        Assert.Contains(path, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Load_NamesTheClipAfterItsFile_UnlessNamed()
    {
        string path = _folder.Write("door_open.ogg", OggVorbis(2, 44100, 22050));

        // Without a name the clip takes the file's name minus its extension. The length is 22050 /
        // 44100 = 0.5 s.
        var clip = AudioClip.Load(path);
        Assert.Equal(("door_open", 0.5f, path, 44100, 2), (clip.Name, clip.Length, clip.Path, clip.Frequency, clip.Channels));
        Assert.True(AudioClip.TryLoad(path, out var named, out _, name: "ac_DoorOpen"));
        Assert.Equal("ac_DoorOpen", named.Name);
    }

    /// <summary>
    /// The test pages get their checksums from OggCrc itself, so a mistake in it could cancel out
    /// when they are read back. This fixed value for the customary input "123456789" ties it to the
    /// standard.
    /// </summary>
    [Fact]
    public void OggChecksum_MatchesTheStandardCheckValue() =>
        Assert.Equal(0x89A1897Fu, OggCrc.Compute("123456789"u8));

    /// <summary>
    /// Zero is not among the refused lengths: a clip of length 0 is valid and other tests play one.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ClipMadeInCode_RefusesALengthThatCannotPlay(float length) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("beep", length));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Overwrites the data size with the largest 32-bit value; the final + 4 steps over the chunk's
    /// id. The reader has to fall back on the bytes present: 8000 bytes at 16000 a second give 0.5
    /// s.
    /// </summary>
    private static byte[] UnknownDataSize()
    {
        var file = Wav(8000, 1, 16, 4000);
        // The 'data' size field sits right after the 12-byte RIFF header and the 24-byte 'fmt ' chunk.
        BitConverter.GetBytes(uint.MaxValue).CopyTo(file, 12 + 24 + 4);
        return file;
    }

    /// <summary>
    /// The foreign page has serial 99 where the Vorbis stream has 7. If its granule were counted,
    /// the length would be about 125 s instead of 1.
    /// </summary>
    private static byte[] WithForeignPage()
    {
        var vorbis = OggVorbis(1, 8000, 8000);
        // A second logical stream's page, with a larger granule, after the Vorbis stream's last page.
        return [.. vorbis, .. OggPage(0x02, 999999, 99, 0, new byte[10])];
    }

    /// <summary>
    /// Changes the array it is given and returns that same array. Flipping all eight bits makes the
    /// byte differ whatever it held.
    /// </summary>
    private static byte[] Flip(byte[] file, int at)
    {
        file[at] ^= 0xFF;
        return file;
    }
}
