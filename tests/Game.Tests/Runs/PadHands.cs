using GorvoSchool.Content.Hud;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>
/// A gamepad player's hands on a run, fed to the engine the way the window feeds a pad: connected, buttons by
/// their held state, sticks and triggers as readings.
/// </summary>
public sealed class PadHands
{
    private readonly PlayRun _run;

    public PadHands(PlayRun run)
    {
        _run = run;
        Pad.SetConnected(true);
        run.Engine.StepFrames(1);
    }

    private GamepadState Pad => _run.Engine.Input.Gamepad;

    /// <summary>A button pressed for one frame and let go.</summary>
    public void Tap(GamepadButton button)
    {
        Pad.Press(button);
        _run.Engine.StepFrames(1);
        Pad.Release(button);
        _run.Engine.StepFrames(1);
    }

    public void Stick(GamepadAxis x, GamepadAxis y, Vector2 at)
    {
        Pad.SetAxis(x, at.X);
        Pad.SetAxis(y, at.Y);
    }

    /// <summary>Walks up to a notebook and takes it with A.</summary>
    public void OpenNotebook(Item_Notebook notebook)
    {
        _run.StandBefore(notebook.Transform);
        Tap(GamepadButton.A);
        if (!_run.Quiz.IsOpen)
            throw new InvalidOperationException($"The quiz did not open at {notebook.Transform.Position}.");
    }

    /// <summary>Types <paramref name="text"/> on the keypad with the d-pad and A, then moves to enter and presses it.</summary>
    public void AnswerOnKeypad(string text)
    {
        var focus = _run.Live<KeypadFocus>().Single();
        foreach (char c in text)
        {
            GoTo(focus, CellOf(c));
            Tap(GamepadButton.A);
        }
        GoTo(focus, KeypadFocus.EnterCell);
        Tap(GamepadButton.A);
    }

    /// <summary>The cell of a key: 7 8 9 / 4 5 6 / 1 2 3 / - 0 C.</summary>
    public static int CellOf(char c) => c switch
    {
        '-' => 9,
        '0' => 10,
        >= '1' and <= '9' => ((2 - ((c - '1') / 3)) * KeypadFocus.Columns) + ((c - '1') % 3),
        _ => throw new ArgumentOutOfRangeException(nameof(c)),
    };

    /// <summary>The frame as the player sees it: shown or not.</summary>
    public static bool IsFrameShown(KeypadFocus focus) => focus.frame!.GameObject.ActiveSelf;

    /// <summary>The cell of the key the shown frame stands over, or -1 while it is hidden or over no key.</summary>
    public static int FramedCell(KeypadFocus focus)
    {
        if (!IsFrameShown(focus))
            return -1;
        var at = focus.frame!.AnchoredPosition;
        return Array.FindIndex(focus.cells, key => key.GetComponent<RectTransform>()!.AnchoredPosition == at);
    }

    private void GoTo(KeypadFocus focus, int cell)
    {
        // The first move only shows the frame.
        if (!IsFrameShown(focus))
            Tap(GamepadButton.DpadUp);
        for (int guard = 0; FramedCell(focus) != cell && guard < 12; guard++)
        {
            int at = FramedCell(focus);
            if (cell == KeypadFocus.EnterCell)
                Tap(GamepadButton.DpadLeft);
            else if (at == KeypadFocus.EnterCell)
                Tap(GamepadButton.DpadRight);
            else if (at / KeypadFocus.Columns != cell / KeypadFocus.Columns)
                Tap(at / KeypadFocus.Columns < cell / KeypadFocus.Columns ? GamepadButton.DpadDown : GamepadButton.DpadUp);
            else
                Tap(at % KeypadFocus.Columns < cell % KeypadFocus.Columns ? GamepadButton.DpadRight : GamepadButton.DpadLeft);
        }
        Assert.Equal(cell, FramedCell(focus));
    }
}
