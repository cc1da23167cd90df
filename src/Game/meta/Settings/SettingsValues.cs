/*
 * Turns settings rows, control actions, keys and values into the text the player reads, and works
 * out the value that one step up or down leads to. Everything here is static and stores nothing: a
 * caller passes the current value and a direction of -1 or +1, and applies the result itself.
 * SettingsPanel moves its focus through Cycle, passing the row's offset from the first row of the
 * open page.
 */
using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The names, shown values and steps of the settings panel's rows.</summary>
public static class SettingsValues
{
    public const float VolumeStep = 0.1f;
    /// <summary>
    /// StepSensitivity rounds to quarters with a literal 4, so a different step needs that factor
    /// changed too.
    /// </summary>
    public const float SensitivityStep = 0.25f;
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 8f;

    /// <summary>The frame caps in the order the panel steps through them.</summary>
    public static readonly FrameCap[] FrameCaps = [FrameCap.Fps60, FrameCap.Fps120, FrameCap.Fps144, FrameCap.Unlimited, FrameCap.VSync];

    /// <summary>
    /// Rows without an arm count as key rows: their distance from FirstKey is cast to a
    /// ControlAction, the same mapping the panel uses to rebind, so both enums must keep matching
    /// order.
    /// </summary>
    public static string Label(SettingsItem item) => item switch
    {
        SettingsItem.MasterVolume => "Master volume",
        SettingsItem.MusicVolume => "Music",
        SettingsItem.VoicesVolume => "Voices",
        SettingsItem.EffectsVolume => "Effects",
        SettingsItem.Sensitivity => "Turning sensitivity",
        SettingsItem.Captions => "Captions",
        SettingsItem.CaptionSize => "Caption size",
        SettingsItem.Fullscreen => "Fullscreen",
        SettingsItem.FrameCap => "Frame cap",
        SettingsItem.Controls => "Controls",
        SettingsItem.KeysPage => "Keys...",
        SettingsItem.Close => "Back",
        SettingsItem.ResetKeys => "Reset keys to defaults",
        SettingsItem.KeysBack => "Back",
        _ => ActionName((ControlAction)(item - SettingsItem.FirstKey)),
    };

    /// <summary>
    /// The last arm catches every unlisted action, so a new one reads as the jump until it gets its
    /// own arm.
    /// </summary>
    public static string ActionName(ControlAction action) => action switch
    {
        ControlAction.Forward => "Walk forward",
        ControlAction.Back => "Walk back",
        ControlAction.Left => "Step left",
        ControlAction.Right => "Step right",
        ControlAction.Run => "Run on/off",
        ControlAction.Act => "Take / use",
        ControlAction.LookBack => "Look back",
        ControlAction.Slot1 => "Slot 1",
        ControlAction.Slot2 => "Slot 2",
        ControlAction.Slot3 => "Slot 3",
        ControlAction.UseItem => "Use the item",
        ControlAction.Skip => "Free skip",
        ControlAction.PaidSkip => "Paid skip",
        _ => "Jump (rope game)",
    };

    /// <summary>
    /// Rounds before the cast, which would only cut off the fraction: 0.996 shows 100%, not 99%.
    /// </summary>
    public static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    public static string OnOff(bool on) => on ? "On" : "Off";

    /// <summary>
    /// An unnamed cap shows its enum number as the rate.
    /// </summary>
    public static string Of(FrameCap cap) => cap switch
    {
        FrameCap.VSync => "VSync",
        FrameCap.Unlimited => "Unlimited",
        _ => ((int)cap).ToString(CultureInfo.InvariantCulture) + " fps",
    };

    /// <summary>
    /// The ranges rely on consecutive digit keys: Digit0 + 7 shows "7".
    /// </summary>
    public static string KeyName(Key key) => key switch
    {
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "Keypad " + ((int)(key - Key.Keypad0)).ToString(CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>One step of a volume up or down, kept on the tenths so repeated steps land on 0 and 100% exactly.</summary>
    public static float StepVolume(float volume, int direction) => Math.Clamp(MathF.Round((volume + (direction * VolumeStep)) * 10f) / 10f, 0f, 1f);

    /// <summary>
    /// Snaps to quarters, then clamps: 2.1 stepped up gives 2.35, then 2.25; 8 stepped up stays 8.
    /// </summary>
    public static float StepSensitivity(float sensitivity, int direction) =>
        Math.Clamp(MathF.Round((sensitivity + (direction * SensitivityStep)) * 4f) / 4f, MinSensitivity, MaxSensitivity);

    /// <summary>The next (or previous) of a cycle of values, wrapping round.</summary>
    public static int Cycle(int index, int count, int direction) => ((index + direction) % count + count) % count;
}
