namespace GorvoSchool.Engine;

/// <summary>
/// The ears of the scene; the camera carries it. Positional sources are heard from its position and
/// facing; with no listener they play flat. When several are enabled the latest enabled one hears.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The global listener pause: silences every source; playback positions hold and sources still count as playing.</summary>
    public static bool Pause
    {
        get => GameEngine.Current.Audio.Paused;
        set => GameEngine.Current.Audio.Paused = value;
    }

    internal override void EngineEnable() => GameObject.Engine.Audio.AddListener(this);

    internal override void EngineDisable() => GameObject.Engine.Audio.RemoveListener(this);
}
