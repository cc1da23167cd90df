/*
 * Turns input on the focused settings row into a changed setting, then repaints the rows from the
 * stored state. Activate acts on the row itself or passes switches and choices to Change as a step
 * of 1. Change writes through the settings objects' properties, and Refresh reads the values back
 * through ValueOf, so a value that a setter corrected is shown as corrected. Both act on the row
 * in _focus, and _listening marks a key row that is waiting for its new key.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>What each row does when it is changed or acted on, and what the rows show.</summary>
public sealed partial class SettingsPanel
{
    /// <summary>
    /// The fullscreen state last painted. DesktopSettings.Update can flip the setting by F11 or
    /// Alt+Enter without calling Refresh, so a difference from this means the row is out of date.
    /// </summary>
    private bool _shownFullscreen;

    /// <summary>Enter on a row: flips a switch, steps a choice, opens a page or acts; a volume or the sensitivity steps with the arrows only.</summary>
    private void Activate()
    {
        switch (_focus)
        {
            case SettingsItem.KeysPage:
                ShowPage(keys: true);
                return;
            case SettingsItem.Close:
                Close();
                return;
            case SettingsItem.KeysBack:
                Back();
                return;
            case SettingsItem.ResetKeys:
                DesktopSettings.This.ResetKeys();
                break;
            case >= SettingsItem.FirstKey and < SettingsItem.ResetKeys:
                // No key changes here: the flag only makes Refresh show "..." on this row and the
                // listening hint.
                _listening = true;
                break;
            case SettingsItem.Captions or SettingsItem.CaptionSize or SettingsItem.Fullscreen or SettingsItem.FrameCap or SettingsItem.Controls:
                // Change repaints by itself, so this returns instead of reaching the Refresh
                // below.
                Change(1);
                return;
            default:
                return;
        }
        Refresh();
    }

    private void Change(int direction)
    {
        var settings = DesktopSettings.This;
        switch (_focus)
        {
            case SettingsItem.MasterVolume:
                settings.MasterVolume = SettingsValues.StepVolume(settings.MasterVolume, direction);
                break;
            case SettingsItem.MusicVolume or SettingsItem.VoicesVolume or SettingsItem.EffectsVolume:
                var group = GroupOf(_focus);
                settings.SetVolume(group, SettingsValues.StepVolume(settings.GetVolume(group), direction));
                break;
            case SettingsItem.Sensitivity:
                UserSettings.This.Sensitivity = SettingsValues.StepSensitivity(UserSettings.This.Sensitivity, direction);
                break;
            case SettingsItem.Captions:
                settings.CaptionsOn = !settings.CaptionsOn;
                break;
            case SettingsItem.CaptionSize:
                // The 3 is the number of CaptionSize members and must follow that enumeration.
                settings.CaptionSize = (CaptionSize)SettingsValues.Cycle((int)settings.CaptionSize, 3, direction);
                break;
            case SettingsItem.Fullscreen:
                settings.Fullscreen = !settings.Fullscreen;
                break;
            case SettingsItem.FrameCap:
                var caps = SettingsValues.FrameCaps;
                // FrameCap members hold frame rates (60, 120, 144), not consecutive numbers, so
                // the step is taken on the position in the table.
                settings.FrameCap = caps[SettingsValues.Cycle(Array.IndexOf(caps, settings.FrameCap), caps.Length, direction)];
                break;
            case SettingsItem.Controls:
                settings.TouchControls = !settings.TouchControls;
                break;
            default:
                return;
        }
        Refresh();
    }

    private static AudioGroup GroupOf(SettingsItem item) => item switch
    {
        SettingsItem.MusicVolume => AudioGroup.Music,
        SettingsItem.VoicesVolume => AudioGroup.Voices,
        _ => AudioGroup.Effects,
    };

    /// <summary>Every row's value and the focus mark; runs on a change only, never per frame.</summary>
    private void Refresh()
    {
        // DesktopSettings.This throws when there is no instance; reading the singleton directly
        // lets a repaint end quietly instead.
        if (Singleton<DesktopSettings>.Instance is not { } settings)
            return;
        _shownFullscreen = settings.Fullscreen;
        foreach (var row in rows)
        {
            row.Label.Value = SettingsValues.Label(row.Item);
            row.Value.Value = ValueOf(row.Item, settings);
            row.Highlight.Enabled = row.Item == _focus;
        }
        // Listening outranks the input device, so the hint asks for a key even when a gamepad was
        // used last.
        if (hintText is not null)
            hintText.Value = _listening ? ListenHint : Input.LastSource == InputSource.Gamepad ? PadHint : KeysHint;
    }

    /// <summary>
    /// A key row's distance from FirstKey is its action: FirstKey is 12, so row 16 gives 4, which
    /// is Run. Rows that only act, such as Close, show an empty value.
    /// </summary>
    private string ValueOf(SettingsItem item, DesktopSettings settings) => item switch
    {
        SettingsItem.MasterVolume => SettingsValues.Percent(settings.MasterVolume),
        SettingsItem.MusicVolume or SettingsItem.VoicesVolume or SettingsItem.EffectsVolume => SettingsValues.Percent(settings.GetVolume(GroupOf(item))),
        SettingsItem.Sensitivity => UserSettings.This.Sensitivity.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
        SettingsItem.Captions => SettingsValues.OnOff(settings.CaptionsOn),
        SettingsItem.CaptionSize => settings.CaptionSize.ToString(),
        SettingsItem.Fullscreen => SettingsValues.OnOff(settings.Fullscreen),
        SettingsItem.FrameCap => SettingsValues.Of(settings.FrameCap),
        SettingsItem.Controls => settings.TouchControls ? "Touch" : "Mouse-look",
        >= SettingsItem.FirstKey and < SettingsItem.ResetKeys =>
            _listening && item == _focus ? "..." : SettingsValues.KeyName(settings.KeyFor((ControlAction)(item - SettingsItem.FirstKey))),
        _ => string.Empty,
    };
}
