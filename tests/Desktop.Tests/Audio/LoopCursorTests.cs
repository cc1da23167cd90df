/*
 * Checks how a LoopCursor reads a looping clip into buffers: which frames come out, where the
 * cursor stands afterwards and how a time in seconds becomes a frame. Ramp builds clips whose
 * samples encode their own frame number, and FramesOf turns a filled buffer back into those
 * numbers, so the expected results can be written as plain lists of frames.
 */
namespace GorvoSchool.Desktop.Tests.Audio;

public class LoopCursorTests
{
    /// <summary>A stereo clip whose frame f holds (f, -f): a frame out of place or a gap shows at once.</summary>
    private static LoopClip Ramp(int frames, int channels = 2, int rate = 22050)
    {
        var samples = new short[frames * channels];
        for (int f = 0; f < frames; f++)
        {
            // The first channel holds the frame number plus one, so frame 0 differs from silence;
            // a second channel holds its negative.
            for (int c = 0; c < channels; c++)
                samples[f * channels + c] = (short)(c == 0 ? f + 1 : -(f + 1));
        }
        return new LoopClip(samples, channels, rate);
    }

    private static int[] FramesOf(short[] buffer, int channels)
    {
        var frames = new int[buffer.Length / channels];
        for (int f = 0; f < frames.Length; f++)
        {
            // Undoes the offset of Ramp, so a silent frame would read as -1 and match no expected
            // frame.
            frames[f] = buffer[f * channels] - 1;
            if (channels == 2)
                Assert.Equal(-buffer[f * channels], buffer[f * channels + 1]);
        }
        return frames;
    }

    /// <summary>
    /// The end position is the start plus all frames read, modulo the clip: start 4 with 3 reads of
    /// 3 frames gives 13, and 13 % 5 is 3. The row with 8 buffer frames over a 3-frame clip wraps
    /// more than once inside a single fill.
    /// </summary>
    [Theory]
    // clip frames, start frame, buffer frames, buffers read -> frames heard in order, where the cursor ends
    [InlineData(5, 0, 5, 2, new[] { 0, 1, 2, 3, 4, 0, 1, 2, 3, 4 }, 0)]
    [InlineData(5, 3, 4, 1, new[] { 3, 4, 0, 1 }, 2)]
    [InlineData(5, 4, 3, 3, new[] { 4, 0, 1, 2, 3, 4, 0, 1, 2 }, 3)]
    [InlineData(3, 1, 8, 1, new[] { 1, 2, 0, 1, 2, 0, 1, 2 }, 0)]
    [InlineData(1, 0, 4, 1, new[] { 0, 0, 0, 0 }, 0)]
    public void Buffers_RunFromTheClipsEndIntoItsStart_WithNothingBetween(int clipFrames, int start, int bufferFrames, int reads, int[] heard, int endsAt)
    {
        var clip = Ramp(clipFrames);
        var cursor = new LoopCursor();
        // Seek takes seconds; the cast keeps the division from being a whole-number one, which
        // would turn every start here into 0.
        cursor.Seek(clip, start / (double)clip.SampleRate);
        var frames = new List<int>();
        var buffer = new short[bufferFrames * clip.Channels];
        for (int i = 0; i < reads; i++)
        {
            cursor.Fill(clip, buffer);
            frames.AddRange(FramesOf(buffer, clip.Channels));
        }
        Assert.Equal(heard, frames);
        Assert.Equal(endsAt, cursor.Frame);
    }

    /// <summary>
    /// At 100 Hz, 3.5 s is frame 350, which wraps to 50; exactly one clip length wraps to 0.
    /// Negative and NaN times start at frame 0.
    /// </summary>
    [Theory]
    // seconds into a looping source's clock -> the clip's frame read next (a 100-frame clip at 100 Hz)
    [InlineData(0.0, 0)]
    [InlineData(0.25, 25)]
    [InlineData(1.0, 0)]
    [InlineData(3.5, 50)]
    [InlineData(-0.5, 0)]
    [InlineData(double.NaN, 0)]
    public void Seeking_WrapsTheSourcesTimeIntoTheClip(double seconds, int frame)
    {
        var clip = Ramp(100, channels: 1, rate: 100);
        var cursor = new LoopCursor();
        // Moves the cursor to frame 50 first, so a row expecting 0 passes only if the second seek
        // really moves it back.
        cursor.Seek(clip, 0.5);
        cursor.Seek(clip, seconds);
        Assert.Equal(frame, cursor.Frame);
        var buffer = new short[3];
        cursor.Fill(clip, buffer);
        Assert.Equal(new[] { frame, (frame + 1) % 100, (frame + 2) % 100 }, FramesOf(buffer, 1));
    }

    [Fact]
    public void AClipWithNoFrames_FillsSilence()
    {
        var cursor = new LoopCursor();
        // Filled with 7s beforehand, so a sample the cursor leaves untouched is caught.
        var buffer = new short[] { 7, 7, 7, 7 };
        cursor.Fill(new LoopClip([], 2, 22050), buffer);
        Assert.All(buffer, s => Assert.Equal(0, s));
    }
}
