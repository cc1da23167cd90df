namespace GorvoSchool.Engine;

/// <summary>What a sound file's headers say: enough to know its length without decoding it.</summary>
public readonly record struct ClipHeader(ClipFormat Format, int SampleRate, int Channels, long Frames)
{
    public double Seconds => SampleRate > 0 ? (double)Frames / SampleRate : 0d;
}
