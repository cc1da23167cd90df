/*
 * Drives the static MixFade through a full fade down and back up on a constant tone, where any
 * change in the output is the gain itself. The gain carries over from one Apply call to the next,
 * so the steps of the test depend on their order, and Reset brackets them to keep that state from
 * other tests.
 */
namespace GorvoSchool.Desktop.Tests.Audio;

public class MixFadeTests
{
    /// <summary>Stereo frames of a loud steady tone, through the fade in device-sized buffers.</summary>
    private static float[] Through(int frames, int buffer = 256)
    {
        var samples = new float[frames * 2];
        Array.Fill(samples, 0.9f);
        // Each pass covers 256 stereo frames, or 512 samples; the last one may be shorter.
        for (int start = 0; start < samples.Length; start += buffer * 2)
            MixFade.Apply(samples.AsSpan(start, Math.Min(buffer * 2, samples.Length - start)), 2);
        return samples;
    }

    private static float LargestStep(float[] samples)
    {
        float largest = 0f;
        // Samples are interleaved, so the previous value of the same channel lies two places back.
        for (int i = 2; i < samples.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 2]));
        return largest;
    }

    [Fact]
    public void TheMix_FadesOutAndBackIn_WithoutAStepAClickWouldMake_AndSaysWhenItIsSilent()
    {
        MixFade.Reset();
        Assert.All(Through(100), s => Assert.Equal(0.9f, s));

        MixFade.Target = 0f;
        // Setting the target alone silences nothing; the gain moves only as frames pass through.
        Assert.False(MixFade.IsSilent);
        var fading = Through(MixFade.RampFrames + 100);
        Assert.True(MixFade.IsSilent);
        // A straight ramp drops 0.9 / RampFrames per frame; the extra 1% allows for float
        // rounding.
        Assert.True(LargestStep(fading) <= 0.9f / MixFade.RampFrames * 1.01f, $"a step of {LargestStep(fading)}");
        // Halfway down, the gain is near 0.5 and the sample near 0.45.
        Assert.True(fading[2 * (MixFade.RampFrames / 2)] is > 0.4f and < 0.5f);
        Assert.All(fading[(2 * MixFade.RampFrames)..], s => Assert.Equal(0f, s));

        MixFade.Target = 1f;
        var rising = Through(MixFade.RampFrames + 100);
        Assert.False(MixFade.IsSilent);
        // The first frame is already one step above silence.
        Assert.Equal(0.9f / MixFade.RampFrames, rising[0], 1e-6f);
        Assert.True(LargestStep(rising) <= 0.9f / MixFade.RampFrames * 1.01f);
        Assert.All(rising[(2 * MixFade.RampFrames)..], s => Assert.Equal(0.9f, s));
        MixFade.Reset();
    }
}
