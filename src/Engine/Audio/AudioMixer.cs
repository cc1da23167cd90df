namespace GorvoSchool.Engine;

/// <summary>
/// The player's volumes: one master and one per <see cref="AudioGroup"/>, each 0 to 1. They scale what
/// every source sends to the backend, positional ones included, on top of the source's own volume.
/// </summary>
public sealed class AudioMixer
{
    private readonly float[] _groups = [1f, 1f, 1f];
    private float _master = 1f;

    public float Master
    {
        get => _master;
        set => _master = Unit(value);
    }

    public float GetGroup(AudioGroup group) => _groups[(int)group];

    public void SetGroup(AudioGroup group, float volume) => _groups[(int)group] = Unit(volume);

    /// <summary>The share of a clip's sound that gets through: master times its group.</summary>
    public float GainOf(AudioClip? clip) => clip is null ? 0f : _master * _groups[(int)clip.Group];

    private static float Unit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
