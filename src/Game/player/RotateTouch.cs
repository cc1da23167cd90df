using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A drag panel whose horizontal drag turns the player.</summary>
public sealed class RotateTouch : Script, IBeginDragHandler, IDragHandler
{
    public PlayerController? player;
    private Vector2 _lastPos;
    private float _sensitivity;
    private bool _isDragging;

    // Read once: a change in the settings applies from the next game scene.
    protected override void Start() => _sensitivity = UserSettings.This.Sensitivity;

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
        player?.AddRotation(delta.X * _sensitivity);
        _lastPos = eventData.Position;
    }
}
