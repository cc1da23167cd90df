using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>What one row of the settings panel shows: its name, its value and the mark of the row the keys are on.</summary>
public sealed class SettingsRowView
{
    public required SettingsItem Item { get; init; }

    public required Text Label { get; init; }

    public required Text Value { get; init; }

    public required Graphic Highlight { get; init; }
}
