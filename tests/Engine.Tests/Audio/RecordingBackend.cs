using System.Globalization;

namespace GorvoSchool.Engine.Tests.Audio;

/// <summary>A backend that writes down every call it gets, and can be made unavailable or to fail.</summary>
public sealed class RecordingBackend : IAudioBackend
{
    public List<string> Calls { get; } = new();

    public bool Available { get; set; } = true;

    /// <summary>The call (by name) that throws, standing in for a native failure.</summary>
    public string? FailOn { get; set; }

    public bool IsAvailable => Available;

    /// <summary>Calls other than the per-frame SetMix and Update.</summary>
    public IEnumerable<string> Commands => Calls.Where(c => !c.StartsWith("SetMix", StringComparison.Ordinal) && c != "Update");

    /// <summary>The mix each Play started its source at, in order.</summary>
    public List<string> StartMixes { get; } = new();

    public void Play(AudioSource source, AudioClip clip, float fromSeconds, bool loop, float gain, float pan)
    {
        Note("Play", $"Play {source.Name} {clip.Name} from {Fmt(fromSeconds)}{(loop ? " loop" : "")}");
        StartMixes.Add($"{source.Name} {Fmt(gain)} {Fmt(pan)}");
    }

    public void Stop(AudioSource source) => Note("Stop", $"Stop {source.Name}");

    public void Pause(AudioSource source) => Note("Pause", $"Pause {source.Name}");

    public void Resume(AudioSource source) => Note("Resume", $"Resume {source.Name}");

    public void SetMix(AudioSource source, float gain, float pan) => Note("SetMix", $"SetMix {source.Name} {Fmt(gain)} {Fmt(pan)}");

    public void SetGlobalPause(bool paused) => Note("SetGlobalPause", $"SetGlobalPause {paused}");

    public void Forget(AudioSource source) => Note("Forget", $"Forget {source.Name}");

    public void Update() => Note("Update", "Update");

    private void Note(string call, string line)
    {
        if (call == FailOn)
            throw new InvalidOperationException("device lost");
        Calls.Add(line);
    }

    private static string Fmt(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
