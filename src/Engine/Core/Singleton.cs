namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's slot for one singleton type.</summary>
public static class Singleton<T> where T : class
{
    public static T? Instance
    {
        get => GameEngine.HasCurrent ? GameEngine.Current.Singletons.Get<T>() : null;
        set => GameEngine.Current.Singletons.Set(value);
    }
}
