namespace GorvoSchool.Content.Play;

/// <summary>The designer values of the game scene's player, teacher and sounds, in one place.</summary>
public static class PlayDesign
{
    // The player's body floats a little so its sphere clears the floor; the eyes sit above it.
    public const float BodyHeight = 1f;
    public const float BodyRadius = 0.45f;
    public const float EyeOffset = 0.6f;
    public const float BodyDrag = 8f;

    // A doorway is one cell wide: walking into a jamb up to this far from its end steers the body through.
    public const float BodyCornerSlide = 0.6f;

    public const float FieldOfView = 70f;
    public const float FogDistance = 48f;

    // The teacher: a tall figure whose steps are short bursts, so his agent accelerates almost at once.
    public const float TeacherWidth = 1.5f;
    public const float TeacherHeight = 2.7f;
    public const float TeacherCatchRadius = 0.9f;
    public const float TeacherAcceleration = 400f;
    public const float TeacherAngularSpeed = 720f;

    // The jump-rope girl: a child's figure; her zone reaches as far as the player's sight ray toward her.
    public const float GirlWidth = 1.3f;
    public const float GirlHeight = 1.9f;
    public const float GirlCatchRadius = 0.8f;
    public const float GirlZoneRadius = 9f;
    public const float GirlAcceleration = 20f;
    public const float GirlAngularSpeed = 360f;

    // Her rope turns once every RopeTurnSeconds; the jump window is open while it sweeps the floor.
    public const float RopeTurnSeconds = 1.6f;
    public const float RopeWindowOpens = 0.6f;
    public const float RopeWindowCloses = 1.0f;
    public const float RopeAxisHeight = 1.05f;
    public const float RopeRadius = 0.95f;
    public const float RopeHalfWidth = 0.85f;
    public const float RopeThickness = 0.07f;
    public const int RopeBeads = 17;

    // The view's hop in the rope game: up while the jump is held, back down on release.
    public const float JumpHeight = 0.35f;
    public const float JumpSpeed = 3.5f;

    // The hugging robot: its zone reaches as far as the sight ray toward it; its agent follows the rush's own speed ramp.
    public const float RobotSize = 1.9f;
    public const float RobotCatchRadius = 0.9f;
    public const float RobotZoneRadius = 9f;
    public const float RobotAcceleration = 60f;
    public const float RobotAngularSpeed = 240f;

    public const float RobotBackVolume = 0.5f;

    // Waypoint arrival: a small trigger at a character's feet meets the markers.
    public const float FeetRadius = 0.3f;

    // Positional sounds: full within a few units, gone across the school.
    public const float VoiceMinDistance = 3f;
    public const float VoiceMaxDistance = 45f;
    public const float DoorMinDistance = 2f;
    public const float DoorMaxDistance = 30f;

    /// <summary>Where the first notebook's prize quarter appears, from the player's start.</summary>
    public const float PrizeDistance = 3f;
}
