using GorvoSchool.Content.Scenes;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Settings;

/// <summary>
/// The settings panel open over the menu's picture, for looking at it in the window (--scene SettingsPreview):
/// the first page, and from frame <see cref="SettingsPreview.KeysPageFrame"/> on the keys page.
/// </summary>
public static class SettingsPreviewScene
{
    public const string Name = "SettingsPreview";

    public static void Build(GameEngine engine)
    {
        LongLivedObjects.Build();
        FreePointer.Build();
        new GameObject("Camera").AddComponent(new Camera { BackgroundColor = new Color(0.08f, 0.06f, 0.1f) });
        var canvas = UiBuilder.Canvas("PreviewCanvas");
        UiBuilder.Backdrop("Background", canvas.Transform, Pictures.Ui("screens/menu_bg"));
        var panel = SettingsPanelBuilder.Build(canvas.Transform);
        // Closing it leaves nothing to look at, so it opens again.
        panel.onClosed = panel.Open;
        panel.Open();
        new GameObject("Preview").AddComponent(new SettingsPreview { panel = panel });
        _ = engine;
    }
}
