namespace GorvoSchool.Desktop;

/// <summary>
/// Where a looping stream reads its clip next. A buffer that reaches the clip's end goes on from its start
/// in the same buffer, so the loop point is heard as the clip's own next sample, never as a gap.
/// </summary>
internal sealed class LoopCursor
{
    /// <summary>The clip's next frame to be read.</summary>
    public int Frame { get; private set; }

    /// <summary>Reads on from a time in seconds, wrapped into the clip (a looping source's clock runs on past its end).</summary>
    public void Seek(LoopClip clip, double seconds)
    {
        double frame = Math.Floor(seconds * clip.SampleRate);
        Frame = clip.Frames == 0 || !(frame > 0) ? 0 : (int)(frame % clip.Frames);
    }

    /// <summary>Fills the whole buffer (interleaved, the clip's channels) from the cursor on, round the loop as often as it takes.</summary>
    public void Fill(LoopClip clip, Span<short> buffer)
    {
        int channels = clip.Channels;
        var samples = clip.Samples.AsSpan(0, clip.Frames * channels);
        if (clip.Frames == 0)
        {
            buffer.Clear();
            return;
        }
        int frames = buffer.Length / channels;
        int written = 0;
        while (written < frames)
        {
            int run = Math.Min(frames - written, clip.Frames - Frame);
            samples.Slice(Frame * channels, run * channels).CopyTo(buffer[(written * channels)..]);
            written += run;
            Frame = (Frame + run) % clip.Frames;
        }
        buffer[(frames * channels)..].Clear();
    }
}
