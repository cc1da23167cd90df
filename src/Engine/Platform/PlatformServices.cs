namespace GorvoSchool.Engine;

/// <summary>Quit, the system browser and the device camera.</summary>
public sealed class PlatformServices
{
    private readonly EngineLog _log;

    internal PlatformServices(EngineLog log) => _log = log;

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        _log.Write(LogLevel.Info, "Quit requested.");
    }
}
