using GorvoSchool.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace GorvoSchool.Desktop;

/// <summary>
/// How a button or toggle shows the pointer on it: lit and a little larger under a free pointer, darker
/// and a little smaller while pressed (by the pointer, or for a moment by a key or the pad). Only the widget's own picture changes; its caption stays put.
/// </summary>
internal static class ButtonLook
{
    public const float HoverGrowth = 0.04f;
    public const float PressShrink = 0.04f;

    /// <summary>How far a plain colour goes toward white under the pointer (a white picture grows only).</summary>
    public const float HoverLight = 0.22f;

    public const float PressDark = 0.75f;

    /// <summary>What a clear row (one drawn by its caption alone) shows under the pointer, and pressed.</summary>
    public static readonly Color ClearHover = new(255, 255, 255, 36);
    public static readonly Color ClearPressed = new(0, 0, 0, 60);

    public static void Apply(Selectable? widget, ref Rectangle rect, ref Color color)
    {
        if (widget is not (Engine.Button or Toggle) || !widget.Interactable)
            return;
        bool pressed = widget is Engine.Button button ? button.LooksPressed : widget.IsPressed;
        if (color.A == 0)
        {
            if (pressed)
                color = ClearPressed;
            else if (widget.IsHovered)
                color = ClearHover;
            return;
        }
        if (pressed)
        {
            rect = Scale(rect, 1f - PressShrink);
            color = new Color((byte)(color.R * PressDark), (byte)(color.G * PressDark), (byte)(color.B * PressDark), color.A);
        }
        else if (widget.IsHovered)
        {
            rect = Scale(rect, 1f + HoverGrowth);
            color = new Color(Lighter(color.R), Lighter(color.G), Lighter(color.B), color.A);
        }
    }

    private static byte Lighter(byte channel) => (byte)(channel + ((255 - channel) * HoverLight));

    private static Rectangle Scale(Rectangle rect, float factor)
    {
        float w = rect.Width * factor, h = rect.Height * factor;
        return new Rectangle(rect.X + ((rect.Width - w) * 0.5f), rect.Y + ((rect.Height - h) * 0.5f), w, h);
    }
}
