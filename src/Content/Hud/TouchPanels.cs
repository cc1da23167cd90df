using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The joystick panel at the lower left and the turning panel on the right, both invisible.</summary>
public static class TouchPanels
{
    /// <summary>The joystick's region as screen fractions: it follows the finger no further than W / 2.4, H / 1.8.</summary>
    public static readonly Vector2 JoystickCorner = new(1f / 2.4f, 1f / 1.8f);

    public static readonly Vector2 BaseSize = new(200f, 200f);

    public static readonly Vector2 StickSize = new(96f, 96f);

    /// <summary>Built before every button, so the buttons draw over these panels and are hit first.</summary>
    public static (HiddenJoystickPanel Joystick, RotateTouch Rotate) Build(Transform root)
    {
        var rotateArea = UiBuilder.Region("RotatePanel", root, new Vector2(JoystickCorner.X, 0f), Vector2.One);
        UiBuilder.Picture(rotateArea, null, HudStyle.Clear, raycastTarget: true);
        var rotate = rotateArea.AddComponent(new RotateTouch());

        var area = UiBuilder.Region("JoystickPanel", root, Vector2.Zero, JoystickCorner);
        UiBuilder.Picture(area, null, HudStyle.Clear, raycastTarget: true);
        var joystick = area.AddComponent(new HiddenJoystickPanel());

        var shown = UiBuilder.Fill("Joystick", area.Transform, active: false);
        // The stick is the base's child, so "the stick at its local origin" is the base's centre.
        var back = UiBuilder.Element("Base", shown.Transform, Vector2.Zero, BaseSize, BaseSize);
        var front = UiBuilder.Element("Stick", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, StickSize);
        joystick.joysticObj = shown;
        joystick.backStickTfrom = back.GetComponent<RectTransform>();
        joystick.frontStickTfrom = front.GetComponent<RectTransform>();
        joystick.backStick = UiBuilder.Picture(back, Pictures.Ui("hud/joystick_base"), HudStyle.Clear);
        joystick.frontStick = UiBuilder.Picture(front, Pictures.Ui("hud/joystick_stick"), HudStyle.Clear);
        return (joystick, rotate);
    }
}
