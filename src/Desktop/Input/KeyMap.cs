/*
 * Translates window key codes into engine keys from one fixed table, built once when the class is
 * first used. InputPump reads it in two ways each frame: ToEngine translates presses taken from
 * the queue, then All is walked to bring held keys into line with the window. Each engine key
 * should appear in only one pair, because that walk would otherwise press it for the key held down
 * and release it again for its idle twin.
 */
using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>The window library's key codes onto the engine's keys.</summary>
internal static class KeyMap
{
    private static readonly (KeyboardKey From, Key To)[] Pairs = BuildPairs();

    /// <summary>Every mapped pair, for reconciling held keys each frame.</summary>
    public static ReadOnlySpan<(KeyboardKey From, Key To)> All => Pairs;

    public static Key ToEngine(KeyboardKey key)
    {
        // A linear search; a key with no pair yields Key.None, which InputPump skips.
        foreach (var (from, to) in Pairs)
        {
            if (from == key)
                return to;
        }
        return Key.None;
    }

    private static (KeyboardKey, Key)[] BuildPairs()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        // Adding an offset works only while both enums number these runs consecutively, so A + 2
        // is C on either side.
        for (int i = 0; i < 26; i++)
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++)
        {
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            pairs.Add((KeyboardKey.Kp0 + i, Key.Keypad0 + i));
        }
        for (int i = 0; i < 12; i++)
            pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        pairs.AddRange(
        [
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.KpSubtract, Key.KeypadMinus), (KeyboardKey.Equal, Key.Equals),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.KeypadEnter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        ]);
        return [.. pairs];
    }
}
