using GorvoSchool.Content;

namespace GorvoSchool.Gameplay.Tests.Meta;

/// <summary>
/// The real game booted headless on a data folder, on a calendar date the test chooses; a hook may turn
/// the long-lived objects' designer switches after they are made and before they start.
/// </summary>
public static class EconomyBoot
{
    public static readonly DateTime Day = new(2026, 3, 10, 9, 30, 0);

    public static GameEngine Start(string folder, DateTime? now = null, Action? beforeStart = null)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 3, DataFolder = folder });
        var date = now ?? Day;
        engine.Clock.SetDateSource(() => date);
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(0);
        beforeStart?.Invoke();
        engine.StepFrames(2);
        GameBoot.ThroughSplash(engine);
        return engine;
    }

    /// <summary>
    /// What the store file of <paramref name="running"/> holds under <paramref name="key"/> once its frame
    /// has ended, read by an engine of its own, as the next launch would read it.
    /// </summary>
    public static int StoredInt(GameEngine running, string key, int absent = int.MinValue) =>
        ReadBack(running, store => store.GetInt(key, absent));

    public static string StoredText(GameEngine running, string key) =>
        ReadBack(running, store => store.GetString(key, "(absent)"));

    private static T ReadBack<T>(GameEngine running, Func<KeyValueStore, T> read)
    {
        running.StepFrames(1);
        var reader = new GameEngine(new EngineOptions { DataFolder = running.Store.Folder });
        T value = read(reader.Store);
        running.MakeCurrent();
        return value;
    }
}
