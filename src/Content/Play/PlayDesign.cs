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

    // Positional sounds: full within a few units, gone across the school.
    public const float VoiceMinDistance = 3f;
    public const float VoiceMaxDistance = 45f;
    public const float DoorMinDistance = 2f;
    public const float DoorMaxDistance = 30f;

    /// <summary>How far ahead of the player a soda spray starts its flight.</summary>
    public const float SprayLaunchAhead = 1f;

    /// <summary>Where the first notebook's prize quarter appears, from the player's start.</summary>
    public const float PrizeDistance = 3f;
}
