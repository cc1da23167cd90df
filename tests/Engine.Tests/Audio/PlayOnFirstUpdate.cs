namespace GorvoSchool.Engine.Tests.Audio;

/// <summary>Starts a source from inside a frame, as game scripts do.</summary>
public sealed class PlayOnFirstUpdate : Script
{
    public AudioSource? Target { get; set; }

    protected override void Update()
    {
        Target?.Play();
        Target = null;
    }
}
