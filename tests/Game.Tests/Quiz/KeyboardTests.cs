/*
 * Feeds key presses and typed characters to the engine's input and reads back the quiz's answer
 * field, focus and marks. Each test builds its own QuizScene, and the helpers give the input first
 * and step frames afterwards, so that a frame sees it before anything is asserted.
 */
namespace GorvoSchool.Gameplay.Tests.Quiz;

public class KeyboardTests
{
    private static void Press(QuizScene s, Key key)
    {
        s.Engine.Input.PressKey(key);
        // The key is held for one frame and released for another, so the same key pressed twice
        // counts as two presses.
        s.Engine.StepFrames(1);
        s.Engine.Input.ReleaseKey(key);
        s.Engine.StepFrames(1);
    }

    private static void TypeChars(QuizScene s, string text)
    {
        foreach (char c in text)
            s.Engine.Input.TypeChar(c);
        s.Engine.StepFrames(1);
    }

    [Theory]
    [InlineData("12", "12")]
    [InlineData("-7", "-7")]
    [InlineData("4a b+5", "45")] // only what the keypad has
    [InlineData("0369", "0369")]
    [InlineData("8", "8")]
    public void TypedDigitsAndMinus_EnterTheAnswerOnce_EvenWhenTheFieldHadTheKeyboard(string typed, string shown)
    {
        var s = new QuizScene();
        // A field that still took characters itself would enter them a second time beside the
        // quiz, "12" as four characters.
        s.Input.ActivateInputField();
        s.OpenNotebook();
        Assert.False(s.Input.Interactable);
        TypeChars(s, typed);
        Assert.Equal(shown, s.Input.Text);
        Assert.False(s.Input.IsFocused);
    }

    [Fact]
    public void BackspaceTakesBackTheLastCharacter_DeleteClears_EnterSubmits()
    {
        var s = new QuizScene();
        s.OpenNotebook();
        TypeChars(s, "123");
        Press(s, Key.Backspace);
        Assert.Equal("12", s.Input.Text);
        Press(s, Key.Delete);
        Assert.Equal("", s.Input.Text);
        Press(s, Key.Backspace);
        Assert.Equal("", s.Input.Text);

        TypeChars(s, s.RightAnswer());
        Press(s, Key.Enter);
        Assert.Same(s.RightSprite, s.MarkOf(0));
        // Typed without clearing, so this is right only if the first submission emptied the field.
        TypeChars(s, s.RightAnswer());
        Press(s, Key.KeypadEnter);
        Assert.Same(s.RightSprite, s.MarkOf(1));
    }

    [Fact]
    public void TheKeyboardDoesNothingOutsideAQuiz_AndTheFieldGetsItsKeyboardBackAfter()
    {
        var s = new QuizScene();
        TypeChars(s, "5");
        Press(s, Key.Enter);
        Assert.Equal("", s.Input.Text);
        // Both values are tried because the closing must restore the earlier state, not just
        // enable the field.
        foreach (bool interactable in new[] { true, false })
        {
            s.Input.Interactable = interactable;
            s.Notebook(true, true, true);
            Assert.Equal(interactable, s.Input.Interactable);
        }
    }
}
