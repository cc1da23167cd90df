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

    // Positional voices of the characters: their whistles and lines carry down a corridor.
    public const float VoiceMinDistance = 3f;
    public const float VoiceMaxDistance = 40f;
}
