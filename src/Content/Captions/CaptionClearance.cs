using GorvoSchool.Engine;

namespace GorvoSchool.Content.Captions;

/// <summary>A button the captions never cover: while it is shown, they rise above it.</summary>
public sealed class CaptionClearance : Script
{
    protected override void OnEnable()
    {
        if (Display() is { } display && GetComponent<RectTransform>() is { } rect)
            display.KeepClearOf(rect);
    }

    protected override void OnDisable()
    {
        if (Display() is { } display && GetComponent<RectTransform>() is { } rect)
            display.StopKeepingClearOf(rect);
    }

    private static CaptionDisplay? Display() => Singleton<CaptionDisplay>.Instance is { } display && IsAlive(display) ? display : null;
}
