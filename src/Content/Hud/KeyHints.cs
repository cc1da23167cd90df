using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The key hints that stand in for the touch-only buttons with mouse-look: pause at the top right, look
/// back and take at the right edge, run beside the stamina bar (lit while running). Hidden until
/// <see cref="TouchOnlyControls"/> shows them.
/// </summary>
public static class KeyHints
{
    public static readonly Vector2 Size = new(196f, 36f);

    public const float KeyWidth = 68f;

    // Each is built beside the button it stands in for, so it draws under the same panels.
    public static GameObject Pause(Transform root) =>
        Hint("PauseHint", root, new Vector2(1f, 1f), new Vector2(-(Size.X / 2f) - 20f, -44f), null, "Esc", "PAUSE", "Start");

    public static GameObject[] Thumbs(Transform root) =>
    [
        Hint("LookBackHint", root, new Vector2(1f, 0.5f), new Vector2(-(Size.X / 2f) - 20f, 120f), ControlAction.LookBack, string.Empty, "LOOK BACK", "B"),
        Hint("ActionHint", root, new Vector2(1f, 0.5f), new Vector2(-(Size.X / 2f) - 20f, 74f), ControlAction.Act, string.Empty, "TAKE", "A"),
    ];

    /// <summary>Beside the stamina bar where the shoe stands, lit while running.</summary>
    public static GameObject Run(Transform root, Toggle runToggle) =>
        Hint("RunHint", root, new Vector2(0.5f, 0f), new Vector2((StaminaBar.FrameSize.X / 2f) + 20f + (Size.X / 2f), StaminaBar.BarY), ControlAction.Run, string.Empty, "RUN", "RT", runToggle);

    /// <summary>A key cap on a skip button's corner: the button stays, as a free pointer can still press it in a hold.</summary>
    public static GameObject SkipKey(Transform button, ControlAction action, string padButton)
    {
        var cap = HudUi.Plate("KeyCap", button, new Vector2(0f, 1f), new Vector2(34f, -8f), new Vector2(56f, 32f), HudStyle.Chalk, active: false);
        var keyText = UiBuilder.Label(cap.Transform, string.Empty, 20f, HudStyle.Ink);
        cap.AddComponent(new KeyHint { action = action, padButton = padButton, keyText = keyText });
        return cap;
    }

    private static GameObject Hint(string name, Transform root, Vector2 anchor, Vector2 offset, ControlAction? action, string fixedKey, string caption, string padButton, Toggle? litBy = null)
    {
        var plate = HudUi.Plate(name, root, anchor, offset, Size, HudStyle.Plate, active: false);
        var cap = HudUi.Plate("Key", plate.Transform, new Vector2(0f, 0.5f), new Vector2(6f + (KeyWidth / 2f), 0f), new Vector2(KeyWidth, Size.Y - 10f), HudStyle.Chalk);
        var keyText = UiBuilder.Label(cap.Transform, fixedKey, 18f, HudStyle.Ink);
        var text = HudUi.Label("Caption", plate.Transform, new Vector2(1f, 0.5f), new Vector2(-(Size.X - KeyWidth - 12f) / 2f, 0f), new Vector2(Size.X - KeyWidth - 16f, Size.Y), caption, 18f, HudStyle.Chalk);
        plate.AddComponent(new KeyHint
        {
            action = action,
            fixedKey = fixedKey,
            padButton = padButton,
            keyText = keyText,
            caption = text,
            plate = plate.GetComponent<Image>(),
            litBy = litBy,
        });
        return plate;
    }
}
