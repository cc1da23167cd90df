using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// A frame over one key of the quiz's keypad, moved by the d-pad, the left stick or the arrows; A presses the
/// framed key as a finger would. The keypad is worked as the grid it is drawn as (7 8 9 / 4 5 6 / 1 2 3 /
/// - 0 C), with enter to the left of the third row. The frame shows once the pad or the arrows are used and
/// hides at a click, so a mouse player never sees it. Each quiz starts on 5, the middle.
/// </summary>
public sealed class KeypadFocus : Script
{
    public const int Columns = 3;
    public const int Rows = 4;

    /// <summary>The cell of enter, which stands left of the keypad.</summary>
    public const int EnterCell = Rows * Columns;

    /// <summary>The keypad row enter sits beside, which Right from enter goes back to.</summary>
    public const int EnterRow = 2;

    public const int StartCell = 4;

    /// <summary>How far the frame stands out from the key, in the page's units.</summary>
    public const float Margin = 9f;

    public NotebookExamples? quiz;

    /// <summary>The keys cell by cell (row by row from the top), then enter.</summary>
    public Button[] cells = [];

    public RectTransform? frame;

    /// <summary>The pad's buttons for the quiz, shown with the frame.</summary>
    public GameObject? hint;

    private GameCanvas? _hud;

    /// <summary>The framed cell: row x 3 + column, or <see cref="EnterCell"/>.</summary>
    private int _cell = StartCell;
    private bool _wasAsking;
    private bool _wasReading;
    private bool _shown;

    private bool IsShown => _shown && _wasReading;

    /// <summary>The keypad in cell order: the digits' rows from the top, the bottom row, enter.</summary>
    public static Button[] CellsOf(KeypadKeys keys) =>
    [
        keys.Digits[7], keys.Digits[8], keys.Digits[9],
        keys.Digits[4], keys.Digits[5], keys.Digits[6],
        keys.Digits[1], keys.Digits[2], keys.Digits[3],
        keys.Minus, keys.Digits[0], keys.Clear,
        keys.Enter,
    ];

    public const string HintText = "D-pad  choose     A  press     B  delete     Y  answer";

    public const float FrameThickness = 6f;

    /// <summary>The frame, drawn over the keys, and the hint along the page's foot, both hidden until the pad is used.</summary>
    public static KeypadFocus Build(GameObject holder, Transform page, NotebookExamples quiz, KeypadKeys keys)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var frame = UiBuilder.Element("KeypadFocus", page, centre, Vector2.Zero, Keypad.KeySize, active: false);
        Bar(frame.Transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f));
        Bar(frame.Transform, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f));
        Bar(frame.Transform, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f));
        Bar(frame.Transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f));
        var hint = HudUi.Label("PadHint", page, centre, new Vector2(0f, -258f), new Vector2(860f, 30f), HintText, 20f, HudStyle.Ink);
        hint.GameObject.SetActive(false);
        return holder.AddComponent(new KeypadFocus
        {
            quiz = quiz,
            cells = CellsOf(keys),
            frame = frame.GetComponent<RectTransform>(),
            hint = hint.GameObject,
        });
    }

    private static void Bar(Transform frame, string name, Vector2 from, Vector2 to)
    {
        var bar = UiBuilder.Region(name, frame, from, to);
        bar.GetComponent<RectTransform>()!.SizeDelta = from.X == to.X ? new Vector2(FrameThickness, 0f) : new Vector2(0f, FrameThickness);
        UiBuilder.Picture(bar, null, HudStyle.Alarm);
    }

    protected override void Start() => _hud = Game.This?.gameCanvas;

    protected override void Update()
    {
        bool asking = quiz is not null && quiz.IsAsking;
        if (asking && !_wasAsking)
        {
            _cell = StartCell;
            _shown = Input.LastSource == InputSource.Gamepad;
        }
        _wasAsking = asking;
        bool reading = asking && !(_hud?.IsPaused ?? false);
        if (Input.GetMouseButtonDown(0))
            _shown = false;
        // The press that took the notebook, or that resumed from the pause card, is not also a key of the answer.
        if (reading && _wasReading)
            ReadPad();
        _wasReading = reading;
        Place();
    }

    private void ReadPad()
    {
        bool up = Input.GetNavDown(UiNav.Up);
        bool down = Input.GetNavDown(UiNav.Down);
        bool left = Input.GetNavDown(UiNav.Left);
        bool right = Input.GetNavDown(UiNav.Right);
        if (up || down || left || right)
        {
            // The first move only shows where the frame stands.
            if (_shown)
                Step(up ? -1 : down ? 1 : 0, left ? -1 : right ? 1 : 0);
            _shown = true;
        }
        if (Input.Gamepad.GetButtonDown(GamepadButton.A) && (uint)_cell < (uint)cells.Length)
        {
            _shown = true;
            var key = cells[_cell];
            if (key.Interactable && key.GameObject.ActiveInHierarchy)
                key.PressByKey();
        }
    }

    /// <summary>Moves within the grid, stopping at its edges; left of the first column is enter.</summary>
    private void Step(int rows, int columns)
    {
        if (_cell == EnterCell)
        {
            if (columns > 0)
                _cell = EnterRow * Columns;
            return;
        }
        int row = _cell / Columns;
        int column = _cell % Columns;
        if (column + columns < 0)
        {
            _cell = EnterCell;
            return;
        }
        row = Math.Clamp(row + rows, 0, Rows - 1);
        column = Math.Clamp(column + columns, 0, Columns - 1);
        _cell = (row * Columns) + column;
    }

    private void Place()
    {
        bool show = IsShown && frame is not null && (uint)_cell < (uint)cells.Length;
        if (frame is not null && frame.GameObject.ActiveSelf != show)
            frame.GameObject.SetActive(show);
        if (hint is not null && hint.ActiveSelf != show)
            hint.SetActive(show);
        if (!show)
            return;
        var key = cells[_cell].GetComponent<RectTransform>();
        if (key is null)
            return;
        frame!.AnchoredPosition = key.AnchoredPosition;
        frame.SizeDelta = key.SizeDelta + new Vector2(Margin * 2f, Margin * 2f);
    }
}
