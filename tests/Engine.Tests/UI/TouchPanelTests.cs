/*
 * Checks touch positions on a scaled canvas, where a 1920x1080 screen over a 1280x720 reference
 * gives 1.5 px per unit. A FingerKnob on a transparent panel moves the knob to the finger and
 * converts the finger's position into the base's space.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.UI;

public class TouchPanelTests
{
    [Fact]
    public void InvisiblePanel_CatchesTheFinger_AndTheKnobLandsExactlyUnderIt()
    {
        var scene = new UiScene(1920, 1080);
        scene.Canvas.ReferenceResolution = new Vector2(1280f, 720f);
        var panel = UiScene.Box("panel", scene.Canvas, 0f, 0f, 533f, 400f);
        panel.Color = Color.White.WithAlpha(0f);
        var visuals = UiScene.Box("visuals", scene.Canvas, 40f, 30f, 10f, 10f);
        // Visuals, knob and base refuse raycasts, so that the finger reaches the panel beneath
        // them.
        visuals.RaycastTarget = false;
        var knob = UiScene.Box("knob", visuals, 0f, 0f, 60f, 60f);
        knob.RaycastTarget = false;
        knob.RectTransform.Pivot = new Vector2(0.5f);
        var fixedBase = UiScene.Box("base", scene.Canvas, 200f, 150f, 100f, 100f).RectTransform;
        fixedBase.Pivot = new Vector2(0.5f);
        // Set again after the pivot, so that the base's centre lies at (200, 150) units.
        fixedBase.AnchoredPosition = new Vector2(200f, 150f);
        fixedBase.GetComponent<Image>()!.RaycastTarget = false;
        var touch = panel.GameObject.AddComponent(new FingerKnob { Knob = knob.RectTransform, Base = fixedBase });

        scene.Down(300f, 200f);
        scene.Engine.StepFrames(1);
        // 60 units are 90 px, and a centred pivot puts the corner 45 px before the finger: 300 -
        // 45 = 255.
        CanvasLayoutTests.AssertRect(new ScreenRect(255f, 155f, 90f, 90f), knob.ScreenRect);

        scene.Move(450f, 260f);
        scene.Engine.StepFrames(1);
        CanvasLayoutTests.AssertRect(new ScreenRect(405f, 215f, 90f, 90f), knob.ScreenRect);
        // The base's pivot sits at (300, 225) px; one of its units is 1.5 px.
        Assert.Equal(100f, touch.BaseLocal!.Value.X, 1e-3f);
        Assert.Equal(35f / 1.5f, touch.BaseLocal.Value.Y, 1e-3f);
    }
}
