namespace GorvoSchool.Gameplay;

/// <summary>
/// The designer values the game scene gives the player and the desktop controls, kept in one place so
/// the feel of walking, running, turning and reaching is tuned here.
/// </summary>
public static class PlayerDesign
{
    /// <summary>One over the 0.02 s physics step: the speed factors then read directly as units per second.</summary>
    public const float Speed2 = 50f;

    /// <summary>A walk a little faster than the characters' 3.5 units/s, so a careful player can get away.</summary>
    public const float MoveSpeed = 4.5f;

    /// <summary>About 1.6 times the walk: a corridor's length in a few seconds, and faster than the teacher's rush.</summary>
    public const float MoveSpeedRun = 7.2f;

    /// <summary>At the default sensitivity of 2 a half-screen drag on a 1280 px window turns about 170 degrees.</summary>
    public const float RotateSpeed = 8f;

    /// <summary>Long enough to reach across a 4-unit corridor from the camera, short enough not to reach the next room.</summary>
    public const float TakeDistance = 5f;

    /// <summary>
    /// The tapped object's origin must be within reach of the body, not just anywhere on the ray. Things lie on
    /// the floor a unit below the body's centre, so reach is a little more than a stride.
    /// </summary>
    public const float TakeRadius = 3.6f;

    /// <summary>Degrees of turn per pixel of locked mouse motion per unit of sensitivity: 0.12 degrees a pixel at the default 2.</summary>
    public const float MouseDegreesPerPixel = 0.06f;

    /// <summary>
    /// Degrees a second of turn with the right stick pushed all the way, per unit of sensitivity: 150 degrees a
    /// second at the default 2, so a half turn takes a little over a second and the corners stay easy to hit.
    /// </summary>
    public const float PadDegreesPerSecond = 75f;
}
