using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Turns the host's raw pointer downs, moves and ups into handler calls: down to the element hit, drags and
/// up to the element that took the down, click when the up lands on the same handler. Pointers are independent.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem _ui;
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private List<PointerInput> _queue = new(16);
    private List<PointerInput> _dispatching = new(16);

    public PointerRouter(UiSystem ui) => _ui = ui;

    public void Enqueue(PointerInput input) => _queue.Add(input);

    /// <summary>Delivers what was queued before this call; events queued by handlers wait for the next frame.</summary>
    public void Dispatch()
    {
        (_queue, _dispatching) = (_dispatching, _queue);
        for (int i = 0; i < _dispatching.Count; i++)
        {
            var input = _dispatching[i];
            switch (input.Kind)
            {
                case PointerInputKind.Down:
                    Down(input.PointerId, input.Position);
                    break;
                case PointerInputKind.Move:
                    Move(input.PointerId, input.Position);
                    break;
                default:
                    Up(input.PointerId, input.Position);
                    break;
            }
        }
        _dispatching.Clear();
    }

    public bool IsPressed(int pointerId) => _pointers.TryGetValue(pointerId, out var data) && data.IsPressed;

    private PointerEventData Get(int pointerId)
    {
        if (!_pointers.TryGetValue(pointerId, out var data))
        {
            data = new PointerEventData(pointerId);
            _pointers.Add(pointerId, data);
        }
        return data;
    }

    private void Down(int pointerId, Vector2 position)
    {
        var data = Get(pointerId);
        // A host that lost an up still gets a clean release before the new press.
        if (data.IsPressed)
            Up(pointerId, data.Position);
        var hit = _ui.HitTest(position);
        _ui.ReleaseFocusUnlessWithin(hit);
        data.BeginPress(position, hit);
        UiHandlers.Find<IPointerDownHandler>(hit)?.OnPointerDown(data);
    }

    private void Move(int pointerId, Vector2 position)
    {
        var data = Get(pointerId);
        data.MoveTo(position);
        if (!data.IsPressed)
            return;
        var pressed = data.PressedObject;
        if (!data.Dragging)
        {
            float threshold = _ui.DragThreshold;
            if (Vector2.DistanceSquared(position, data.PressPosition) < threshold * threshold)
                return;
            data.Dragging = true;
            UiHandlers.Find<IBeginDragHandler>(pressed)?.OnBeginDrag(data);
        }
        UiHandlers.Find<IDragHandler>(pressed)?.OnDrag(data);
    }

    private void Up(int pointerId, Vector2 position)
    {
        var data = Get(pointerId);
        data.MoveTo(position);
        if (!data.IsPressed)
            return;
        var pressed = data.PressedObject;
        UiHandlers.Find<IPointerUpHandler>(pressed)?.OnPointerUp(data);
        var click = UiHandlers.Find<IPointerClickHandler>(pressed);
        if (click is not null && ReferenceEquals(click, UiHandlers.Find<IPointerClickHandler>(_ui.HitTest(position))))
            click.OnPointerClick(data);
        if (data.Dragging)
            UiHandlers.Find<IEndDragHandler>(pressed)?.OnEndDrag(data);
        data.EndPress();
    }
}
