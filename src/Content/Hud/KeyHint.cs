using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// A small plate naming the key of one action ("Esc  PAUSE"), shown with mouse-look where a touch button
/// would stand. It follows a rebinding at once, names the gamepad's button instead while the pad is what the
/// player used last, and lights up while the switch it stands for is on.
/// </summary>
public sealed class KeyHint : Script
{
    /// <summary>The action whose key is shown; null for a fixed key (<see cref="fixedKey"/>).</summary>
    public ControlAction? action;

    public string fixedKey = string.Empty;

    /// <summary>The gamepad's button for the same action; empty where the pad has none.</summary>
    public string padButton = string.Empty;

    public Text? keyText;

    public Text? caption;

    public Image? plate;

    /// <summary>While this is on, the plate takes <see cref="litColor"/>.</summary>
    public Toggle? litBy;

    public Color idleColor = HudStyle.Plate;

    public Color litColor = HudStyle.Accent;

    public Color idleCaption = HudStyle.Chalk;

    public Color litCaption = HudStyle.Ink;

    private Key _shown = Key.None;
    private bool _showsPad;

    // Every key's name made once, so a hint first shown mid-run (a skip button's) or a rebinding allocates nothing.
    private static readonly Dictionary<Key, string> Names = BuildNames();

    /// <summary>The key's name as a player reads it on his keyboard.</summary>
    public static string NameOf(Key key) => Names.TryGetValue(key, out string? name) ? name : NameFor(key);

    private static string NameFor(Key key) => key switch
    {
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        _ => SettingsValues.KeyName(key),
    };

    private static Dictionary<Key, string> BuildNames()
    {
        var names = new Dictionary<Key, string>();
        foreach (var key in Enum.GetValues<Key>())
            names[key] = NameFor(key);
        return names;
    }

    protected override void Start()
    {
        if (keyText is not null && action is null)
            keyText.Value = fixedKey;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        bool pad = padButton.Length > 0 && Input.LastSource == InputSource.Gamepad;
        if (pad != _showsPad && keyText is not null)
        {
            _showsPad = pad;
            // Back on the keys, the key's name is written again below.
            _shown = Key.None;
            keyText.Value = pad ? padButton : fixedKey;
        }
        if (!pad && action is { } bound && keyText is not null)
        {
            // A scene without the player's settings (a preview) names the default key.
            var settings = Singleton<DesktopSettings>.Instance;
            var key = settings is not null && IsAlive(settings) ? settings.Keys[bound] : KeyBindings.DefaultOf(bound);
            if (key != _shown)
            {
                _shown = key;
                keyText.Value = NameOf(key);
            }
        }
        if (plate is not null && litBy is not null)
        {
            bool lit = litBy.IsOn;
            var color = lit ? litColor : idleColor;
            if (plate.Color != color)
                plate.Color = color;
            var captionColor = lit ? litCaption : idleCaption;
            if (caption is not null && caption.Color != captionColor)
                caption.Color = captionColor;
        }
    }
}
