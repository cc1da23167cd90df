using System.Numerics;

namespace GorvoSchool.Engine.Tests.UI;

/// <summary>A touch panel that puts a knob under the finger and reads the finger in a fixed base's space.</summary>
public sealed class FingerKnob : Script, IPointerDownHandler, IDragHandler
{
    public RectTransform? Knob { get; set; }

    public RectTransform? Base { get; set; }

    public Vector2? BaseLocal { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Knob!.SetScreenPosition(eventData.Position);

    public void OnDrag(PointerEventData eventData)
    {
        Knob!.SetScreenPosition(eventData.Position);
        BaseLocal = RectTransformUtility.ScreenPointToLocalPointInRectangle(Base!, eventData.Position, eventData.PressEventCamera, out var local)
            ? local
            : null;
    }
}
