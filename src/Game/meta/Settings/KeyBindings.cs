using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// One key per <see cref="ControlAction"/>, never the same key twice: binding a key that another action
/// holds hands that action the old key, so nothing is left without one.
/// </summary>
public sealed class KeyBindings
{
    public const int ActionCount = (int)ControlAction.Jump + 1;

    private readonly Key[] _keys = new Key[ActionCount];

    public KeyBindings() => Reset();

    public Key this[ControlAction action] => _keys[(int)action];

    public static Key DefaultOf(ControlAction action) => action switch
    {
        ControlAction.Forward => Key.W,
        ControlAction.Back => Key.S,
        ControlAction.Left => Key.A,
        ControlAction.Right => Key.D,
        ControlAction.Run => Key.LeftShift,
        ControlAction.Act => Key.E,
        ControlAction.LookBack => Key.Q,
        ControlAction.Slot1 => Key.Digit1,
        ControlAction.Slot2 => Key.Digit2,
        ControlAction.Slot3 => Key.Digit3,
        ControlAction.UseItem => Key.F,
        ControlAction.Skip => Key.X,
        ControlAction.PaidSkip => Key.C,
        _ => Key.Space,
    };

    /// <summary>
    /// Keys that stay the game's own: Esc backs out of every screen, Enter answers and confirms, F3 and F11
    /// are the window's. A player who could bind them could lock himself out of a panel.
    /// </summary>
    public static bool CanBind(Key key) =>
        key is not (Key.None or Key.Escape or Key.Enter or Key.KeypadEnter or Key.F3 or Key.F11 or Key.Tab or Key.LeftAlt or Key.RightAlt)
        && (int)key <= (int)Key.F12;

    /// <summary>The action that holds <paramref name="key"/>, or null.</summary>
    public ControlAction? ActionOf(Key key)
    {
        for (int i = 0; i < ActionCount; i++)
        {
            if (_keys[i] == key)
                return (ControlAction)i;
        }
        return null;
    }

    /// <summary>Gives <paramref name="action"/> the key; the action that had it gets this one's old key. False for a key the game keeps.</summary>
    public bool Rebind(ControlAction action, Key key)
    {
        if (!CanBind(key))
            return false;
        var holder = ActionOf(key);
        if (holder is { } other)
            _keys[(int)other] = _keys[(int)action];
        _keys[(int)action] = key;
        return true;
    }

    public void Reset()
    {
        for (int i = 0; i < ActionCount; i++)
            _keys[i] = DefaultOf((ControlAction)i);
    }

    /// <summary>Takes a whole set at once; a set with a key twice or a key the game keeps is refused.</summary>
    public bool TrySetAll(ReadOnlySpan<Key> keys)
    {
        if (keys.Length != ActionCount)
            return false;
        for (int i = 0; i < keys.Length; i++)
        {
            if (!CanBind(keys[i]) || keys[..i].Contains(keys[i]))
                return false;
        }
        keys.CopyTo(_keys);
        return true;
    }
}
