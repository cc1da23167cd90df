namespace GorvoSchool.Gameplay;

/// <summary>The rows of the settings panel: the first page's, then the keys page's.</summary>
public enum SettingsItem
{
    MasterVolume,
    MusicVolume,
    VoicesVolume,
    EffectsVolume,
    Sensitivity,
    Captions,
    CaptionSize,
    Fullscreen,
    FrameCap,
    Controls,
    KeysPage,
    Close,

    /// <summary>The keys page: one row per <see cref="ControlAction"/> from here, in its order.</summary>
    FirstKey,
    ResetKeys = FirstKey + KeyBindings.ActionCount,
    KeysBack,
}
