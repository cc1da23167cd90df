/*
 * Checks how scenes are switched: at once outside a frame, at the frame's end when asked for
 * inside one, or over several frames when asynchronous. CreateWithScenes registers three small
 * scenes whose builders make named objects, and the tests compare the live names and the active
 * scene after a load. The Survivor component made by the first scene outlives loads and is reached
 * through static state, so that state is reset before each engine is built.
 */
namespace GorvoSchool.Engine.Tests.Scenes;

public class SceneTests
{
    private static GameEngine CreateWithScenes(List<string>? loaded = null)
    {
        Survivor.Reset();
        // The position in this list is the build index: First is 0, Menu is 1 and Game is 2. Tests
        // load by that number and expect it in the loaded log.
        var engine = EngineHarness.Create(scenes:
        [
            new SceneDefinition("First", _ =>
            {
                new GameObject("singleton").AddComponent<Survivor>();
                new GameObject("first-only");
            }),
            new SceneDefinition("Menu", _ => new GameObject("menu-only")),
            new SceneDefinition("Game", _ => new GameObject("game-only")),
        ]);
        if (loaded is not null)
            engine.Scenes.SceneLoaded += (scene, mode) => loaded.Add($"{scene.Name}:{scene.BuildIndex}:{mode}");
        return engine;
    }

    /// <summary>
    /// Destroyed objects can still be in the engine's list, so they are filtered out before names
    /// are compared.
    /// </summary>
    private static string[] Names(GameEngine engine) =>
        engine.Objects.Objects.Where(o => !o.IsDestroyed).Select(o => o.Name).ToArray();

    [Fact]
    public void LoadDuringAFrame_HappensAtTheFrameEnd_ReplacingAllButSurvivors()
    {
        var loaded = new List<string>();
        var engine = CreateWithScenes(loaded);
        engine.Scenes.LoadScene("First");
        engine.StepFrames(1);
        var original = Survivor.This;

        // Outside a frame (the host starting up) a load happens at once.
        engine.Scenes.LoadScene(2);
        Assert.Equal("Game", engine.Scenes.ActiveScene.Name);
        var loader = new GameObject("loader").AddComponent<Recorder>();

        // Requested inside a frame by a script: switches when that frame ends.
        var trigger = new GameObject("trigger").AddComponent<Ticker>();
        // The lambda is given an explicit name to be keyed by, and a delay of 0 makes it run
        // within the next stepped frame.
        trigger.Invoke(() => engine.Scenes.LoadScene("Menu"), 0f, "LoadMenu");
        engine.StepFrames(1);

        Assert.Equal(new Scene("Menu", 1), engine.Scenes.ActiveScene);
        // The exact list also proves that game-only, loader and trigger are gone, the last being
        // the object that asked for the load.
        Assert.Equal(["singleton", "menu-only"], Names(engine));
        Assert.True(loader.IsDestroyed);
        Assert.Same(original, Survivor.This);
        Assert.Equal(["First:0:Single", "Game:2:Single", "Menu:1:Single"], loaded);
    }

    [Fact]
    public void SecondCopyOfASurvivor_DestroysItsOwnObject_AndNeverStarts()
    {
        var engine = CreateWithScenes();
        engine.Scenes.LoadScene("First");
        engine.StepFrames(1);
        var original = Survivor.This!;

        // Building First again makes a second singleton object. One live singleton, the same
        // instance and a single start show that the newcomer gave way.
        engine.Scenes.LoadScene("First");
        engine.StepFrames(2);

        Assert.Same(original, Survivor.This);
        Assert.Equal(1, original.Starts);
        Assert.Single(Names(engine), n => n == "singleton");
        Assert.Contains("first-only", Names(engine));
    }

    [Fact]
    public void AsyncLoad_StepsOverFrames_ThenReportsDone()
    {
        var engine = CreateWithScenes();
        engine.Scenes.LoadScene("First");
        var op = engine.Scenes.LoadSceneAsync("Game");
        var progress = new List<float>();
        bool completed = false;
        op.Completed += _ => completed = true;

        // Steps one frame fewer than the load takes, so the old scene must still be active each
        // time; the step after the loop finishes it.
        for (int i = 0; i < SceneSystem.AsyncLoadFrames - 1; i++)
        {
            engine.StepFrames(1);
            progress.Add(op.Progress);
            Assert.False(op.IsDone);
            Assert.Equal("First", engine.Scenes.ActiveScene.Name);
        }
        engine.StepFrames(1);

        Assert.True(op.IsDone && op.Succeeded && completed);
        Assert.Equal("Game", engine.Scenes.ActiveScene.Name);
        // A list equal to its sorted self never falls; repeated values are allowed.
        Assert.Equal(progress.Order(), progress);
    }

    [Fact]
    public void UnknownScene_IsRefusedWithAClearMessage_AndTheGameStays()
    {
        var engine = CreateWithScenes();
        engine.Scenes.LoadScene("First");
        engine.Scenes.LoadScene("Gym");
        var op = engine.Scenes.LoadSceneAsync("Gym");
        engine.StepFrames(1);

        Assert.Equal("First", engine.Scenes.ActiveScene.Name);
        // A refused load still counts as done, so a caller waiting on IsDone does not wait for
        // ever; Succeeded tells the two outcomes apart.
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.True(engine.Log.Contains(LogLevel.Error, "Scene 'Gym' is not in the build list"));
    }
}
