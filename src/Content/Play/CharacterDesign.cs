namespace GorvoSchool.Content.Play;

/// <summary>The designer values of the six characters' bodies, zones and agents, in one place.</summary>
public static class CharacterDesign
{
    // Every body stands on the floor; its triggers sit at the player's body height, so a level sight ray
    // from the player meets them and a zone is centred where the character is.
    public const float BodyRadius = 0.6f;

    // Agents turn and speed up briskly: the characters are pictures, a lazy turn would only look late.
    public const float Acceleration = 20f;
    public const float AngularSpeed = 540f;

    // The principal: a tall man who notices a rule broken anywhere in his sight (15 units).
    public const float PrincipalWidth = 1.4f;
    public const float PrincipalHeight = 2.5f;
    public const float PrincipalZoneRadius = 15f;

    // The jump-rope girl: a child's figure; her zone reaches nearly as far as the player's sight ray toward her.
    public const float GirlWidth = 1.3f;
    public const float GirlHeight = 1.9f;
    public const float GirlZoneRadius = 9f;

    // Her rope turns once every RopeTurnSeconds; the jump window is open while it sweeps the floor.
    public const float RopeTurnSeconds = 1.6f;
    public const float RopeWindowOpens = 0.6f;
    public const float RopeWindowCloses = 1.0f;
    public const float RopeAxisHeight = 1.05f;
    public const float RopeRadius = 0.95f;
    public const float RopeHalfWidth = 0.85f;
    public const float RopeThickness = 0.05f;
    public const int RopeBeads = 17;

    // The view's hop in the rope game: up while the jump is held, back down on release.
    public const float JumpHeight = 0.35f;
    public const float JumpSpeed = 3.5f;

    // Caught, the player looks down at her and the rope, in degrees, tipping at this many a second.
    public const float RopeLookDown = 28f;
    public const float RopeLookSpeed = 90f;

    // Held, he cannot turn himself, so the view swings round to her rope (degrees a second) before its first window.
    public const float RopeFaceSpeed = 360f;

    // The hugging robot: its zone reaches nearly as far as the sight ray toward it; its agent speeds up
    // faster than the rush's own ramp so that ramp is the speed it runs at, and turns a charge only briskly.
    public const float RobotSize = 1.9f;
    public const float RobotZoneRadius = 9f;
    public const float RobotAcceleration = 60f;
    public const float RobotAngularSpeed = 240f;
    public const float RobotBackVolume = 0.5f;

    // Positional voices of the characters: their whistles and lines carry down a corridor.
    public const float VoiceMinDistance = 3f;
    public const float VoiceMaxDistance = 40f;

    // The bully: a stocky figure. His blocker is a thin wall across his front, wider than a corridor even when he
    // stands off its middle; it moves with him, so it walls only where he stands. He stays a while, then parks.
    public const float BullyWidth = 1.6f;
    public const float BullyHeight = 2.2f;
    public const float BullyBlockWidth = 6.5f;
    public const float BullyBlockDepth = 0.5f;
    public const float BullyBlockHeight = 2.5f;
    public const float BullyStayMin = 15f;
    public const float BullyStayMax = 25f;
    public const float BullyAwayMin = 10f;
    public const float BullyAwayMax = 20f;

    // The sock puppet: small; it hides once the player is within its zone, 8 units each way.
    public const float SockWidth = 1f;
    public const float SockHeight = 1.6f;
    public const float SockZoneRadius = 8f;

    // The sweeper: slower than a walking player, so he can get out of its way; its trigger reaches a little past
    // its solid body, so a character in its path turns solid just before the body meets it.
    public const float SweeperWidth = 1.8f;
    public const float SweeperHeight = 2.4f;
    public const float SweeperSpeed = 3f;
    public const float SweeperBodyRadius = 0.8f;
    public const float SweeperReachRadius = 1.6f;
    public const float SweeperRestMin = 8f;
    public const float SweeperRestMax = 15f;
}
