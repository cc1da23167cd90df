namespace GorvoSchool.Gameplay.Tests;

/// <summary>A data folder's store as an earlier launch left it.</summary>
public static class StoreFile
{
    /// <summary>Writes <paramref name="values"/> to the store in <paramref name="folder"/> through an engine of its own.</summary>
    public static void Prefill(string folder, params (string Key, int Value)[] values)
    {
        var earlier = new GameEngine(new EngineOptions { DataFolder = folder });
        foreach (var (key, value) in values)
            earlier.Store.SetInt(key, value);
        earlier.Store.Save();
    }
}
