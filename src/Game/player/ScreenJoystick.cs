/*
 * Turns a drag over the base image into a unit direction and moves the stick image to match, with
 * OnDrag doing the conversion and the other handlers putting the stick back at its centre.
 */
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A joystick with a fixed base; it yields a direction the player driver does not read.</summary>
public sealed class ScreenJoystick : Script, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? backgroundImage;
    public RectTransform? stickImage;
    public bool isDrag;
    private Vector2 direction;
    private int maxPositionDelta = 200;

    public Vector3 GetDirection() => new(direction.X, direction.Y, 0f);

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        CentreStick();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (backgroundImage is null
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(backgroundImage, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        // Normalizing a zero vector would give NaN, so a pointer exactly on the local origin
        // yields zero instead.
        var unit = local == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(local);
        // The stick stops 200 from the centre: a local point of (300, 400) is 500 long, so it sits
        // at (120, 160).
        if (stickImage is not null)
            stickImage.AnchoredPosition = local.Length() > maxPositionDelta ? unit * maxPositionDelta : local;
        direction = unit;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        CentreStick();
        Game.This?.gameCanvas?.RunNeedRest(false);
    }

    protected override void OnDisable()
    {
        isDrag = false;
        CentreStick();
    }

    private void CentreStick()
    {
        if (stickImage is not null)
            stickImage.AnchoredPosition = Vector2.Zero;
    }
}
