/*
 * Checks the main menu as a player meets it: stored settings, boost toggles, start buttons,
 * quitting, keyboard control and the pause after an ad. Each test boots the real game and works it
 * through clicks or keys, then looks at the widgets, UserSettings and, where saving matters, the
 * store. Menu.This, UserSettings.This and the shop are reached through statics, so after a second
 * boot or a reload they stand for the newest game or scene. A data folder is passed only where
 * stored values count.
 */
using GorvoSchool.Content.Scenes;
using GorvoSchool.Gameplay.Tests.Meta;

namespace GorvoSchool.Gameplay.Tests.Front;

public class MenuTests
{
    [Fact]
    public void AFirstLaunch_ShowsBestZero_SensitivityTwo_AndSoundOn()
    {
        // The new folder holds no stored values, so everything asserted here is a default.
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 3, folder.Path);

        Assert.Equal("0", engine.Named<Text>("BestScore").Value);
        Assert.Equal(2f, Menu.This!.slider_TurnSensitivity!.Value);
        Assert.True(Menu.This.toggle_Sound!.IsOn);
        Assert.False(engine.Audio.Paused);
        Assert.Equal(1f, engine.Clock.TimeScale);
    }

    [Fact]
    public void TheMenusWrites_ReachTheStore_AndTheNextLaunchStartsFromThem()
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 3, folder.Path);

        engine.Click("SoundToggle");
        Assert.True(engine.Audio.Paused);
        var slider = engine.Named<RectTransform>("TurnSlider").GetScreenRect();
        // A press at the slider's right end sets its largest value.
        engine.Ui.PointerDown(0, new Vector2(slider.X + slider.Width, slider.Center.Y));
        engine.Ui.PointerUp(0, new Vector2(slider.X + slider.Width, slider.Center.Y));
        engine.StepFrames(1);
        Assert.Equal(MenuScene.MaxSensitivity, UserSettings.This.Sensitivity);
        Assert.Equal(0, EconomyBoot.StoredInt(engine, UserSettings.KeyIsAudio));

        // A second game on the same folder plays the next launch. From here Menu.This is the new
        // game's menu, while engine is still the old game.
        var next = GameBoot.Start(seed: 3, folder.Path);
        Assert.Equal(MenuScene.MaxSensitivity, Menu.This!.slider_TurnSensitivity!.Value);
        Assert.False(Menu.This.toggle_Sound!.IsOn);
        Assert.True(next.Audio.Paused);
        Assert.Equal("6.0", next.Named<Text>("TurnValue").Value);
    }

    // boost owned (slow, stamina, immortality), toggles shown, offers shown
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void OnlyOwnedBoosts_HaveAToggle_AndTheOthersAnOfferOfTheShop(bool slow, bool stamina, bool immortal)
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, (Goods.KeyIs_boost_SlowGorvo, slow ? 1 : 0), (Goods.KeyIs_boost_EndlessStamina, stamina ? 1 : 0), (Goods.KeyIs_boost_ImmortalityMode, immortal ? 1 : 0));
        var engine = GameBoot.Start(seed: 3, folder.Path);
        bool[] owned = [slow, stamina, immortal];

        for (int i = 0; i < 3; i++)
        {
            // Names count from 1 and the arrays from 0, in the order slow, stamina, immortality.
            // Each place shows either its toggle or its offer, and even an owned boost starts
            // switched off.
            Assert.Equal(owned[i], engine.IsShown($"Boost{i + 1}Toggle"));
            Assert.Equal(!owned[i], engine.IsShown($"BuyThis{i + 1}"));
            Assert.False(Menu.This!.toggle_Boosts[i]!.IsOn);
        }
        var settings = UserSettings.This;
        // The handlers are called with true for all three boosts, but a flag is set only for an
        // owned one. With stamina and immortality owned the result is (false, true, true); the
        // immortality boost is the one behind the stealth flag.
        Menu.This!.EnableSlow(true);
        Menu.This.EnableStamina(true);
        Menu.This.EnableStealth(true);
        Assert.Equal((slow, stamina, immortal), (settings.isSlowBonus, settings.isStaminaBonus, settings.isStealthBonus));

        if (!slow)
        {
            engine.Click("BuyThis1");
            Assert.True(Gameplay.Shop.This!.go_BuyBoosts!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void AnOwnedBoostsToggle_SetsItsFlag_AndTheNextVisitStartsWithItOff()
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, (Goods.KeyIs_boost_EndlessStamina, 1));
        var engine = GameBoot.Start(seed: 3, folder.Path);

        engine.Click("Boost2Toggle");
        Assert.True(UserSettings.This.isStaminaBonus);
        // The scene is loaded again in the same game. The boost is still owned, but the choice to
        // use it is cleared on each visit.
        engine.Scenes.LoadScene(SceneNames.Menu);
        engine.StepFrames(2);

        Assert.False(UserSettings.This.isStaminaBonus);
        Assert.False(Menu.This!.toggle_Boosts[1]!.IsOn);
    }

    [Theory]
    [InlineData("StoryButton", SceneNames.Game, false)]
    [InlineData("EndlessButton", SceneNames.GameEndless, true)]
    public void AStartButton_LoadsItsSceneOnce_WithTheBarFilling(string button, string scene, bool endless)
    {
        var engine = GameBoot.Start(seed: 3);

        engine.Click(button);
        Assert.True(engine.IsShown("Loading"));
        var bar = engine.Named<Image>("Bar");
        float first = bar.FillAmount;
        // The load takes one more frame: both start buttons pressed again in it start nothing more.
        foreach (string again in new[] { button, button == "StoryButton" ? "EndlessButton" : "StoryButton" })
        {
            var at = engine.Named<RectTransform>(again).GetScreenRect().Center;
            // Pressed by hand because Click steps a frame itself, and both presses have to arrive
            // before the load goes on.
            engine.Ui.PointerDown(0, at);
            engine.Ui.PointerUp(0, at);
        }
        engine.StepFrames(1);
        // The frame may already have finished the load; then the new scene counts instead of a
        // fuller bar.
        Assert.True(bar.FillAmount > first || engine.Scenes.ActiveScene.Name == scene);
        for (int i = 0; i < 30 && engine.Scenes.ActiveScene.Name == SceneNames.Menu; i++)
            engine.StepFrames(1);

        Assert.Equal(scene, engine.Scenes.ActiveScene.Name);
        Assert.Equal(endless, UserSettings.This.isEndless);
        // The log shows one load of the scene, so the repeated presses did not queue another.
        Assert.Equal(1, engine.Log.Count(LogLevel.Info, $"Loaded scene '{scene}'"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quit_WaitsForAReadyVideoToEnd_OrQuitsAtOnceWithoutOne(bool videoReady)
    {
        var engine = GameBoot.Start(seed: 3);
        // Both sources of videos are switched together, so the menu either can find one or has
        // none at all.
        engine.Platform.AdUnits.Fill = videoReady;
        engine.Platform.Placements.Fill = videoReady;
        engine.RunSeconds(1.2f);

        engine.Click("QuitButton");

        // With a video showing, the quit must not have been asked for yet. It follows once the
        // show time, plus half a second to spare, has run out.
        Assert.Equal(!videoReady, engine.Platform.QuitRequested);
        if (!videoReady)
            return;
        Assert.True(engine.Platform.AdUnits.IsShowing || engine.Platform.Placements.IsShowing);
        engine.RunSeconds(engine.Platform.AdUnits.ShowDuration + 0.5f);
        Assert.True(engine.Platform.QuitRequested);
    }

    [Fact]
    public void TheKeyboardAlone_WorksTheMenuAndTheShop()
    {
        var engine = GameBoot.Start(seed: 3);
        var keys = engine.One<GorvoSchool.Content.Ui.PanelKeys>();

        engine.Tap(Key.Tab);
        Assert.Equal("StoryButton", keys.Focused!.GameObject.Name);
        Assert.True(engine.IsShown("Mark"));
        engine.Tap(Key.Down);
        engine.Tap(Key.Tab);
        Assert.Equal("ShopButton", keys.Focused!.GameObject.Name);
        engine.Tap(Key.Enter);
        Assert.True(Gameplay.Shop.This!.go_PanelShop!.ActiveSelf);
        engine.Tap(Key.Tab);
        // With the shop open, Tab stays inside it: the focused widget belongs to the shop's own
        // root and not to the menu beneath.
        Assert.Same(Gameplay.Shop.This.GameObject, keys.Focused!.Transform.Root.GameObject);
        engine.Tap(Key.Escape);
        Assert.False(Gameplay.Shop.This.go_PanelShop.ActiveSelf);

        // Back on the menu: up past the start, round to the slider, which the side arrows move.
        engine.Tap(Key.Tab);
        while (keys.Focused is not Slider)
            engine.Tap(Key.Tab);
        float before = UserSettings.This.Sensitivity;
        engine.Tap(Key.Right);
        // One press of a side arrow moves the slider by a twentieth of its range.
        Assert.Equal(before + ((MenuScene.MaxSensitivity - MenuScene.MinSensitivity) / 20f), UserSettings.This.Sensitivity, 3);
        engine.Tap(Key.Up);
        Assert.Equal("SoundToggle", keys.Focused!.GameObject.Name);
        engine.Tap(Key.Space);
        Assert.False(UserSettings.This.IsAudio);

        // Using the mouse hides the keyboard's mark.
        engine.Input.PressMouse(0);
        engine.StepFrames(1);
        engine.Input.ReleaseMouse(0);
        engine.StepFrames(1);
        Assert.False(engine.IsShown("Mark"));
    }

    [Fact]
    public void Esc_ClosesAnAdOnlyOnceItsCloseIsUp_ThenGoesOnAsContinueDoes()
    {
        var engine = GameBoot.Start(seed: 3);
        engine.RunSeconds(2f);
        AdsController.This.MY_ShowInterstitial();
        engine.StepFrames(1);
        Assert.True(engine.IsShown("AdCard"));
        // The ad has only just come up and has no close button yet, so Esc must leave it alone.
        engine.Tap(Key.Escape);
        Assert.True(engine.IsShown("AdCard"));

        engine.RunSeconds(3.5f);
        Assert.True(engine.IsShown("CloseButton"));
        // The first Esc closes the ad and uncovers the pause panel. The second acts as its
        // continue button and ends the pause.
        engine.Tap(Key.Escape);
        Assert.False(engine.IsShown("AdCard"));
        Assert.True(engine.IsShown("PanelPause"));
        engine.Tap(Key.Escape);
        Assert.False(engine.IsShown("PanelPause"));
        Assert.False(AdsController.This.MY_IsPaused);
    }
}
