using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A joystick with a fixed base; it yields a direction the player driver does not read.</summary>
public sealed class ScreenJoystick : Script
{
    public RectTransform? backgroundImage;
    public RectTransform? stickImage;
    public bool isDrag;

    public Vector3 GetDirection() => Vector3.Zero;
}
