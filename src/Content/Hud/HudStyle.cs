using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The HUD's colours, so every panel speaks the same palette.</summary>
public static class HudStyle
{
    /// <summary>Light text over the 3D view.</summary>
    public static readonly Color Chalk = new(0.97f, 0.96f, 0.92f);

    /// <summary>Dark text on the notebook page and on bright buttons.</summary>
    public static readonly Color Ink = new(0.1f, 0.08f, 0.16f);

    public static readonly Color Accent = new(1f, 0.8f, 0.2f);

    public static readonly Color Alarm = new(0.93f, 0.27f, 0.23f);

    /// <summary>Backing of plates and notices: readable over any wall without hiding the school.</summary>
    public static readonly Color Plate = new(0.06f, 0.06f, 0.1f, 0.72f);

    /// <summary>The veil behind modal panels.</summary>
    public static readonly Color Veil = new(0.02f, 0.02f, 0.05f, 0.62f);

    /// <summary>A raycast target that draws nothing.</summary>
    public static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>The empty slot colour the HUD gives at creation, so the first frame matches what follows.</summary>
    public static readonly Color SlotIdle = GameCanvas.SlotUnselected;
}
