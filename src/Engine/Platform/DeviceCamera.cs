namespace GorvoSchool.Engine;

/// <summary>
/// The device camera as a texture. A desktop has no camera the game may use, so the texture stays one
/// black pixel and the backdrop that shows it stays blank.
/// </summary>
public sealed class DeviceCamera
{
    /// <summary>The asset name the host draws as a single black pixel.</summary>
    public const string BlankTextureName = "builtin/black";

    private bool _started;

    public bool IsAvailable => false;

    /// <summary>True while a camera picture streams: never, without a camera.</summary>
    public bool IsPlaying => IsAvailable && _started;

    public Texture Texture { get; } = new(BlankTextureName, 1, 1);

    /// <summary>Starts the camera; without one, the picture stays blank and the log says so.</summary>
    public void Play()
    {
        if (_started)
            return;
        _started = true;
        if (GameEngine.HasCurrent)
            GameEngine.Current.Log.Write(LogLevel.Info, "No device camera here; the camera picture stays blank.");
    }

    public void Stop() => _started = false;
}
