using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The movement joystick that appears under the finger in the screen's lower-left region.</summary>
public sealed class HiddenJoystickPanel : Script
{
    public bool isDrag;
    public GameObject? joysticObj;
    public RectTransform? backStickTfrom;
    public RectTransform? frontStickTfrom;
    public Image? backStick;
    public Image? frontStick;

    public Vector2 GetDirection() => Vector2.Zero;
}
