namespace GorvoSchool.Engine;

/// <summary>What a clip is heard as, so the player can turn each kind of sound up or down on its own.</summary>
public enum AudioGroup
{
    Effects,
    Music,
    Voices,
}
