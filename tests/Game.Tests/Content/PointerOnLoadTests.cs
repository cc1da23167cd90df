/*
 * Loads each catalog scene except the two school ones and checks that it releases the mouse
 * pointer. Names come from the catalog, so an added scene is tested without being listed here.
 */
using GorvoSchool.Content;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Content;

public class PointerOnLoadTests
{
    public static TheoryData<string> ScreensOutsideTheSchool()
    {
        var names = new TheoryData<string>();
        foreach (var scene in SceneCatalog.Scenes)
        {
            if (scene.Name is not (SceneNames.Game or SceneNames.GameEndless))
                names.Add(scene.Name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(ScreensOutsideTheSchool))]
    public void EveryScreenOutsideTheSchool_FreesAndShowsThePointer_WhateverTheSceneBeforeDid(string scene)
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 5, folder.Path);
        // Set to the opposite of what is expected, so a scene that leaves the pointer alone fails.
        engine.Ui.CursorLockState = CursorLockMode.Locked;
        engine.Ui.CursorVisible = false;

        string loaded = $"Loaded scene '{scene}'";
        // Starting the game may already have logged a load of this scene, so only the increase is
        // checked.
        int loadsBefore = engine.Log.Count(LogLevel.Info, loaded);
        engine.Scenes.LoadScene(scene);
        engine.StepFrames(1);

        Assert.Equal(loadsBefore + 1, engine.Log.Count(LogLevel.Info, loaded));
        Assert.Equal(CursorLockMode.None, engine.Ui.CursorLockState);
        Assert.True(engine.Ui.CursorVisible);
    }
}
