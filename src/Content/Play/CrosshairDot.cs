using GorvoSchool.Engine;

namespace GorvoSchool.Content.Play;

/// <summary>Marks the centre of the view while the mouse looks around; hidden whenever the pointer is free.</summary>
public sealed class CrosshairDot : Script
{
    public Image? dot;

    protected override void LateUpdate()
    {
        if (dot is null)
            return;
        bool looking = Cursor.LockState == CursorLockMode.Locked;
        if (dot.Enabled != looking)
            dot.Enabled = looking;
    }
}
