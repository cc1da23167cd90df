using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The key of each action, stored by the key's name so a stored set survives new keys being added.</summary>
public sealed partial class DesktopSettings
{
    private readonly KeyBindings _keys = new();
    private readonly Key[] _loadBuffer = new Key[KeyBindings.ActionCount];

    public KeyBindings Keys => _keys;

    public static string KeyOf(ControlAction action) => Prefix + "Key" + action;

    public Key KeyFor(ControlAction action) => _keys[action];

    /// <summary>Binds and stores; an action that held the key takes the old one and is stored too.</summary>
    public bool Rebind(ControlAction action, Key key)
    {
        if (!_keys.Rebind(action, key))
            return false;
        SaveKeys();
        return true;
    }

    public void ResetKeys()
    {
        _keys.Reset();
        SaveKeys();
    }

    private void SaveKeys()
    {
        for (int i = 0; i < KeyBindings.ActionCount; i++)
        {
            var action = (ControlAction)i;
            Store.SetString(KeyOf(action), _keys[action].ToString());
        }
    }

    /// <summary>A missing entry keeps its default; a set that names an unknown key or one key twice is dropped for the defaults.</summary>
    private void LoadKeys()
    {
        for (int i = 0; i < KeyBindings.ActionCount; i++)
        {
            var action = (ControlAction)i;
            string stored = Store.GetString(KeyOf(action), string.Empty);
            _loadBuffer[i] = stored.Length == 0 ? KeyBindings.DefaultOf(action)
                : Enum.TryParse<Key>(stored, ignoreCase: false, out var key) && Enum.IsDefined(key) && !int.TryParse(stored, out _) ? key : Key.None;
        }
        if (!_keys.TrySetAll(_loadBuffer))
        {
            _keys.Reset();
            Log.Warning("The stored keys could not all be used; the default keys are back.");
        }
    }
}
