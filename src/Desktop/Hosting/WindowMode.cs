using System.Numerics;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Keeps the window as the player's settings say: fullscreen (borderless, at the monitor's size) or a window
/// where he last left it, and the frame cap. The windowed placement is stored once it has settled after a
/// move or resize and when the game ends, never from a fullscreen frame, so leaving fullscreen restores it.
/// </summary>
internal sealed class WindowMode(bool uncapped)
{
    /// <summary>Frames a new placement must hold before it is stored: a drag writes once, not every frame.</summary>
    private const int SettleFrames = 30;

    private const int MinimumSize = 320;

    private bool _fullscreen;
    private int _frameRate = int.MinValue;
    private bool _vsync;
    private WindowPlacement _placement;
    private int _unchangedFrames;

    /// <summary>Puts the new window where the store says it last was, kept on the monitor.</summary>
    public void Restore(KeyValueStore store)
    {
        int width = store.GetInt(DesktopSettings.KeyWindowWidth, 0);
        int height = store.GetInt(DesktopSettings.KeyWindowHeight, 0);
        if (width >= MinimumSize && height >= MinimumSize)
        {
            int monitor = Raylib.GetCurrentMonitor();
            int monitorWidth = Raylib.GetMonitorWidth(monitor);
            int monitorHeight = Raylib.GetMonitorHeight(monitor);
            if (monitorWidth > 0 && monitorHeight > 0)
            {
                width = Math.Min(width, monitorWidth);
                height = Math.Min(height, monitorHeight);
            }
            Raylib.SetWindowSize(width, height);
            if (store.HasKey(DesktopSettings.KeyWindowX) && store.HasKey(DesktopSettings.KeyWindowY))
            {
                var origin = Raylib.GetMonitorPosition(monitor);
                int x = Math.Clamp(store.GetInt(DesktopSettings.KeyWindowX), (int)origin.X, (int)origin.X + Math.Max(0, monitorWidth - 80));
                int y = Math.Clamp(store.GetInt(DesktopSettings.KeyWindowY), (int)origin.Y, (int)origin.Y + Math.Max(0, monitorHeight - 80));
                Raylib.SetWindowPosition(x, y);
            }
        }
        _placement = Current();
    }

    /// <summary>Once a frame: follows the settings and notes where the window stands. Returns true when the window's size may have changed.</summary>
    public bool Apply(GameEngine engine)
    {
        ApplyFrameCap(engine);
        var settings = engine.Singletons.Get<DesktopSettings>();
        if (settings is null || !EngineObject.IsAlive(settings))
            return false;
        bool changed = false;
        if (settings.Fullscreen != _fullscreen)
        {
            if (!_fullscreen)
                settings.Window = _placement;
            Raylib.ToggleBorderlessWindowed();
            _fullscreen = settings.Fullscreen;
            if (!_fullscreen)
                PlaceAt(_placement);
            engine.Log.Write(LogLevel.Info, _fullscreen ? "Window: fullscreen." : $"Window: {_placement.Width}x{_placement.Height} at {_placement.X},{_placement.Y}.");
            changed = true;
        }
        else if (!_fullscreen)
        {
            Track(settings);
        }
        return changed;
    }

    /// <summary>The last windowed placement is kept when the game ends.</summary>
    public void Save(GameEngine engine)
    {
        if (engine.Singletons.Get<DesktopSettings>() is { } settings && EngineObject.IsAlive(settings))
        {
            if (!_fullscreen)
                _placement = Current();
            settings.Window = _placement;
            engine.Store.Save();
        }
    }

    private void Track(DesktopSettings settings)
    {
        var now = Current();
        if (now != _placement)
        {
            _placement = now;
            _unchangedFrames = 0;
            return;
        }
        if (++_unchangedFrames == SettleFrames)
            settings.Window = _placement;
    }

    private void ApplyFrameCap(GameEngine engine)
    {
        int rate = uncapped ? 0 : engine.Clock.TargetFrameRate;
        bool vsync = !uncapped && engine.Singletons.Get<DesktopSettings>() is { FrameCap: FrameCap.VSync };
        if (rate != _frameRate)
        {
            _frameRate = rate;
            Raylib.SetTargetFPS(rate);
        }
        if (vsync != _vsync)
        {
            _vsync = vsync;
            if (vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private static WindowPlacement Current()
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static void PlaceAt(WindowPlacement placement)
    {
        if (placement.Width < MinimumSize || placement.Height < MinimumSize)
            return;
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
    }
}
