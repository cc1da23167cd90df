/*
 * Drives the splash, menu, shop and first steps of a run with gamepad input only. Each test
 * connects the pad, steps the engine and then reads PanelKeys.Focused, the widget under the mark,
 * to see where the input led. The first D-pad press only brings the mark up on the story button;
 * later ones move it. Stepping matters throughout, because a press has no effect until a frame has
 * run.
 */
using GorvoSchool.Content;
using GorvoSchool.Content.Ui;

namespace GorvoSchool.Gameplay.Tests.Front;

/// <summary>The screens around a run worked by a gamepad alone, from the splash to the first step in the school.</summary>
public class GamepadMenuTests
{
    /// <summary>
    /// One frame down and one frame up, so every call counts as a fresh press and is too short to
    /// start the repeat of a held button.
    /// </summary>
    private static void Tap(GameEngine engine, GamepadButton button)
    {
        engine.Input.Gamepad.Press(button);
        engine.StepFrames(1);
        engine.Input.Gamepad.Release(button);
        engine.StepFrames(1);
    }

    [Fact]
    public void APadButtonOnTheSplash_GoesOnToTheMenu_WhereTheDpadAndA_WorkTheShop_AndStartARun()
    {
        var engine = FrontScene.Splash();
        engine.Input.Gamepad.SetConnected(true);
        engine.RunSeconds(1.4f);
        Tap(engine, GamepadButton.X);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
        engine.StepFrames(1);

        var keys = engine.One<PanelKeys>();
        Tap(engine, GamepadButton.DpadDown);
        Assert.Equal("StoryButton", keys.Focused!.GameObject.Name);
        Assert.True(engine.IsShown("Mark"));
        // Walks by name and not by a fixed number of presses, so the buttons in between may
        // change.
        while (keys.Focused!.GameObject.Name != "ShopButton")
            Tap(engine, GamepadButton.DpadDown);
        Tap(engine, GamepadButton.A);
        Assert.True(Gameplay.Shop.This!.go_PanelShop!.ActiveSelf);
        Tap(engine, GamepadButton.B);
        Assert.False(Gameplay.Shop.This.go_PanelShop.ActiveSelf);

        while (keys.Focused!.GameObject.Name != "StoryButton")
            Tap(engine, GamepadButton.DpadUp);
        Tap(engine, GamepadButton.A);
        // The scene change takes some frames. The loop stops at the first frame in the school, and
        // the limit of ten lets the assertion report a load that never comes.
        for (int i = 0; i < 10 && engine.Scenes.ActiveScene.Name == SceneNames.Menu; i++)
            engine.StepFrames(1);
        Assert.Equal(SceneNames.Game, engine.Scenes.ActiveScene.Name);

        // In the school the same pad walks.
        engine.StepFrames(2);
        var player = Game.This!.playerController!;
        var start = player.Transform.Position;
        engine.Input.Gamepad.SetAxis(GamepadAxis.LeftY, 1f);
        engine.RunSeconds(0.5f);
        // More than one unit in half a second means the stick must walk the player faster than 2
        // units a second on average.
        Assert.True(Vector3.Distance(start, player.Transform.Position) > 1f);
    }

    [Fact]
    public void TheDpadHeldDown_WalksTheMarkOnAfterAShortWait_AsAHeldArrowDoes()
    {
        var engine = FrontScene.MenuBeforeItsStart();
        engine.Input.Gamepad.SetConnected(true);
        engine.StepFrames(2);
        var keys = engine.One<PanelKeys>();
        Tap(engine, GamepadButton.DpadDown);
        Assert.Equal("StoryButton", keys.Focused!.GameObject.Name);

        // The press itself moves the mark one button at once, to EndlessButton, and it is still
        // there after 0.3 s. By 0.45 s it has moved exactly once more, so the first repeat falls
        // between those two times.
        engine.Input.Gamepad.Press(GamepadButton.DpadDown);
        engine.RunSeconds(0.3f);
        Assert.Equal("EndlessButton", keys.Focused!.GameObject.Name);
        engine.RunSeconds(0.15f);
        Assert.Equal("ShopButton", keys.Focused!.GameObject.Name);
        engine.Input.Gamepad.Release(GamepadButton.DpadDown);
        engine.RunSeconds(0.5f);
        Assert.Equal("ShopButton", keys.Focused!.GameObject.Name);
    }

    [Fact]
    public void AShopTabOpenedWithA_KeepsTheMarkOnTheTab_ThoughItsPageAddsWidgetsBeforeIt()
    {
        var engine = FrontScene.MenuBeforeItsStart();
        engine.Input.Gamepad.SetConnected(true);
        engine.StepFrames(2);
        var keys = engine.One<PanelKeys>();
        Tap(engine, GamepadButton.DpadDown);
        while (keys.Focused!.GameObject.Name != "ShopButton")
            Tap(engine, GamepadButton.DpadDown);
        Tap(engine, GamepadButton.A);
        // The tabs are visited in both directions, so the mark comes to a tab from either side of
        // the row.
        foreach (var (tab, way) in new[] { ("Tab1", GamepadButton.DpadRight), ("Tab0", GamepadButton.DpadLeft), ("Tab3", GamepadButton.DpadRight) })
        {
            for (int i = 0; i < 40 && keys.Focused!.GameObject.Name != tab; i++)
                Tap(engine, way);
            Assert.Equal(tab, keys.Focused!.GameObject.Name);
            Tap(engine, GamepadButton.A);
            engine.StepFrames(1);
            // The opened page puts new widgets ahead of the tab. A mark kept as a position in the
            // list would now sit on another widget.
            Assert.Equal(tab, keys.Focused!.GameObject.Name);
        }
        Assert.True(Gameplay.Shop.This!.go_BuyBoosts!.ActiveInHierarchy);
    }
}
