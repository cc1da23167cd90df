namespace GorvoSchool.Engine;

/// <summary>Plays a clip, flat (2D) or from its object's position (3D). Playback runs on real time.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>0 flat, 1 positional.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 30f;

    public bool IsPlaying { get; internal set; }

    public void Play() => throw new NotImplementedException();

    public void Pause() => throw new NotImplementedException();

    public void UnPause() => throw new NotImplementedException();

    public void Stop() => throw new NotImplementedException();
}
