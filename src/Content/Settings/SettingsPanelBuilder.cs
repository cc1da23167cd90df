using System.Numerics;
using GorvoSchool.Content.Captions;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Settings;

/// <summary>
/// Lays out the settings panel over a canvas: a veil that takes every touch, a card with the first page or
/// the keys page, each row a name, a value and the arrows that step it, and a line saying which keys work it.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "AllSettings";

    private const float RowWidth = 700f;
    private const float TopRow = 236f;

    // The card stands low enough that its title clears the menu's banner strip (56 high at the top), at any window shape.
    private static readonly Vector2 CardPlace = new(0f, -25f);
    private static readonly Vector2 CardSize = new(760f, 650f);

    private static readonly Color CardColor = new(0.1f, 0.1f, 0.16f, 0.97f);
    private static readonly Color FocusColor = new(1f, 0.8f, 0.2f, 0.28f);
    private static readonly Color ArrowColor = new(1f, 1f, 1f, 0.14f);

    /// <summary>Builds the panel hidden under <paramref name="root"/>; the caller opens it.</summary>
    public static SettingsPanel Build(Transform root)
    {
        var (go, card) = HudUi.VeiledCard(PanelName, root, CardPlace, CardSize, CardColor, HudStyle.Veil, HudStyle.Accent);
        var centre = new Vector2(0.5f, 0.5f);
        HudUi.Label("Title", card.Transform, centre, new Vector2(0f, 290f), new Vector2(700f, 50f), "SETTINGS", 40f, HudStyle.Accent);
        var hint = HudUi.Label("Hint", card.Transform, centre, new Vector2(0f, -303f), new Vector2(720f, 30f), SettingsPanel.KeysHint, 17f, HudStyle.Chalk);

        var panel = go.AddComponent(new SettingsPanel { go_Panel = go, hintText = hint });
        var general = UiBuilder.Fill("GeneralPage", card.Transform);
        var keys = UiBuilder.Fill("KeysPage", card.Transform, active: false);
        var rows = new List<SettingsRowView>();
        for (var item = SettingsItem.MasterVolume; item <= SettingsItem.KeysBack; item++)
        {
            bool onKeysPage = item >= SettingsItem.FirstKey;
            int index = onKeysPage ? item - SettingsItem.FirstKey : (int)item;
            rows.Add(Row(onKeysPage ? keys.Transform : general.Transform, panel, item, index));
        }
        panel.go_GeneralPage = general;
        panel.go_KeysPage = keys;
        panel.rows = [.. rows];
        return panel;
    }

    private static SettingsRowView Row(Transform page, SettingsPanel panel, SettingsItem item, int index)
    {
        // The keys page has more rows, so they stand closer. The first page's leave a caption room between
        // the last row and the hint line.
        bool keys = item >= SettingsItem.FirstKey;
        float pitch = keys ? 34f : 40f;
        float rowHeight = pitch - 4f;
        float fontSize = keys ? 22f : 24f;
        var centre = new Vector2(0.5f, 0.5f);
        var at = new Vector2(0f, TopRow + (keys ? 10f : 0f) - (index * pitch));
        var row = UiBuilder.Element("Row" + item, page, centre, at, new Vector2(RowWidth, rowHeight));
        UiBuilder.Picture(row, null, HudStyle.Clear, raycastTarget: true);
        var highlight = UiBuilder.Picture(UiBuilder.Fill("Focus", row.Transform), null, FocusColor);
        var button = row.AddComponent(new Button());
        button.OnClick.AddListener(() => panel.Click(item));
        row.AddComponent<CaptionClearance>();
        var label = HudUi.Label("Label", row.Transform, new Vector2(0f, 0.5f), new Vector2(200f, 0f), new Vector2(380f, rowHeight), string.Empty, fontSize, HudStyle.Chalk, TextAnchor.MiddleLeft);
        var value = HudUi.Label("Value", row.Transform, new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(200f, rowHeight), string.Empty, fontSize, HudStyle.Accent);
        if (HasArrows(item))
        {
            Arrow(row.Transform, "Less", new Vector2(-270f, 0f), rowHeight, "<", () => panel.Step(item, -1));
            Arrow(row.Transform, "More", new Vector2(-30f, 0f), rowHeight, ">", () => panel.Step(item, 1));
        }
        return new SettingsRowView { Item = item, Label = label, Value = value, Highlight = highlight };
    }

    private static bool HasArrows(SettingsItem item) => item < SettingsItem.KeysPage;

    private static void Arrow(Transform row, string name, Vector2 offset, float height, string caption, Action onClick)
    {
        var go = UiBuilder.Element(name, row, new Vector2(1f, 0.5f), offset, new Vector2(40f, height - 4f));
        UiBuilder.Picture(go, null, ArrowColor, raycastTarget: true);
        UiBuilder.Label(go.Transform, caption, 24f, HudStyle.Chalk);
        go.AddComponent(new Button()).OnClick.AddListener(onClick);
    }
}
