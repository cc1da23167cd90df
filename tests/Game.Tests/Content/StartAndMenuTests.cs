using GorvoSchool.Content;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Content;

public class StartAndMenuTests
{
    private static GameEngine Boot(string folder)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 3, DataFolder = folder });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(0);
        engine.StepFrames(2);
        return engine;
    }

    [Fact]
    public void TheFirstScene_MakesTheSingletons_AndGoesToTheMenu_WhereItsMusicAndGreetingPlay()
    {
        using var folder = new TempDataFolder();
        var engine = Boot(folder.Path);

        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
        Assert.True(EngineObject.IsAlive(UserSettings.This) && EngineObject.IsAlive(AudioManager.This));
        var sources = new List<AudioSource>();
        AudioManager.This.GameObject.GetComponents(sources);
        var playing = sources.Where(s => s.IsPlaying).Select(s => s.Clip!.Name).Order().ToArray();
        Assert.Equal(["ac_Gorvo_IntroMenu", "ac_IntroMenu"], playing);
    }

    [Fact]
    public void TheMenu_ShowsTheStoredBest_AndAppliesTheStoredSoundChoice()
    {
        using var folder = new TempDataFolder();
        var first = new GameEngine(new EngineOptions { DataFolder = folder.Path });
        first.Store.SetInt(UserSettings.KeyEndlessScore, 4);
        first.Store.SetInt(UserSettings.KeyIsAudio, 0);
        first.Store.Save();

        var engine = Boot(folder.Path);
        var texts = new List<Graphic>();
        engine.Ui.CollectGraphics(texts);
        Assert.Contains(texts.OfType<Text>(), t => t.Value == "Best endless run: 4 notebooks");
        Assert.True(engine.Audio.Paused);
    }
}
