/*
 * Forwards to the scene system of GameEngine.Current, looked up on each use rather than kept.
 */
namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's scene loading.</summary>
public static class Scenes
{
    private static SceneSystem S => GameEngine.Current.Scenes;

    public static Scene ActiveScene => S.ActiveScene;

    public static void LoadScene(string name) => S.LoadScene(name);

    public static void LoadScene(int buildIndex) => S.LoadScene(buildIndex);

    public static SceneLoadOperation LoadSceneAsync(string name) => S.LoadSceneAsync(name);

    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        // The handler lands on the engine current at this moment, so its removal must run under
        // the same one.
        add => S.SceneLoaded += value;
        remove => S.SceneLoaded -= value;
    }
}
