/*
 * Boots the whole game headless on a temporary data folder and checks where the first scene leads
 * and what the menu takes from the store.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Content;

public class StartAndMenuTests
{
    [Fact]
    public void TheFirstScene_MakesTheSingletons_AndGoesToTheMenu_WhereItsMusicAndGreetingPlay()
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 3, folder.Path);

        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
        Assert.True(EngineObject.IsAlive(UserSettings.This) && EngineObject.IsAlive(AudioManager.This));
        var sources = new List<AudioSource>();
        AudioManager.This.GameObject.GetComponents(sources);
        // Sorted by name, so the order of the audio sources on the object does not matter.
        var playing = sources.Where(s => s.IsPlaying).Select(s => s.Clip!.Name).Order().ToArray();
        Assert.Equal(["ac_Gorvo_IntroMenu", "ac_IntroMenu"], playing);
    }

    [Fact]
    public void TheMenu_ShowsTheStoredBest_AndAppliesTheStoredSoundChoice()
    {
        using var folder = new TempDataFolder();
        // Written before the start, because the menu picks these values up as it is built. The 0
        // under the audio key means sound off, hence the paused audio below.
        StoreFile.Prefill(folder.Path, (UserSettings.KeyEndlessScore, 4), (UserSettings.KeyIsAudio, 0));

        var engine = GameBoot.Start(seed: 3, folder.Path);
        var texts = new List<Graphic>();
        engine.Ui.CollectGraphics(texts);
        Assert.Contains(texts.OfType<Text>(), t => t.GameObject.Name == "BestScore" && t.Value == "4");
        Assert.True(engine.Audio.Paused);
    }
}
