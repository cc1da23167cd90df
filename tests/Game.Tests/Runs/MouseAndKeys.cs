using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>
/// A desktop player's hands on a run: keys, typed characters and the mouse, fed to the engine the way the
/// window feeds them. The left button reaches the screen's buttons only while the pointer is free; while the
/// pointer is caught the window hands the screen no finger, only the button itself.
/// </summary>
public sealed class MouseAndKeys(PlayRun run)
{
    private GameEngine Engine => run.Engine;

    /// <summary>A key pressed for one frame and let go.</summary>
    public void Tap(Key key)
    {
        Engine.Input.PressKey(key);
        Engine.StepFrames(1);
        Engine.Input.ReleaseKey(key);
        Engine.StepFrames(1);
    }

    /// <summary>Characters typed in one frame, as a fast typist's keys arrive.</summary>
    public void Type(string text)
    {
        foreach (char c in text)
            Engine.Input.TypeChar(c);
        Engine.StepFrames(1);
    }

    /// <summary>Moves the mouse onto the button on <paramref name="objectName"/> and clicks it.</summary>
    public void Click(string objectName)
    {
        var button = run.FindButton(objectName) ?? throw new InvalidOperationException($"No button '{objectName}' on screen.");
        var at = button.GetComponent<RectTransform>()!.GetScreenRect().Center;
        Engine.Input.SetMouse(at, Vector2.Zero);
        bool isFree = Engine.Ui.CursorLockState != CursorLockMode.Locked;
        Engine.Input.PressMouse(0);
        if (isFree)
            Engine.Ui.PointerDown(0, at);
        Engine.StepFrames(1);
        Engine.Input.ReleaseMouse(0);
        if (Engine.Ui.IsPointerPressed(0))
            Engine.Ui.PointerUp(0, at);
        Engine.StepFrames(1);
    }

    /// <summary>Walks up to a notebook, takes it with E and answers its problems on the keyboard.</summary>
    public void SolveNotebook(Item_Notebook notebook, bool right)
    {
        OpenNotebook(notebook);
        for (int problem = 0; problem < 3; problem++)
            Answer(right);
        Engine.RunSeconds(3.1f);
    }

    public void OpenNotebook(Item_Notebook notebook)
    {
        run.StandBefore(notebook.Transform);
        Tap(Key.E);
        if (!run.Quiz.IsOpen)
            throw new InvalidOperationException($"The quiz did not open at {notebook.Transform.Position}.");
    }

    public void Answer(bool right)
    {
        Type(TypedAnswer(right));
        Tap(Key.Enter);
    }

    /// <summary>What a player who knows (or misses) the problem on the page types.</summary>
    public string TypedAnswer(bool right)
    {
        if (run.ExpectedAnswer() is not { } answer)
            return "1";
        if (right)
            return answer;
        return answer == "99" ? "98" : "99";
    }

    /// <summary>A whole story run on the keyboard, every answer right or every one wrong, out through the four exits.</summary>
    public void PlayStoryToTheEnd(bool right)
    {
        while (run.Notebooks().Count > 0)
        {
            // The teacher is kept at his start, so a run about the ending is not cut short by his chase.
            run.Teacher.Transform.Position = run.Teacher.startPoint!.Position;
            SolveNotebook(run.NearestNotebook(), right);
        }
        run.PassAllExits();
        Engine.StepFrames(2);
    }
}
