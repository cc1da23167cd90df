/*
 * Checks ButtonLook.Apply against a real engine holding one button, without opening a window.
 * OneButton builds the scene, the tests move or press the pointer and step a frame, and Apply then
 * alters a rectangle and colour passed by reference. The step has to come between input and
 * drawing, so that the button's state reflects the pointer.
 */
using System.Numerics;
using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop.Tests;

/// <summary>How the window draws a button's picture from the engine's state of it.</summary>
public sealed class ButtonLookTests
{
    /// <summary>
    /// Hovering scales by 1.04 about the centre (200, 140): width 208 puts x at 200 - 104 = 96. The
    /// colour moves 22% towards white, so 100 becomes 134. Pressing scales by 0.96 and multiplies
    /// the colour by 0.75, so 200 becomes 150.
    /// </summary>
    [Theory]
    // state -> the picture's rect and colour as drawn
    [InlineData("idle", 100f, 100f, 200f, 80f, 200, 100, 0)]
    [InlineData("hovered", 96f, 98.4f, 208f, 83.2f, 212, 134, 56)]
    [InlineData("pressed", 104f, 101.6f, 192f, 76.8f, 150, 75, 0)]
    [InlineData("switched off", 100f, 100f, 200f, 80f, 200, 100, 0)]
    public void AButton_IsDrawnLitAndLargerUnderThePointer_DarkerAndSmallerWhilePressed(string state, float x, float y, float w, float h, int r, int g, int b)
    {
        var (engine, button) = OneButton(new Engine.Image());
        // (150, 140) lies inside the button's rect and (10, 10) outside it. The switched-off case
        // also has the pointer inside, so its plain look comes from Interactable and not from the
        // pointer's place.
        engine.Input.SetMouse(state == "idle" ? new Vector2(10f, 10f) : new Vector2(150f, 140f), Vector2.Zero);
        if (state == "pressed")
            engine.Ui.PointerDown(0, new Vector2(150f, 140f));
        engine.StepFrames(1);
        button.Interactable = state != "switched off";

        var rect = new Rectangle(100f, 100f, 200f, 80f);
        var color = new Raylib_cs.Color(200, 100, 0, 255);
        ButtonLook.Apply(button, ref rect, ref color);

        Assert.Equal((x, y, w, h), (rect.X, rect.Y, rect.Width, rect.Height), new Close());
        Assert.Equal((r, g, b, 255), (color.R, color.G, color.B, color.A));
    }

    [Fact]
    public void AClearRow_ShowsAFaintPlateUnderThePointer_AndADarkOneWhilePressed()
    {
        // The image has alpha 0, so scaling or tinting it would show nothing; the plate colours
        // must come from ButtonLook.
        var (engine, button) = OneButton(new Engine.Image { Color = new Engine.Color(1f, 1f, 1f, 0f) });
        // Starts from a fresh rect and colour on each call, so one look does not build on the
        // last.
        Raylib_cs.Color Drawn()
        {
            var rect = new Rectangle(100f, 100f, 200f, 80f);
            var color = new Raylib_cs.Color(255, 255, 255, 0);
            ButtonLook.Apply(button, ref rect, ref color);
            return color;
        }

        // The three looks share one engine, so the order matters: the press relies on the pointer
        // already resting on the button.
        engine.Input.SetMouse(new Vector2(10f, 10f), Vector2.Zero);
        engine.StepFrames(1);
        Assert.Equal(0, Drawn().A);
        engine.Input.SetMouse(new Vector2(150f, 140f), Vector2.Zero);
        engine.StepFrames(1);
        Assert.Equal(ButtonLook.ClearHover, Drawn());
        engine.Ui.PointerDown(0, new Vector2(150f, 140f));
        engine.StepFrames(1);
        Assert.Equal(ButtonLook.ClearPressed, Drawn());
    }

    // A lone button on a 1280x720 canvas, its rect at (100, 100) 200 by 80, drawn with the image given.
    private static (GameEngine Engine, Button Button) OneButton(Engine.Image image)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Ui.SetScreenSize(1280, 720);
        // Filled in by the Build callback, which has to run before the return below.
        Button button = null!;
        engine.Build(() =>
        {
            // The reference resolution equals the screen size, so canvas units and pixels match
            // and the rect needs no scaling.
            var canvas = new GameObject("Canvas").AddComponent(new Canvas { ReferenceResolution = new Vector2(1280f, 720f) });
            var go = new GameObject("Button");
            go.Transform.SetParent(canvas.Transform);
            go.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(100f, 100f), SizeDelta = new Vector2(200f, 80f) });
            go.AddComponent(image);
            button = go.AddComponent(new Button());
        });
        return (engine, button);
    }

    /// <summary>
    /// Results such as 98.4 are not exact in floating point, so each of the four numbers may differ
    /// by just under 0.01.
    /// </summary>
    private sealed class Close : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f && MathF.Abs(a.Item3 - b.Item3) < 0.01f && MathF.Abs(a.Item4 - b.Item4) < 0.01f;

        /// <summary>
        /// A constant hash keeps the contract that equal values hash alike, which a hash of the raw
        /// floats would break for near values.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
