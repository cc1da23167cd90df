using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Settings;

/// <summary>Turns the preview's panel to the keys page after a while, so a screenshot can show either page.</summary>
public sealed class SettingsPreview : Script
{
    public const int KeysPageFrame = 60;

    public SettingsPanel? panel;

    private int _frame;

    protected override void Update()
    {
        if (++_frame == KeysPageFrame)
            panel?.ShowPage(keys: true);
    }
}
