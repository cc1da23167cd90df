namespace GorvoSchool.Engine;

/// <summary>Where a banner of the first network sits on the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
