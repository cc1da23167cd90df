/*
 * Builds the quiz page's digit, minus, clear and enter buttons and hands them back as a
 * KeypadKeys, with no listeners attached; HudWiring adds those. Digits are stored at their own
 * value, which HudWiring and KeypadFocus both index by.
 */
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>A phone-style keypad on the notebook page: 7 8 9 / 4 5 6 / 1 2 3 / - 0 C, with enter beside the answer.</summary>
public static class Keypad
{
    public const string MinusText = "-";

    public static readonly Vector2 KeySize = new(86f, 86f);

    /// <summary>
    /// Centre to centre, which leaves a gap of 10 between keys 86 wide.
    /// </summary>
    public const float Pitch = 96f;

    /// <summary>Centre of the top-left key (7), in the page's units from its centre.</summary>
    public static readonly Vector2 TopLeft = new(150f, 110f);

    public static KeypadKeys Build(Transform page, Vector2 enterAt)
    {
        var digits = new Button[10];
        for (int d = 1; d <= 9; d++)
        {
            // Rows count down from the top, so high digits get low rows: 7 gives row 0, column 0,
            // and 3 gives row 2, column 2.
            int row = 2 - ((d - 1) / 3);
            int column = (d - 1) % 3;
            digits[d] = Key(page, "Key" + d, "quiz/key_" + d, column, row);
        }
        digits[0] = Key(page, "Key0", "quiz/key_0", 1, 3);
        var minus = Key(page, "KeyMinus", "quiz/key_minus", 0, 3);
        var clear = Key(page, "KeyClear", "quiz/key_clear", 2, 3);
        var enter = HudUi.PictureButton("KeyEnter", page, new Vector2(0.5f, 0.5f), enterAt, KeySize, "quiz/key_enter");
        return new KeypadKeys(digits, minus, clear, enter);
    }

    /// <summary>
    /// The row is negated because offsets grow upwards: key 0, at column 1 and row 3, lands on
    /// (246, -178).
    /// </summary>
    private static Button Key(Transform page, string name, string picture, int column, int row) =>
        HudUi.PictureButton(name, page, new Vector2(0.5f, 0.5f), TopLeft + new Vector2(column * Pitch, -row * Pitch), KeySize, picture);
}
