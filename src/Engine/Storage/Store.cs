namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's key-value store.</summary>
public static class Store
{
    private static KeyValueStore S => GameEngine.Current.Store;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    public static void SetFloat(string key, float value) => S.SetFloat(key, value);

    public static void SetString(string key, string value) => S.SetString(key, value);

    public static bool HasKey(string key) => S.HasKey(key);

    /// <summary>Moves on whenever a stored value changes (<see cref="KeyValueStore.Revision"/>).</summary>
    public static int Revision => S.Revision;

    public static void DeleteKey(string key) => S.DeleteKey(key);

    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Flushes pending changes to the disk now.</summary>
    public static void Save() => S.Save();
}
