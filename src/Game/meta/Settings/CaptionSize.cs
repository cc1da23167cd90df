namespace GorvoSchool.Gameplay;

/// <summary>The three sizes of caption text.</summary>
public enum CaptionSize
{
    Small,
    Medium,
    Large,
}
