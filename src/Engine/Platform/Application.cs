namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's platform services.</summary>
public static class Application
{
    private static PlatformServices P => GameEngine.Current.Platform;

    public static bool QuitRequested => P.QuitRequested;

    /// <summary>Whether the game's window has the keyboard.</summary>
    public static bool IsFocused => P.IsFocused;

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => P.Quit();

    /// <summary>Opens an http or https link in the system browser; anything else is refused and logged.</summary>
    public static bool OpenUrl(string? link) => P.OpenUrl(link);

    /// <summary>The folder of the store file, or null when the store lives in memory.</summary>
    public static string? DataFolder => GameEngine.Current.Store.Folder;
}
