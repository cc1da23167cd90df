/*
 * Starts the game, jumps to an ending scene by name and checks the way back to the menu: the
 * secret room leaves when its jingle ends, the win screen when its button is pressed.
 */
using GorvoSchool.Content.Scenes;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Content;

public class EndingScenesTests
{
    private static GameEngine Boot(string scene)
    {
        var engine = GameBoot.Start(seed: 5);
        engine.Scenes.LoadScene(scene);
        return engine;
    }

    [Fact]
    public void TheSecretRoom_PlaysTheWinJingle_AndReturnsToTheMenuWhenItEnds()
    {
        var engine = Boot(SceneNames.Secret);
        engine.StepFrames(3);
        Assert.True(engine.Log.Contains(LogLevel.Info, "WIN"));
        var win = AudioManager.This.GetClip2D(AUDIO_CLIP_2D.WIN)!;
        Assert.Equal(1, engine.Audio.PlayLog.CountOf(AudioEventKind.Play, win.Name));
        float jingle = win.Length;

        // Brackets the jingle's end: shortly before it the room must still be active, and 0.4
        // seconds later, just past the end, the menu must be.
        engine.RunSeconds(jingle - 0.2f);
        Assert.Equal(SceneNames.Secret, engine.Scenes.ActiveScene.Name);
        engine.RunSeconds(0.4f);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheWinScreensButton_GoesBackToTheMenu()
    {
        var engine = Boot(SceneNames.GameWin);
        engine.StepFrames(1);
        var graphics = new List<Graphic>();
        engine.Ui.CollectGraphics(graphics);
        Assert.Contains(graphics.OfType<Text>(), t => t.Value == GameWinScene.Headline);
        var button = graphics.Single(g => g.GetComponent<Button>() is not null);

        // Down and up at the same point make a click; the two frames let the scene change happen.
        engine.Ui.PointerDown(0, button.ScreenRect.Center);
        engine.Ui.PointerUp(0, button.ScreenRect.Center);
        engine.StepFrames(2);

        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
    }
}
