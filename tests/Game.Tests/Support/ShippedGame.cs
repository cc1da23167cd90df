using GorvoSchool.Content;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests;

/// <summary>
/// The shipped game scene as the game builds it, headless: the real game booted to the menu, the run's
/// choices made as the menu makes them, and the story or endless scene loaded from the game's own build
/// list. Nothing of the scene's wiring is repeated here, so a fault in how the school is laid out or wired
/// reaches the tests built on it.
/// </summary>
public static class ShippedGame
{
    /// <summary>Every scene of the game's build list, by name, for tests that go through them all.</summary>
    public static TheoryData<string> EverySceneName()
    {
        var data = new TheoryData<string>();
        foreach (var scene in SceneCatalog.Scenes)
            data.Add(scene.Name);
        return data;
    }

    /// <param name="arrange">
    /// Runs after the scene is built and before anything in it wakes, for the few tests that lay out a fault
    /// the shipped school does not have (a character with too few waypoints, say).
    /// </param>
    public static GameEngine Load(bool endless = false, bool slow = false, bool stealth = false, Action<GameEngine>? arrange = null)
    {
        var engine = GameBoot.Start(seed: 1);
        var settings = UserSettings.This;
        settings.isEndless = endless;
        settings.isSlowBonus = slow;
        settings.isStealthBonus = stealth;
        string scene = endless ? SceneNames.GameEndless : SceneNames.Game;
        if (arrange is not null)
        {
            engine.Scenes.SetBuildList(SceneCatalog.Scenes.Select(s => s.Name == scene
                ? new SceneDefinition(scene, e =>
                {
                    s.Build(e);
                    arrange(e);
                })
                : s));
        }
        engine.Scenes.LoadScene(scene);
        engine.StepFrames(1);
        if (engine.Scenes.ActiveScene.Name != scene)
            throw new InvalidOperationException($"The scene '{scene}' did not load; the scene is '{engine.Scenes.ActiveScene.Name}'.");
        return engine;
    }

    /// <summary>The floor at the centres of the shipped map's cells of <paramref name="kind"/>, in map order.</summary>
    public static List<Vector3> MapCells(CellKind kind)
    {
        var map = SchoolMapFile.Load();
        var grid = new SchoolGrid(map.Height);
        return map.CellsOf(kind).Select(c => grid.CellCentre(c).Flat()).ToList();
    }

    /// <summary>The <typeparamref name="T"/> of every live, active object of the scene, in creation order.</summary>
    public static List<T> Live<T>(GameEngine engine) where T : Component
    {
        var found = new List<T>();
        foreach (var o in engine.AllObjects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<T>() is { } component)
                found.Add(component);
        }
        return found;
    }
}
