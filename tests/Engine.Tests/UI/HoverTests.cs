using System.Numerics;

namespace GorvoSchool.Engine.Tests.UI;

/// <summary>What the free pointer rests on and presses, as the host reads it to draw a button lit or pressed.</summary>
public class HoverTests
{
    private static (UiScene Scene, Button Button, Image Cover) Scene()
    {
        var scene = new UiScene();
        var image = UiScene.Box("button", scene.Canvas, 100f, 100f, 200f, 80f);
        var button = image.GameObject.AddComponent(new Button());
        // A caption on the button is a part of it; a panel over its right half hides that half.
        UiScene.Box("caption", image, 10f, 10f, 60f, 60f);
        var cover = UiScene.Box("cover", scene.Canvas, 200f, 0f, 500f, 500f);
        cover.GameObject.SetActive(false);
        return (scene, button, cover);
    }

    private static void PointAt(UiScene scene, float x, float y)
    {
        scene.Engine.Input.SetMouse(new Vector2(x, y), Vector2.Zero);
        scene.Engine.StepFrames(1);
    }

    [Theory]
    // where the pointer rests -> whether the button is lit
    [InlineData(150f, 140f, true)] // on the button
    [InlineData(115f, 115f, true)] // on its caption
    [InlineData(90f, 140f, false)] // beside it
    public void TheButtonUnderTheFreePointer_IsHovered(float x, float y, bool hovered)
    {
        var (scene, button, _) = Scene();
        PointAt(scene, x, y);
        Assert.Equal(hovered, button.IsHovered);
        Assert.Equal(hovered ? button : null, scene.Ui.HoveredSelectable);
    }

    [Fact]
    public void ACaughtPointer_APanelOpeningOverIt_OrTheButtonTurnedOff_EndTheHover()
    {
        var (scene, button, cover) = Scene();
        PointAt(scene, 250f, 140f);
        Assert.True(button.IsHovered);

        scene.Ui.CursorLockState = CursorLockMode.Locked;
        PointAt(scene, 250f, 140f);
        Assert.False(button.IsHovered);
        scene.Ui.CursorLockState = CursorLockMode.None;

        // A panel opened in a frame covers the button by the frame's end, with the pointer standing still.
        cover.GameObject.SetActive(true);
        PointAt(scene, 250f, 140f);
        Assert.False(button.IsHovered);
        PointAt(scene, 150f, 140f);
        Assert.True(button.IsHovered);

        button.Interactable = false;
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void APress_HoldsUntilTheUp_EvenOffTheButton_AndNoClickFollowsAnUpElsewhere()
    {
        var (scene, button, _) = Scene();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Down(150f, 140f);
        scene.Engine.StepFrames(1);
        Assert.True(button.IsPressed);
        scene.Move(20f, 20f);
        scene.Engine.StepFrames(1);
        Assert.True(button.IsPressed);
        scene.Up(20f, 20f);
        scene.Engine.StepFrames(1);
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void APressByKey_Clicks_AndLooksPressedForAFewFramesOnly()
    {
        var (scene, button, _) = Scene();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.PressByKey();
        Assert.Equal(1, clicks);
        Assert.True(button.LooksPressed);
        Assert.False(button.IsPressed);
        scene.Engine.StepFrames(Button.KeyPressFrames - 1);
        Assert.True(button.LooksPressed);
        scene.Engine.StepFrames(1);
        Assert.False(button.LooksPressed);
    }

    [Fact]
    public void HoveringEveryFrame_AllocatesNothing()
    {
        var (scene, _, _) = Scene();
        for (int i = 0; i < 10; i++)
            PointAt(scene, 150f + (i % 2), 140f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            PointAt(scene, 150f + (i % 2), 140f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
