namespace GorvoSchool.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract class EngineObject
{
    /// <summary>Set the moment destruction is requested; the object stops receiving callbacks at once.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        GameEngine.Current.Objects.RequestDestroy(obj);
    }

    /// <summary>Keeps an object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Root.SurvivesSceneLoad = true;
}
