using GorvoSchool.Content;

namespace GorvoSchool.Gameplay.Tests.Front;

/// <summary>The real game's first scene loaded headless and not yet stepped, and look-ups of what is on screen.</summary>
public static class FrontScene
{
    /// <summary>The splash made by the build list's first scene, before its first frame.</summary>
    public static GameEngine Splash(string? folder = null, IUrlLauncher? browser = null)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 4, DataFolder = folder, UrlLauncher = browser });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(0);
        return engine;
    }

    /// <summary>The menu built after a key on the splash, its components awake and not yet started.</summary>
    public static GameEngine MenuBeforeItsStart(string? folder = null, IUrlLauncher? browser = null)
    {
        var engine = Splash(folder, browser);
        engine.StepFrames(2);
        engine.Input.PressKey(Key.Space);
        engine.StepFrames(1);
        engine.Input.ReleaseKey(Key.Space);
        return engine;
    }

    /// <summary>The first <typeparamref name="T"/> on an object that is live and active.</summary>
    public static T One<T>(this GameEngine engine) where T : Component =>
        engine.Live<T>().FirstOrDefault() ?? throw new InvalidOperationException($"No active {typeof(T).Name}.");

    public static List<T> Live<T>(this GameEngine engine) where T : Component
    {
        var found = new List<T>();
        foreach (var o in engine.AllObjects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<T>() is { } component)
                found.Add(component);
        }
        return found;
    }

    /// <summary>The component on the active object named <paramref name="name"/>.</summary>
    public static T Named<T>(this GameEngine engine, string name) where T : Component =>
        engine.Live<T>().FirstOrDefault(c => c.GameObject.Name == name) ?? throw new InvalidOperationException($"No active {typeof(T).Name} on '{name}'.");

    public static bool IsShown(this GameEngine engine, string name) =>
        engine.AllObjects.Any(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy);

    /// <summary>A click on the middle of the named element, as a finger or the free mouse gives it.</summary>
    public static void Click(this GameEngine engine, string name)
    {
        var rect = engine.Named<RectTransform>(name);
        var at = rect.GetScreenRect().Center;
        engine.Ui.PointerDown(0, at);
        engine.Ui.PointerUp(0, at);
        engine.StepFrames(1);
    }

    public static void Tap(this GameEngine engine, Key key)
    {
        engine.Input.PressKey(key);
        engine.StepFrames(1);
        engine.Input.ReleaseKey(key);
        engine.StepFrames(1);
    }
}
