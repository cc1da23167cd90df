using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// A looping clip's decoded samples (16-bit, interleaved), kept whole so a stream can go on from its last
/// frame into its first with nothing in between.
/// </summary>
internal sealed class LoopClip
{
    public LoopClip(short[] samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
        Samples = samples;
    }

    public short[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    /// <summary>The file decoded by the sound library, or null when it cannot be read or holds no sound.</summary>
    public static unsafe LoopClip? Load(string path)
    {
        if (!File.Exists(path))
            return null;
        var wave = Raylib.LoadWave(path);
        try
        {
            if (!Raylib.IsWaveValid(wave) || wave.SampleCount == 0)
                return null;
            if (wave.SampleSize != 16)
                Raylib.WaveFormat(ref wave, (int)wave.SampleRate, 16, (int)wave.Channels);
            // The library's count is of frames (a sample for every channel), whatever the field is called.
            var samples = new short[checked((int)wave.SampleCount * (int)wave.Channels)];
            new ReadOnlySpan<short>(wave.Data, samples.Length).CopyTo(samples);
            return new LoopClip(samples, (int)wave.Channels, (int)wave.SampleRate);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
