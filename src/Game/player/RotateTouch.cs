using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A drag panel whose horizontal drag turns the player.</summary>
public sealed class RotateTouch : Script, IBeginDragHandler, IDragHandler
{
    public PlayerController? player;
    private Vector2 _lastPos;
    private bool _isDragging;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A locked pointer is mouse-look, which the desktop controls turn with; it is not a finger.
        _isDragging = Cursor.LockState != CursorLockMode.Locked;
        _lastPos = eventData.Position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isDragging)
            return;
        var delta = eventData.Position - _lastPos;
        // Read at each move, so a change in the settings turns the next drag differently.
        player?.AddRotation(delta.X * UserSettings.This.Sensitivity);
        _lastPos = eventData.Position;
    }
}
