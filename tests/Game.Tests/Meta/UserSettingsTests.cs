/*
 * Checks that sound, sensitivity and the best endless score survive a restart, while the endless
 * choice lasts only for the session. StartEngine launches the game on a temporary folder, and a
 * second launch on the same folder plays the part of a restart. UserSettings.This is a shared
 * static reference, so after a launch it gives the newest engine's settings, while each test keeps
 * its own engine variable to reach that engine's store and audio.
 */
using GorvoSchool.Content;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Meta;

public class UserSettingsTests
{
    /// <summary>
    /// A launch of the game on <paramref name="folder"/>: its own build list, the first frame of its first
    /// scene, or of <paramref name="scene"/> when started on one (as --scene does).
    /// </summary>
    private static GameEngine StartEngine(string folder, string? scene = null)
    {
        var engine = new GameEngine(new EngineOptions { DataFolder = folder });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(scene is null ? 0 : SceneCatalog.IndexOf(scene));
        // The first frame lets the scene's objects start, so the settings are loaded before a test
        // reads them.
        engine.StepFrames(1);
        return engine;
    }

    [Fact]
    public void FirstLaunch_GivesSoundOnSensitivityTwoAndNoBest()
    {
        using var folder = new TempDataFolder();
        StartEngine(folder.Path);
        Assert.True(UserSettings.This.IsAudio);
        Assert.Equal(2f, UserSettings.This.Sensitivity);
        Assert.Equal(0, UserSettings.This.EndlessScore);
        Assert.False(UserSettings.This.isEndless || UserSettings.This.isSlowBonus || UserSettings.This.isStaminaBonus || UserSettings.This.isStealthBonus);
    }

    [Fact]
    public void Settings_SurviveARestartOnTheSameFolder_UnderTheirExactKeys()
    {
        using var folder = new TempDataFolder();
        var first = StartEngine(folder.Path);
        UserSettings.This.Sensitivity = 3.5f;
        UserSettings.This.IsAudio = false;
        UserSettings.This.EndlessScore = 5;
        UserSettings.This.isEndless = true;
        first.StepFrames(1);
        Assert.True(first.Audio.Paused);

        // No test code saves first, so the settings must have reached the folder by themselves.
        var second = StartEngine(folder.Path);
        Assert.Equal(3.5f, UserSettings.This.Sensitivity);
        Assert.False(UserSettings.This.IsAudio);
        Assert.Equal(5, UserSettings.This.EndlessScore);
        // Set to true before the restart, yet it comes back false because it is not kept between
        // launches.
        Assert.False(UserSettings.This.isEndless);
        // The fallback of -1 tells a missing key from a stored 0.
        Assert.Equal(0, second.Store.GetInt("UserSettings : IsAudio", -1));
        Assert.Equal(3.5f, second.Store.GetFloat("UserSettings : Sensitivity"));
        Assert.Equal(5, second.Store.GetInt("UserSettings : EndlessScore"));
        // The splash keeps a silenced game silent from its first frame.
        Assert.True(second.Audio.Paused);

        // Loading alone leaves the listener pause to the scenes: a launch straight into the win scene.
        var third = StartEngine(folder.Path, SceneNames.GameWin);
        Assert.False(UserSettings.This.IsAudio);
        Assert.False(third.Audio.Paused);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void StoredSoundValue_ReadsOnOnlyWhenOne(int stored, bool expected)
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, (UserSettings.KeyIsAudio, stored));
        StartEngine(folder.Path);
        Assert.Equal(expected, UserSettings.This.IsAudio);
    }

    [Fact]
    public void EndlessScore_OnlyRises_AndAnEqualOrLowerScoreWritesNothing()
    {
        using var folder = new TempDataFolder();
        var engine = StartEngine(folder.Path);
        UserSettings.This.EndlessScore = 4;
        // Deleting the key makes any later write visible: if an equal 4 or a lower 2 were stored,
        // the key would be back. The live value must still be 4.
        engine.Store.DeleteKey(UserSettings.KeyEndlessScore);
        UserSettings.This.EndlessScore = 4;
        UserSettings.This.EndlessScore = 2;
        Assert.Equal(4, UserSettings.This.EndlessScore);
        Assert.False(engine.Store.HasKey(UserSettings.KeyEndlessScore));
    }

    [Fact]
    public void ASecondCopyInALaterScene_IsDestroyed_AndTheFirstKeepsItsValues()
    {
        using var folder = new TempDataFolder();
        var engine = StartEngine(folder.Path);
        var first = UserSettings.This;
        Assert.Equal(SplashScene.Name, engine.Scenes.ActiveScene.Name);
        // Every later scene carries its own copy, so that it can be started on its own.
        engine.Scenes.LoadScene(SceneNames.Menu);
        engine.StepFrames(2);
        // Set only after the menu has loaded, so these values can reach the endless scene only in
        // the surviving first copy.
        first.Sensitivity = 3f;
        first.isEndless = true;
        engine.Scenes.LoadScene(SceneNames.GameEndless);
        engine.StepFrames(2);
        Assert.Equal(SceneNames.GameEndless, engine.Scenes.ActiveScene.Name);
        Assert.Same(first, UserSettings.This);
        Assert.True(UserSettings.This.isEndless);
        Assert.Equal(3f, UserSettings.This.Sensitivity);
        Assert.Single(engine.AllObjects, o => o.GetComponent<UserSettings>() is not null && !o.IsDestroyed);
    }
}
