/*
 * Checks the splash scene's timing: the banner typed in steps, the click with each step, the fade
 * to black and the move to the menu. The tests drive the engine's own clock with RunSeconds, so
 * times add up from the start of the scene and no real time is waited for. They also cover leaving
 * early by key or mouse, and starting with the sound stored as off.
 */
using GorvoSchool.Content.Scenes;

namespace GorvoSchool.Gameplay.Tests.Front;

public class SplashTests
{
    // (interval, seconds from the start, banner shown, logo step shown, scene)
    public static TheoryData<float, float, string, int, string> Schedule() => new()
    {
        { 0.3f, 0.95f, "", 0, SplashScene.Name },
        { 0.3f, 1.05f, "GA", 1, SplashScene.Name },
        { 0.3f, 1.35f, "GAME", 2, SplashScene.Name },
        { 0.3f, 1.65f, "GAMES Z", 3, SplashScene.Name },
        { 0.3f, 1.95f, "GAMES ZEL", 4, SplashScene.Name },
        { 0.3f, 2.25f, "GAMES ZELKO", 5, SplashScene.Name },
        { 0.3f, 2.45f, "GAMES ZELKO", 5, SplashScene.Name },
        { 0.3f, 2.55f, "GAMES ZELKORA", 6, SplashScene.Name },
        { 0.3f, 4.45f, "GAMES ZELKORA", 6, SplashScene.Name },
        { 0.3f, 4.55f, "", 0, SceneNames.Menu },
        { 0.5f, 1.45f, "GA", 1, SplashScene.Name },
        { 0.5f, 1.55f, "GAME", 2, SplashScene.Name },
        { 0.5f, 3.45f, "GAMES ZELKO", 5, SplashScene.Name },
        { 0.5f, 3.55f, "GAMES ZELKORA", 6, SplashScene.Name },
        { 0.5f, 5.45f, "GAMES ZELKORA", 6, SplashScene.Name },
        { 0.5f, 5.55f, "", 0, SceneNames.Menu },
    };

    [Theory]
    [MemberData(nameof(Schedule))]
    public void TheBanner_IsTypedOnItsSchedule_AndTheMenuFollows(float interval, float at, string banner, int logo, string scene)
    {
        // The first step comes at 1 s, the other five follow one interval apart, and the menu
        // loads 2 s after the last. At 0.3 that gives 1.0, 1.3, 1.6, 1.9, 2.2 and 2.5, then the
        // menu at 4.5. The rows look 0.05 s to either side of these moments, clear of frame
        // rounding.
        var engine = FrontScene.Splash();
        engine.One<Screensaver>()._interval = interval;

        engine.RunSeconds(at);

        Assert.Equal(scene, engine.Scenes.ActiveScene.Name);
        // Once the menu is the active scene there is no banner to look up, so the empty text and
        // logo 0 in those rows go unchecked.
        if (scene != SplashScene.Name)
            return;
        Assert.Equal(banner, engine.Named<Text>("Text").Value);
        Assert.Equal(SplashScene.LogoPicture(logo), engine.Named<Image>("Logo").Sprite!.Name);
    }

    [Fact]
    public void EachStep_ClicksForAFifthOfASecond_AndTheFinishFadesToBlackBeforeTheLoad()
    {
        var engine = FrontScene.Splash();
        var click = engine.Named<AudioSource>("Click");
        var black = engine.Named<Image>("PanelBlack");
        Assert.NotNull(click.Clip);

        engine.RunSeconds(0.6f);
        Assert.Equal(0f, black.Color.A);
        Assert.False(click.IsPlaying);
        // Now at 1.1 s, a tenth into the click that began at 1.0; the next run ends at 1.25, when
        // its fifth of a second is over.
        engine.RunSeconds(0.5f);
        Assert.True(click.IsPlaying);
        engine.RunSeconds(0.15f);
        Assert.False(click.IsPlaying);

        // The clock stands at 1.25 s, so this runs to 3.5 + 0.5 = 4.0 s, where the panel is half
        // black. At 4.45 s it is nearly full, which fits a fade of one second from 3.5.
        engine.RunSeconds(3.5f - 1.25f + 0.5f);
        Assert.InRange(black.Color.A, 0.4f, 0.6f);
        engine.RunSeconds(0.45f);
        Assert.InRange(black.Color.A, 0.9f, 1f);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.A)]
    [InlineData(Key.None)]
    public void AnyKeyOrClick_GoesOnToTheMenuAtOnce(Key key)
    {
        var engine = FrontScene.Splash();
        engine.RunSeconds(1.4f);
        // Key.None marks the row that clicks the mouse instead. The press is held over one frame
        // so that a frame sees it as down before the release.
        if (key == Key.None)
        {
            engine.Input.PressMouse(0);
            engine.StepFrames(1);
            engine.Input.ReleaseMouse(0);
        }
        else
        {
            engine.Input.PressKey(key);
            engine.StepFrames(1);
            engine.Input.ReleaseKey(key);
        }
        engine.StepFrames(1);

        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
        engine.RunSeconds(4f);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
        // Exactly one load is logged, so the splash did not load the menu a second time during the
        // four seconds after it was left.
        Assert.Equal(1, engine.Log.Count(LogLevel.Info, $"Loaded scene '{SceneNames.Menu}'"));
    }

    [Fact]
    public void AStoredSoundOff_KeepsTheSplashSilentFromItsFirstFrame()
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, (UserSettings.KeyIsAudio, 0));
        var engine = FrontScene.Splash(folder.Path);

        engine.StepFrames(1);

        Assert.True(engine.Audio.Paused);
    }
}
