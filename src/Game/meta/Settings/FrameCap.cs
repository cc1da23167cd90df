namespace GorvoSchool.Gameplay;

/// <summary>How fast the window draws; the stored value is the frame rate, 0 for no cap and -1 for the display's own pace.</summary>
public enum FrameCap
{
    VSync = -1,
    Unlimited = 0,
    Fps60 = 60,
    Fps120 = 120,
    Fps144 = 144,
}
