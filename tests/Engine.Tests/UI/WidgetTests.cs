/*
 * Drives Button, Toggle, Slider and InputField both from code and through pointer or key input,
 * and checks their values as well as the events they raise. Listeners gather the raised values in
 * lists, so a missing event and a surplus one both fail the comparison. Pointer and key input
 * takes effect only when a frame is stepped, while properties set from code act at once.
 */
namespace GorvoSchool.Engine.Tests.UI;

public class WidgetTests
{
    [Theory]
    [InlineData(true, 150f, 1)]
    [InlineData(true, 500f, 0)] // released off the button
    [InlineData(false, 150f, 0)]
    public void Button_ClicksWhenTappedWhileInteractable(bool interactable, float upX, int expectedClicks)
    {
        var scene = new UiScene();
        var button = UiScene.Box("button", scene.Canvas, 100f, 100f, 200f, 100f).GameObject.AddComponent(new Button { Interactable = interactable });
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Down and up go out in the same frame. The button spans x 100 to 300, so an up at 500
        // misses it.
        scene.Down(150f, 150f);
        scene.Up(upX, 150f);
        scene.Engine.StepFrames(1);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void Toggle_RaisesValueChangedOnlyOnARealChange_AndShowsItsGraphicWhileOn()
    {
        var scene = new UiScene();
        var box = UiScene.Box("toggle", scene.Canvas, 100f, 100f, 50f, 50f);
        var check = UiScene.Box("check", box, 10f, 10f, 30f, 30f);
        var toggle = box.GameObject.AddComponent(new Toggle { Graphic = check });
        var changes = new List<bool>();
        toggle.ValueChanged.AddListener(changes.Add);
        // The toggle starts off and hides its graphic as soon as it is added, before any change.
        Assert.False(check.Enabled);

        toggle.IsOn = true;
        // Repeats the value already held, so the list must stay at one entry.
        toggle.IsOn = true;
        Assert.Equal([true], changes);
        Assert.True(check.Enabled);

        // Changes the state and the check mark but adds nothing to the list.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal([true], changes);
        Assert.False(check.Enabled);

        scene.Tap(120f, 120f); // on the check mark, which bubbles to the toggle
        Assert.Equal([true, true], changes);
        Assert.True(toggle.IsOn);

        toggle.Interactable = false;
        scene.Tap(120f, 120f);
        Assert.True(toggle.IsOn);
        // Still the two entries from before: a refused tap raises no event either.
        Assert.Equal(2, changes.Count);
    }

    [Theory]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0.5f, 3f, true, 0.6f, 1f)]
    [InlineData(10f, 0f, false, 12f, 10f)] // a reversed range still clamps
    public void Slider_ClampsAndRoundsItsValue(float min, float max, bool wholeNumbers, float set, float expected)
    {
        // Setting a value needs neither a fill nor a pointer, so the slider can sit directly on
        // the canvas object.
        var slider = new UiScene().Canvas.GameObject.AddComponent(new Slider());
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;

        // Set after the range and rounding mode, so it goes through both. With 0.5 to 3 in whole
        // numbers, 0.6 becomes 1; with the range 10 to 0, 12 stops at 10.
        slider.Value = set;

        Assert.Equal(expected, slider.Value, 1e-5f);
    }

    [Fact]
    public void Slider_RaisesValueChangedOnlyOnARealChange_AndRefusesNonNumbers()
    {
        var slider = new UiScene().Canvas.GameObject.AddComponent(new Slider { MaxValue = 10f });
        var changes = new List<float>();
        slider.ValueChanged.AddListener(changes.Add);

        slider.Value = 3f;
        slider.Value = 3f;
        slider.Value = 30f;
        slider.Value = 31f; // clamps to the same 10
        // Moves the value off 10 in silence, so the 2 is absent from the expected list.
        slider.SetValueWithoutNotify(2f);
        // The value of 2 no longer fits and drops to 1, which does raise the event although only
        // the range was set.
        slider.MaxValue = 1f; // the range shrinks under the value
        // The throw comes before anything changes: the value is still 1 and no entry is added.
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.Value = float.NaN);

        Assert.Equal([3f, 10f, 1f], changes);
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>
    /// A press at 150 on a track from 100 to 300 lies at (150 - 100) / 200 = 0.25, or 2.5 out of
    /// 10. The two reversed directions measure from the opposite edge, 0.75 or 7.5. The other
    /// coordinate is the track's middle and has no influence.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 150f, 200f, 2.5f)]
    [InlineData(SliderDirection.RightToLeft, 150f, 200f, 7.5f)]
    [InlineData(SliderDirection.BottomToTop, 200f, 150f, 2.5f)]
    [InlineData(SliderDirection.TopToBottom, 200f, 150f, 7.5f)]
    public void Slider_PressAndDragSetTheValueAlongItsRect(SliderDirection direction, float pressX, float pressY, float pressed)
    {
        var scene = new UiScene();
        var track = UiScene.Box("track", scene.Canvas, 100f, 100f, 200f, 200f);
        var fill = UiScene.Box("fill", track, 0f, 0f, 0f, 0f).RectTransform;
        var slider = track.GameObject.AddComponent(new Slider { MaxValue = 10f, Direction = direction, FillRect = fill });

        // True where the value grows to the right or upwards. It decides which end of the range
        // the far move below reaches, and from which edge the fill starts.
        bool towardMax = direction is SliderDirection.LeftToRight or SliderDirection.BottomToTop;

        scene.Down(pressX, pressY); // a quarter of the way across from the lower-left
        scene.Engine.StepFrames(1);
        Assert.Equal(pressed, slider.Value, 1e-4f);
        // The fill runs from the slider's start edge to the press.
        Assert.Equal(towardMax ? (0f, 0.25f) : (0.25f, 1f), FillSpan(fill, direction));

        // No up has been sent, so this continues the same drag, and a position outside the track
        // is clamped to its nearer end.
        scene.Move(1000f, 700f); // far past the upper-right corner
        scene.Engine.StepFrames(1);
        Assert.Equal(towardMax ? 10f : 0f, slider.Value);

        // Turned off in mid-drag with the pointer still down, so the next move must leave the
        // value alone.
        slider.Interactable = false;
        scene.Move(pressX, pressY);
        scene.Engine.StepFrames(1);
        Assert.Equal(towardMax ? 10f : 0f, slider.Value);
    }

    [Fact]
    public void InputField_TakesTypingOnlyOnceAClickFocusesIt_AndEnterEndsTheEdit()
    {
        var scene = new UiScene();
        var box = UiScene.Box("answer", scene.Canvas, 100f, 100f, 300f, 60f);
        var shown = box.GameObject.AddComponent(new Text());
        // Covers the whole field as its child, so the click below reaches the field by bubbling.
        var hint = UiScene.Box("hint", box, 0f, 0f, 300f, 60f);
        var field = box.GameObject.AddComponent(new InputField { CharacterLimit = 3, TextComponent = shown, Placeholder = hint });
        var changes = new List<string>();
        var ended = new List<string>();
        field.ValueChanged.AddListener(changes.Add);
        field.EndEdit.AddListener(ended.Add);
        var input = scene.Engine.Input;

        // Typed without focus, the 9 is dropped for good: it does not turn up once the field gains
        // focus.
        input.TypeChar('9');
        scene.Engine.StepFrames(1);
        Assert.Equal(string.Empty, field.Text);

        scene.Down(150f, 120f);
        scene.Up(150f, 120f);
        // The click and the characters arrive in one frame, and the click must take effect first
        // for them to be accepted. Of "-1\n25" the line break is dropped and the 5 exceeds the
        // limit of 3, leaving "-12".
        foreach (char c in "-1\n25")
            input.TypeChar(c);
        scene.Engine.StepFrames(1);
        Assert.True(field.IsFocused);
        Assert.Equal("-12", field.Text); // control characters dropped, the limit cuts the rest
        Assert.Equal(("-12", false), (shown.Value, hint.Enabled));

        // Takes off the 2, leaving "-1".
        input.PressKey(Key.Backspace);
        scene.Engine.StepFrames(1);
        input.ReleaseKey(Key.Backspace);
        input.PressKey(Key.Enter);
        scene.Engine.StepFrames(1);
        input.ReleaseKey(Key.Enter);
        // Enter has ended the edit by now, so the 7 goes nowhere.
        input.TypeChar('7');
        scene.Engine.StepFrames(1);

        // Three characters taken in one frame raise a single change with the final text, and
        // Backspace raises the other.
        Assert.Equal(["-12", "-1"], changes);
        Assert.Equal(["-1"], ended);
        Assert.False(field.IsFocused);
        Assert.Equal("-1", field.Text);
    }

    [Fact]
    public void InputField_PressElsewhereEndsTheEdit_AndNotInteractableIgnoresClicks()
    {
        var scene = new UiScene();
        var first = UiScene.Box("first", scene.Canvas, 100f, 100f, 300f, 60f).GameObject.AddComponent(new InputField());
        var second = UiScene.Box("second", scene.Canvas, 100f, 300f, 300f, 60f).GameObject.AddComponent(new InputField { Interactable = false });
        var ended = new List<string>();
        first.EndEdit.AddListener(ended.Add);

        scene.Tap(150f, 120f);
        Assert.Same(first, scene.Ui.FocusedField);
        scene.Tap(150f, 320f); // on the second field, which cannot take focus
        Assert.False(first.IsFocused);
        Assert.Null(scene.Ui.FocusedField);
        // Losing focus to a press elsewhere ends the edit once, even though nothing was typed and
        // the second field refused the focus.
        Assert.Single(ended);

        first.Text = "42";
        first.Text = "42";
        // Lowering the limit cuts the text already there, not just later typing: "42" becomes "4".
        first.CharacterLimit = 1;
        Assert.Equal("4", first.Text);
    }

    /// <summary>
    /// Reads the fill's extent along the slider's axis from its anchors, as fractions of the track.
    /// Rounding to four places lets the tuples be compared exactly, for example (0.25, 1).
    /// </summary>
    private static (float From, float To) FillSpan(RectTransform fill, SliderDirection direction)
    {
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var span = horizontal ? (fill.AnchorMin.X, fill.AnchorMax.X) : (fill.AnchorMin.Y, fill.AnchorMax.Y);
        return (MathF.Round(span.Item1, 4), MathF.Round(span.Item2, 4));
    }
}
