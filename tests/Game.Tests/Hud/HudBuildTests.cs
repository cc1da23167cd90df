/*
 * Checks the HUD as GameHud builds it, before any play: which widgets its components hold, how it
 * is wired to the registry, the story and the player, and what is visible at the start. HudFixture
 * builds the scene, wires the registry and steps one frame, and the tests then read its Parts. The
 * last test also changes the scene by hand to check that the game-over screens do not depend on
 * the HUD canvas.
 */
using GorvoSchool.Content.Hud;

namespace GorvoSchool.Gameplay.Tests.Hud;

public class HudBuildTests
{
    [Fact]
    public void TheComponents_GetEveryWidgetTheyUse()
    {
        var parts = new HudFixture().Parts;
        var hud = parts.Hud;

        // Same rather than equal: the HUD must hold the very components that were built, since
        // play changes them through these fields.
        Assert.Same(parts.Hand, hud.minecraftHand);
        Assert.Same(parts.Quiz, hud.notebookExamples);
        Assert.All(new object?[]
        {
            hud.imageHand, hud.spriteEmpty, hud.go_PanelPause, hud.itemNameText, hud.skipsCountText, hud.runImage,
            hud.runToggle, hud.runRestObject, hud.useButtonObject, hud.principalPunishGameobject,
            hud.punishTimerPrincipalText, hud.skipButtonObject, hud.skipButtonObject2,
        }, Assert.NotNull);
        Assert.All(hud.inventoryItemsImage, Assert.NotNull);
        Assert.All(hud.inventoryBackImage, Assert.NotNull);
        // The fill runs sideways, so the bar's FillAmount shows as its width.
        Assert.Equal(ImageFill.Horizontal, hud.runImage!.Fill);

        var quiz = parts.Quiz;
        Assert.All(new object?[] { quiz.gObject, quiz.inputAnswer, quiz.questionText, quiz.questionExampleText, quiz.notebookNumsText, quiz.badExampleText }, Assert.NotNull);
        Assert.Same(parts.Portrait, quiz.iconAnim);
        Assert.All(quiz.answerMarkPlace, Assert.NotNull);
        // The order counts: index 0 is the wrong mark and index 1 the right one, so swapping them
        // would show each answer the opposite mark.
        Assert.Equal(["quiz/mark_wrong", "quiz/mark_right"], quiz.answerMarkImages.Select(s => s!.Name));

        var stick = parts.Joystick;
        Assert.All(new object?[] { stick.joysticObj, stick.backStickTfrom, stick.frontStickTfrom, stick.backStick, stick.frontStick }, Assert.NotNull);
        // The hand takes the animator on its own object when it is created.
        Assert.Same(parts.HandAnimator, parts.Hand.GameObject.GetComponent<Animator>());
        Assert.Same(parts.Portrait, quiz.iconAnim!.GameObject.GetComponent<Animator>());
    }

    [Fact]
    public void TheSceneBuilder_CanWireTheRegistry_TheStory_AndThePlayer()
    {
        var fixture = new HudFixture();
        var parts = fixture.Parts;
        Story story = null!;
        PlayerController player = null!;
        // Objects are created inside Engine.Build, as the fixture does it, and handed out through
        // the two locals, which are null until the callback has run.
        fixture.Engine.Build(() =>
        {
            story = new GameObject("Story").AddComponent(new Story());
            player = new GameObject("Player").AddComponent(new PlayerController());
        });

        parts.WireStory(story);
        parts.WirePlayer(player);

        // The registry was already wired in the fixture's constructor; the two calls above add
        // only the story and the player.
        Assert.Same(parts.Hud, fixture.Registry.gameCanvas);
        Assert.Same(parts.Quiz, fixture.Registry.notebookExamples);
        Assert.Same(parts.Joystick, fixture.Registry.screenJoystick);
        Assert.Same(parts.MainCanvas, story.mainCanvas);
        // The main canvas is the HUD component's own object, so when the story switches its canvas
        // off, the HUD component goes with it.
        Assert.Same(parts.Hud.GameObject, story.mainCanvas);
        Assert.Same(parts.Screamer, story.screamer);
        Assert.Same(parts.DeathScreenCanvas, story.deathScreenCanvas);
        Assert.Equal(3, story.deathScreens.Length);
        Assert.Same(player, parts.Rotate.player);
    }

    [Theory]
    [InlineData(Game.DynamicItemType.Empty, "items/icon_empty")]
    [InlineData(Game.DynamicItemType.AlarmClock, "items/icon_alarmclock")]
    [InlineData(Game.DynamicItemType.BSoda, "items/icon_bsoda")]
    [InlineData(Game.DynamicItemType.DirectorKeys, "items/icon_keys")]
    [InlineData(Game.DynamicItemType.EnergyBar, "items/icon_energybar")]
    [InlineData(Game.DynamicItemType.Lock, "items/icon_lock")]
    [InlineData(Game.DynamicItemType.Tape, "items/icon_tape")]
    [InlineData(Game.DynamicItemType.Quarter, "items/icon_quarter")]
    [InlineData(Game.DynamicItemType.Scissors, "items/icon_scissors")]
    [InlineData(Game.DynamicItemType.WDnoSquee, "items/icon_wdnosquee")]
    public void EachItemType_HasItsIcon_AtItsValue(Game.DynamicItemType type, string icon)
    {
        var hud = new HudFixture().Parts.Hud;

        // The enum's number is the index into the sprites, and ten rows cover the ten entries.
        // Adding or moving an enum value without the same change in the sprite array would give
        // items the wrong icon.
        Assert.Equal(10, hud.inventorySprites.Length);
        Assert.Equal(icon, hud.inventorySprites[(int)type]!.Name);
    }

    [Fact]
    public void ARun_StartsWithOnlyThePlayHudShown()
    {
        var parts = new HudFixture().Parts;
        var hud = parts.Hud;
        var quiz = parts.Quiz;

        var hidden = new[]
        {
            hud.go_PanelPause, hud.runRestObject, hud.useButtonObject, hud.principalPunishGameobject,
            hud.skipButtonObject, hud.skipButtonObject2, quiz.gObject, quiz.badExampleText,
            parts.Joystick.joysticObj, parts.Screamer, parts.DeathScreenCanvas,
        };
        // ActiveSelf asks for each object's own switch. ActiveInHierarchy would also pass for an
        // object left on under a hidden parent, which would then pop up as soon as that parent is
        // shown.
        Assert.All(hidden, go => Assert.False(go!.ActiveSelf, go.Name));
        // Marks are shown and hidden by their image, as the quiz does it.
        Assert.All(quiz.answerMarkPlace, mark => Assert.False(mark!.Enabled));
        Assert.All(parts.DeathScreens, go => Assert.False(go.ActiveSelf, go.Name));

        Assert.True(parts.MainCanvas.ActiveInHierarchy);
        // The quiz component sits on an object that stays active while its panel, gObject, is
        // hidden, so opening the quiz means switching the panel and not the component's object.
        Assert.True(quiz.GameObject.ActiveInHierarchy);
        Assert.Equal("Nothing", hud.itemNameText!.Value);
        Assert.Equal("3", hud.skipsCountText!.Value);
        Assert.Equal("0", quiz.notebookNumsText!.Value);
        Assert.Equal(1f, hud.runImage!.FillAmount);
        Assert.False(hud.runToggle!.IsOn);
        // Every slot shares the one sprite at index 0, so an empty slot can be told by reference.
        Assert.All(hud.inventoryItemsImage, image => Assert.Same(hud.inventorySprites[0], image.Sprite));
        Assert.Same(hud.spriteEmpty, hud.imageHand!.Sprite);
        // The joystick fades in from transparent on the first touch.
        Assert.Equal(0f, parts.Joystick.backStick!.Color.A);
        Assert.Equal(0f, parts.Joystick.frontStick!.Color.A);
    }

    [Fact]
    public void TheGameOverScreens_DrawAboveTheHud_AndOutliveItsHiding()
    {
        var fixture = new HudFixture();
        var parts = fixture.Parts;

        // What the game-over does: the HUD goes, the screamer comes, then a death screen on its canvas.
        parts.MainCanvas.SetActive(false);
        // Neither the screamer nor the death canvas may be a child of the main canvas, or
        // switching that off would hide them too.
        parts.Screamer.SetActive(true);
        parts.DeathScreens[2].SetActive(true);
        parts.DeathScreenCanvas.SetActive(true);
        var drawn = new List<Graphic>();
        fixture.Engine.Ui.CollectGraphics(drawn);

        var names = drawn.Select(g => g.GameObject.Name).ToArray();
        // The graphics come in drawing order, back to front. Index 2 is the third screen,
        // DeathScreen3, and nothing else of the HUD is left in the list.
        Assert.Equal(["Screamer", "DeathScreen3"], names);
        Assert.Equal(["screens/screamer", "screens/death_3"], drawn.Select(g => ((Image)g).Sprite!.Name));
        // The middle of the fixture's default 1280 x 720 screen; the death screen takes the touch
        // there, above the screamer.
        var centre = new Vector2(640f, 360f);
        Assert.Same(parts.DeathScreens[2], fixture.Engine.Ui.HitTest(centre));
    }
}
