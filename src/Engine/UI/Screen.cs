namespace GorvoSchool.Engine;

/// <summary>Static face of the screen size the host reports, in pixels.</summary>
public static class Screen
{
    public static int Width => GameEngine.Current.Ui.ScreenWidth;

    public static int Height => GameEngine.Current.Ui.ScreenHeight;
}
