using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// What a pointer handler is told. One instance per pointer id is reused for every event of that pointer,
/// so a handler that wants to keep a value copies it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>Screen pixels, origin lower-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since this pointer's previous event, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press came down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The camera of the pressed canvas: always null, as every canvas is drawn in screen space.</summary>
    public Camera? PressEventCamera { get; internal set; }

    /// <summary>True from the drag's begin until after its end.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The element hit when the press came down (the raycast target, before bubbling).</summary>
    public GameObject? PressedObject { get; internal set; }

    internal bool IsPressed { get; set; }

    internal void BeginPress(Vector2 position, GameObject? hit)
    {
        Delta = Vector2.Zero;
        Position = position;
        PressPosition = position;
        PressedObject = hit;
        Dragging = false;
        IsPressed = true;
    }

    internal void MoveTo(Vector2 position)
    {
        Delta = position - Position;
        Position = position;
    }

    internal void EndPress()
    {
        IsPressed = false;
        Dragging = false;
        PressedObject = null;
    }
}
