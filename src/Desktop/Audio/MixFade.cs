using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GorvoSchool.Desktop;

/// <summary>
/// Fades the device's whole mix in and out over a few milliseconds. Cutting sound off mid-wave (the
/// global pause holding every voice, the device closing) is heard as a click; the backend fades the mix
/// to silence first and holds the voices once it is silent, and fades back in as they go on.
/// </summary>
internal static unsafe class MixFade
{
    /// <summary>The fade's length in sample frames: 10 ms at 48 kHz, a little longer at 44.1 kHz.</summary>
    public const int RampFrames = 480;

    private const float Step = 1f / RampFrames;

    private static float _target = 1f;
    private static float _gain = 1f;

    /// <summary>1 lets the mix through, 0 fades it out.</summary>
    public static float Target
    {
        get => Volatile.Read(ref _target);
        set => Volatile.Write(ref _target, value <= 0f ? 0f : 1f);
    }

    /// <summary>The fade has reached silence: voices can be held without a click.</summary>
    public static bool IsSilent => Volatile.Read(ref _gain) <= 0f;

    /// <summary>Back to letting everything through at once, for a device opened afresh.</summary>
    public static void Reset()
    {
        Volatile.Write(ref _target, 1f);
        Volatile.Write(ref _gain, 1f);
    }

    /// <summary>Applies the fade to interleaved samples, moving the gain one step per frame towards the target.</summary>
    public static void Apply(Span<float> samples, int channels)
    {
        float target = Target;
        float gain = Volatile.Read(ref _gain);
        if (gain == target && gain == 1f)
            return;
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            gain = gain < target ? MathF.Min(target, gain + Step) : MathF.Max(target, gain - Step);
            for (int c = 0; c < channels; c++)
                samples[i + c] *= gain;
        }
        Volatile.Write(ref _gain, gain);
    }

    /// <summary>The device's mixed processor: stereo float frames, called on the audio thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static void Process(void* buffer, uint frames) => Apply(new Span<float>(buffer, checked((int)frames * 2)), 2);
}
